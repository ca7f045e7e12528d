using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// The start scene's opening loading bar, low on the title clear of the start button and the more-games corner: a
/// track with a fill, the word for loading above it and the percent beside it. It takes no taps.
/// </summary>
public static class LoadingAnimSetup
{
    public static LoadingAnim Build(Node ui)
    {
        var root = ui.Child("LoadingAnim", 0, -470, 900, 110);
        root.Child("label", 0, 30, 600, 44).LocalText(GameTexts.Loading, 34, Palette.Plum).Get<Text>().RaycastTarget = false;
        var track = root.Child("jinDuTiao", 0, -20, 700, 30).Image(PictureCatalog.GetSprite("progress_back"));
        track.Get<Image>().RaycastTarget = false;
        var fill = track.Child("fill").Fill().Image(PictureCatalog.GetSprite("progress_fill"));
        var image = fill.Get<Image>();
        image.RaycastTarget = false;
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillOrigin = 0;
        image.FillAmount = 0f;
        var display = track.With<ProgressBarDisplay>(d => d.fill = image).Get<ProgressBarDisplay>();
        var bar = track.With<ProgressBar2>(p => p.display = display).Get<ProgressBar2>();
        var value = root.Child("valueTxt", 420, -20, 120, 44).Text("0%", 32, Palette.Plum).Get<Text>();
        value.RaycastTarget = false;
        return root.With<LoadingAnim>(a =>
        {
            a.progressBar = bar;
            a.valueTxt = value;
            a.jinDuTiao = track;
            a.isAutoPlay = true;
        }).Get<LoadingAnim>();
    }
}
