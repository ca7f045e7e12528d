/*
 * Toggles its two objects whenever the base class refreshes: at start, on an "UpdateValue" event,
 * or when enabled again after the language changed.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Switches between an English and a Chinese object.</summary>
public sealed class MyLocalizationGOItem : MyLocalizationItemBase
{
    public Node? englishGO;

    public Node? chineseGO;

    public override void UpdateValue()
    {
        // Get stores a language derived from the device when none is stored, so Null needs no case
        // here.
        switch (MyAppLanguage.Instance.Get())
        {
            case MyAppLanguageType.Chinese:
                GameObjectTools.SetActive(englishGO, false);
                GameObjectTools.SetActive(chineseGO, true);
                break;
            case MyAppLanguageType.English:
                GameObjectTools.SetActive(englishGO, true);
                GameObjectTools.SetActive(chineseGO, false);
                break;
        }
    }
}
