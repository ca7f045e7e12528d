using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Puts a <see cref="GameText"/> on a text node: it shows the current language and follows a change.</summary>
public static class LocalisedText
{
    /// <summary>A text showing <paramref name="text"/>; the item puts in the current language before the first frame.</summary>
    public static Node LocalText(this Node node, GameText text, float fontSize = 40f, Color? color = null) =>
        node.Text(text.English, fontSize, color).Localised(text);

    /// <summary>Makes the text on the node follow the language with the two forms of <paramref name="text"/>.</summary>
    public static Node Localised(this Node node, GameText text) =>
        node.With<MyLocalizationTextItem>(i =>
        {
            i.englishValue = text.English;
            i.chineseValue = text.Chinese;
        });
}
