using System.Numerics;

namespace CandyWorks.Engine;

/// <summary>How a canvas scaler turns the screen size into UI units.</summary>
public enum ScreenMatch
{
    /// <summary>The whole reference area stays visible; the canvas grows along the longer side.</summary>
    Expand,
    /// <summary>The reference area fills the screen; parts of it may fall outside.</summary>
    Shrink,
    /// <summary>A blend between matching the width (0) and the height (1), see <see cref="CanvasScaler.MatchWidthOrHeight"/>.</summary>
    MatchWidthOrHeight,
}

/// <summary>
/// Sizes a root canvas from the screen: the game is laid out on <see cref="ReferenceResolution"/> and scaled
/// to the window. The default, <see cref="ScreenMatch.Expand"/>, keeps the whole 1920 x 1080 layout on screen
/// and uses the same rule as the camera's view, so one UI unit is 0.01 world units at every window size.
/// </summary>
public sealed class CanvasScaler : Component
{
    /// <summary>The layout's design size in UI units.</summary>
    public static readonly Vector2 DefaultReference = new(1920, 1080);

    /// <summary>The size the layout was designed for, in UI units; readable by game code.</summary>
    public Vector2 ReferenceResolution = DefaultReference;

    /// <summary>How the screen's shape is matched.</summary>
    public ScreenMatch Match = ScreenMatch.Expand;

    /// <summary>With <see cref="ScreenMatch.MatchWidthOrHeight"/>: 0 follows the width, 1 the height.</summary>
    public float MatchWidthOrHeight;

    /// <summary>Screen pixels per UI unit for a screen of this size.</summary>
    public float ScaleFactorFor(int width, int height) => ScaleFactor(ReferenceResolution, Match, MatchWidthOrHeight, width, height);

    internal static float ScaleFactor(Vector2 reference, ScreenMatch match, float blend, int width, int height)
    {
        float rx = width / Math.Max(1f, reference.X);
        float ry = height / Math.Max(1f, reference.Y);
        return match switch
        {
            ScreenMatch.Shrink => Math.Max(rx, ry),
            ScreenMatch.MatchWidthOrHeight => MathF.Pow(2f, float.Lerp(MathF.Log2(rx), MathF.Log2(ry), Math.Clamp(blend, 0f, 1f))),
            _ => Math.Min(rx, ry),
        };
    }
}
