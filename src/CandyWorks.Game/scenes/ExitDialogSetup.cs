using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// The back key and its exit dialogs, on the ad hub's canvas so they serve every scene: the domestic one and the
/// overseas one, each a dim background and a card with "keep playing" and "exit".
/// </summary>
public static class ExitDialogSetup
{
    /// <summary>Above the consent screen: the back key may be pressed on it.</summary>
    public const int SortingOrder = 980;

    public static void Build(Node hubRoot)
    {
        hubRoot.With<BackBtnAction>();
        var layer = hubRoot.Child("ExitDialogs").Fill().Sorting(SortingOrder);
        Dialog<ExitWithRecommendedGame>(layer, "ExitWithRecommendedGame");
        Dialog<ExitWithRecommendedGame_HonorOverseas>(layer, "ExitWithRecommendedGame_HonorOverseas");
    }

    static void Dialog<T>(Node layer, string name) where T : ExitDialogBase
    {
        var holder = layer.Child(name).Fill();
        var bg = holder.Child("BGView").Fill().Image(Palette.Plum.WithAlpha(0.6f))
            .With<ViewItemDisplay>(d => d.displayAnimType = DisplayAnimType.FadeFast);
        var card = holder.Child("scaleView", 0, 0, 1000, 640).Image(PictureCatalog.GetSprite("panel"))
            .With<ViewItemDisplay>(d => d.displayAnimType = DisplayAnimType.Scale);
        card.Child("title", 0, 210, 860, 100).LocalText(GameTexts.LeaveKitchen, 60, Palette.Plum);
        card.Child("text", 0, 90, 860, 100).LocalText(GameTexts.ComeBackSoon, 40, Palette.Plum);
        // The recommended apps' row, filled by the cross-promotion layer.
        card.Child("items", 0, -20, 860, 120);
        var back = Choice(card, "backBtn", 200, "nextBtn", GameTexts.KeepPlaying);
        var exit = Choice(card, "exitBtn", -200, "close", GameTexts.ExitGame);
        holder.With<T>(d =>
        {
            d.BGView = bg.Get<ViewItemDisplay>();
            d.scaleView = card.Get<ViewItemDisplay>();
            d.backBtn = back;
            d.exitBtn = exit;
        });
    }

    static Button Choice(Node card, string name, float x, string picture, GameText label)
    {
        var btn = card.Child(name, x, -170, 150, 150).Image(PictureCatalog.GetSprite(picture)).Button();
        btn.With<MyButtonClickAnim>(a => a.scaleValue1 = 0.9f);
        btn.Child("label", 0, -100, 340, 56).LocalText(label, 38, Palette.Plum).Get<Text>().RaycastTarget = false;
        return btn.Get<Button>();
    }
}
