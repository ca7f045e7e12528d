using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A language button: stores its language, tells the native side, refreshes the localised items and reloads the scene.</summary>
public sealed class MyChangeLanguageButton : Component
{
    public MyLanguageType languageType;

    protected override void OnStart() => GetComponent<Button>()?.OnClick.AddListener(Play);

    public void Play()
    {
        switch (languageType)
        {
            case MyLanguageType.English:
                MyAppLanguage.Instance.Choose(MyAppLanguageType.English);
                MyADManager.Instance?.FCM_Language("en");
                break;
            case MyLanguageType.Chinese:
                MyAppLanguage.Instance.Choose(MyAppLanguageType.Chinese);
                MyADManager.Instance?.FCM_Language("cn");
                break;
            default:
                return;
        }
        MyLanguageEvent.UpdateValue();
        MySceneLoader.ReStart();
    }
}
