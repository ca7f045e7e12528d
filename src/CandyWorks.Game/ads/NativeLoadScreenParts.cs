/*
 * Builds two sibling groups under the given screen node: a progress group, and a continue button
 * at the same position that starts out inactive. Build keeps nothing itself. Its last step hands
 * the created parts to a NativeADLoadAnim on the screen node, so each node must exist before that
 * call, and a part added here has to be wired there too.
 */
using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// The native-ad loading screen's own parts below the ad's frame: the bar group (track, fill, percentage, a turning
/// candy and the caption) that its animation fills in 4 s, and the continue button with its sliding hint hand, with
/// the two brands' looks.
/// </summary>
public static class NativeLoadScreenParts
{
    public static void Build(Node screen, float y)
    {
        var pack = screen.Child("displayPack", 0, y, 900, 200);
        var bar = pack.Child("progress", 0, 0, 640, 70);
        var di = bar.Child("di").Fill().Image(PictureCatalog.GetSprite("progress_back"));
        var fill = bar.Child("fill").Fill().Image(PictureCatalog.GetSprite("progress_fill"));
        var fillImage = fill.Get<Image>();
        // The fill picture keeps its full size and is uncovered by share: FillAmount 0 shows none
        // of it, 0.5 half and 1 the whole, so progress is a single number.
        fillImage.Type = ImageType.Filled;
        fillImage.FillMethod = FillMethod.Horizontal;
        fillImage.FillOrigin = 0;
        fillImage.FillAmount = 0f;
        var percent = pack.Child("text", 420, 0, 160, 70).Text("0", 40, Palette.Plum);
        var loading = pack.Child("loading", -400, 0, 110, 110).Image(PictureCatalog.GetSprite("tang_niuyatang"));
        loading.With<UIRotate>(r => { r.offsetZ = 3f; r.m_duration = 0.1f; });
        var caption = pack.Child("loadingTxt", 0, -90, 640, 80).LocalText(GameTexts.Loading, 48, Palette.Plum);

        var button = screen.Child("jiXuBtn", 0, y, 240, 240).Image(PictureCatalog.GetSprite("nextBtn")).Button();
        var hint = button.Child("hint", 0, 0, 0, 0);
        // The hand overlaps the button, so it is kept out of hit tests and touches there reach the
        // button's own picture.
        hint.Child("shou", 60, -60, 150, 150).Image(PictureCatalog.GetSprite("shou")).Get<Image>().RaycastTarget = false;
        button.With<NativeContinueBtn>(c => c.image = hint);
        // Switched off because it shares its centre with the progress group, and the two would
        // cover each other.
        button.SetActive(false);

        screen.With<NativeADLoadAnim>(a =>
        {
            a.text = percent.Get<Text>();
            a.di = di.Get<Image>();
            a.fill = fillImage;
            a.loading = loading.Get<Image>();
            a.loadingTxt = caption.Get<Text>();
            a.displayPack = pack;
            a.jiXuBtn = button.Get<Button>();
            // Both brands share the track and fill pictures; only the candy and the text colour
            // differ between them.
            a.di_Sprite_Tosvanel = a.di_Sprite_Orbelune = PictureCatalog.GetSprite("progress_back");
            a.fill_Sprite_Tosvanel = a.fill_Sprite_Orbelune = PictureCatalog.GetSprite("progress_fill");
            a.loading_Sprite_Tosvanel = PictureCatalog.GetSprite("tang_bangbangtang");
            a.loading_Sprite_Orbelune = PictureCatalog.GetSprite("tang_caihongtang");
            a.text_Color_Tosvanel = Palette.Darken(Palette.Strawberry, 0.35f);
            a.text_Color_Orbelune = Palette.Darken(Palette.Grape, 0.35f);
        });
    }
}
