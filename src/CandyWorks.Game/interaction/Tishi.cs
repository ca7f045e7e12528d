using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Static shortcuts to the scene's guide overlay. A scene without one gets a warning, not a crash.</summary>
public static class Tishi
{
    /// <summary>The scene's overlay, or null with a warning when the scene has none.</summary>
    internal static Guide? Overlay
    {
        get
        {
            var guide = Guide.Instance;
            if (guide is null) Log.Warning("no guide overlay in this scene");
            return guide;
        }
    }

    /// <summary>The pointing hand at the object.</summary>
    public static void Play(Node target)
    {
        if (target.IsAlive()) Overlay?.CreateAt(target);
    }

    public static void Stop() => Overlay?.End();

    /// <summary>Does nothing.</summary>
    public static void Play2(Node target) { }

    /// <summary>The arrow at the object.</summary>
    public static void Play3(Node target)
    {
        if (target.IsAlive()) Overlay?.CreateArrowAt(target);
    }

    /// <summary>The hand at the object, then sliding from it to the target again and again.</summary>
    public static void Play4(Node target, Node moveTarget)
    {
        var guide = Overlay;
        if (guide is null || !target.IsAlive()) return;
        guide.CreateAt(target);
        var slide = guide.hand?.GetComponent<FingerMoveAnim>();
        if (slide is null) return;
        slide.targetPos = moveTarget;
        slide.isLoop = true;
        slide.MoveAnim();
    }
}
