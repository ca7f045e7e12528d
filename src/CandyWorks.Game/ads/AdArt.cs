namespace CandyWorks.Game.Art;

/// <summary>Pictures of the ad layer: the video badge of the rewarded locks.</summary>
public static class AdArt
{
    /// <summary>A grape disc with a white play sign: "watch a video".</summary>
    public static void Video(Painter p) => UiArt.Round(p, Palette.Grape, q =>
    {
        using var frame = Shape.RoundRect(-34, -26, 68, 52, 10);
        q.Draw(frame, Palette.White, 0);
        using var play = Shape.Polygon(3, -10, -14, 16, 0, -10, 14);
        q.Draw(play, Palette.Grape, 0);
    });
}
