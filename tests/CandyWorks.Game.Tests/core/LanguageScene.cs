/*
 * Builds a small bilingual scene, runs it, and sums up what it shows in one string. Start
 * registers Build under Name, loads it and steps one frame; Shown can then be read at any point,
 * such as after a tap on a language button. The item components placed by Build hold the values
 * for both languages.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests;

/// <summary>A scene with one localised item of each kind and the two language buttons.</summary>
static class LanguageScene
{
    /// <summary>
    /// The picture names "en" and "cn" are what Shown reports for the logo.
    /// </summary>
    public static readonly Sprite English = new(new Picture(2, 2, "en"));
    public static readonly Sprite Chinese = new(new Picture(2, 2, "cn"));

    public const string Name = "Lang";

    public static void Build()
    {
        var ui = Ui.Canvas();
        var en = ui.Child("titleEn");
        var cn = ui.Child("titleCn");
        ui.Child("title").With<MyLocalizationGOItem>(i => { i.englishGO = en; i.chineseGO = cn; });
        ui.Child("logo").Image(English).With<MyLocalizationImageItem>(i => { i.englishImg = English; i.chineseImg = Chinese; });
        // The caption starts as "?" at size 40, and the English size is 60, so both text and size
        // reveal whether the item was applied.
        ui.Child("caption", 0, 0, 400, 80).Text("?", 40).With<MyLocalizationTextItem>(i =>
        {
            i.englishValue = "Candy";
            i.englishFontSize = 60;
            i.chineseValue = "糖果";
        });
        ui.Child("btnEn", -300, -300, 200, 100).Button().With<MyChangeLanguageButton>(b => b.languageType = MyLanguageType.English);
        ui.Child("btnCn", 300, -300, 200, 100).Button().With<MyChangeLanguageButton>(b => b.languageType = MyLanguageType.Chinese);
    }

    /// <summary>
    /// Passing the same store to a second run lets it start with the preferences left by the first.
    /// </summary>
    public static HeadlessHost Start(PreferenceStore? prefs = null)
    {
        var host = new HeadlessHost(prefs: prefs);
        CandyGame.Install(host.Runtime);
        host.Runtime.Scenes.Register(Name, Build);
        host.Load(Name);
        host.Step();
        return host;
    }

    /// <summary>What the three items show: the shown title object, the picture's name, the caption and its size.</summary>
    public static string Shown(HeadlessHost host)
    {
        var scenes = host.Runtime.Scenes;
        // Find gives null for a hidden title, so the string tells which one is on: "en", "cn",
        // "encn" for both, or nothing.
        string title = (scenes.Find("titleEn") is not null ? "en" : "") + (scenes.Find("titleCn") is not null ? "cn" : "");
        var text = host.Find("caption").Get<Text>();
        // In English the whole string reads "en en Candy 60".
        return $"{title} {host.Find("logo").Get<Image>().Sprite!.Name} {text.Content} {text.FontSize}";
    }
}
