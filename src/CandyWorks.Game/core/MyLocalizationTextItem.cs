using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Shows the English or the Chinese text on the text of its object; a font size above 0 goes with it.</summary>
public sealed class MyLocalizationTextItem : MyLocalizationItemBase
{
    public string englishValue = "";

    public int englishFontSize = -1;

    public string chineseValue = "";

    public int chineseFontSize = -1;

    public override void UpdateValue(MyAppLanguageType language)
    {
        var text = GetComponent<Text>();
        if (text is null)
        {
            Log.Warning($"{Node.Name}: a localised text needs a text");
            return;
        }
        bool chinese = language == MyAppLanguageType.Chinese;
        text.Content = chinese ? chineseValue : englishValue;
        int size = chinese ? chineseFontSize : englishFontSize;
        if (size > 0) text.FontSize = size;
    }
}
