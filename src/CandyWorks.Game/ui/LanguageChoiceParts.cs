using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// The title's language choice: a globe button beside the music button opens a panel with the two languages
/// (a tick on the one in use) and a close button. A choice is stored and the title opens again in it.
/// </summary>
public static class LanguageChoiceParts
{
    /// <summary>Above the title and every button on it (the privacy buttons' canvas too), below the cross-promotion.</summary>
    public const int SortingOrder = 10;

    public static readonly GameText EnglishName = new("English", "English");
    public static readonly GameText ChineseName = new("中文", "中文");

    public static MyLanguageSelectPack Build(Node ui)
    {
        var show = ui.Child("languageBtn").Anchor(1, 1, -300, -120).Sized(160, 160).Image(PictureCatalog.GetSprite("btn_language")).Button();
        show.With<UIMargin>(m => m.direction = Direction.Up);

        // On a canvas of its own: its dimming covers every button of the title, whichever canvas holds it.
        var view = Ui.Canvas("LanguageCanvas", SortingOrder).Child("languageView").Fill().Image(Palette.Plum.WithAlpha(0.55f)).Button();
        var panel = view.Child("panel", 0, 0, 1000, 560).Image(PictureCatalog.GetSprite("panel"));
        panel.Child("title", 0, 170, 800, 110).LocalText(GameTexts.Language, 72, Palette.Plum).Get<Text>().RaycastTarget = false;
        var english = Choice(panel, "englishBtn", -215, EnglishName, MyLanguageType.English, Palette.Blueberry);
        var chinese = Choice(panel, "chineseBtn", 215, ChineseName, MyLanguageType.Chinese, Palette.Strawberry);
        var ticks = panel.Child("inUse").Fill();
        ticks.With<MyLocalizationGOItem>(i =>
        {
            i.englishGO = english.FindChild("tick");
            i.chineseGO = chinese.FindChild("tick");
        });
        var close = panel.Child("closeBtn", 450, 230, 150, 150).Image(PictureCatalog.GetSprite("close")).Button();

        return ui.With<MyLanguageSelectPack>(p =>
        {
            p.view = view;
            p.showBtn = show.Get<Button>();
            p.closeBtn = close.Get<Button>();
        }).Get<MyLanguageSelectPack>();
    }

    static Node Choice(Node panel, string name, float x, GameText label, MyLanguageType language, Color colour)
    {
        var button = panel.Child(name, x, -40, 400, 170).Image(PictureCatalog.GetSprite("btn_pill"), colour).Button();
        button.With<MyButtonClickAnim>(a => a.particleName = "");
        button.Child("text").Fill(10).LocalText(label, 72, Palette.White).Get<Text>().RaycastTarget = false;
        button.Child("tick", 165, 70, 110, 110).Image(PictureCatalog.GetSprite("tick")).Get<Image>().RaycastTarget = false;
        return button.With<MyChangeLanguageButton>(b => b.languageType = language);
    }
}
