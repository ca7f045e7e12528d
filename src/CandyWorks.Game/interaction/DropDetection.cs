using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>What the drop detectors share: distances in the screen's plane, list upkeep and the hint at a target.</summary>
internal static class DropDetection
{
    /// <summary>World units per UI unit: the radii are given in UI units.</summary>
    public const float UiToWorld = 0.01f;

    /// <summary>A one-shot test hits within this many times the detector's distance.</summary>
    public const float OneShotReach = 1.5f;

    /// <summary>
    /// The one-shot distance at which a check point anywhere over a picture of this size hits a drop point in the
    /// picture's middle, or the given offset from it.
    /// </summary>
    public static float DistanceOver(Vector2 pictureSize, Vector2 pointOffset = default) =>
        (pictureSize.Length() * 0.5f + pointOffset.Length()) / OneShotReach;

    public static Vector2 Plane(Node node)
    {
        var p = node.Position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Drops the entries whose objects are gone, from the last to the first.</summary>
    public static void RemoveMissing(List<Node> list)
    {
        for (int i = list.Count - 1; i >= 0; i--)
            if (!list[i].IsAlive()) list.RemoveAt(i);
    }

    /// <summary>The hand and circle at the target, or the arrow there.</summary>
    /// <summary>
    /// The first target standing inside the main camera's view, or the first of all when none does: targets that fly
    /// across the screen (the swatting game's ghosts) spend part of their way off it, and a hint must point at one the
    /// player can see.
    /// </summary>
    public static Node FirstInView(List<Node> targets)
    {
        var camera = Camera.Main;
        var half = camera.HalfSize;
        foreach (var target in targets)
        {
            if (!target.IsAlive() || !target.ActiveInHierarchy) continue;
            var offset = new Vector2(target.Position.X, target.Position.Y) - camera.Centre;
            if (MathF.Abs(offset.X) < half.X && MathF.Abs(offset.Y) < half.Y) return target;
        }
        return targets[0];
    }

    public static void ShowGuideAt(Node? target, bool hand)
    {
        if (!target.IsAlive()) return;
        var guide = Guide.Instance;
        if (guide is null) return;
        if (hand) guide.CreateAt(target);
        else guide.CreateArrowAt(target);
    }

    /// <summary>
    /// Finds the item a detector serves (on its own object, else the nearest above it) and has the detector
    /// woken at every pick-up and put to sleep at every end of a hold.
    /// </summary>
    public static DragItem? Attach(Component detector, Action wake, Action sleep)
    {
        var item = detector.Node.GetComponentInParent<DragItem>();
        if (item is null)
        {
            Log.Warning($"{detector.Node.Path}: a drop detector without a DragItem");
            return null;
        }
        item.ChildActionStartEvent.AddListener(wake);
        item.ChildActionStopEvent.AddListener(sleep);
        return item;
    }

    /// <summary>
    /// Removes a hit target after its step animation ran, where it still stands: the animation may have changed
    /// or replaced the list. False when it is no longer listed.
    /// </summary>
    public static bool RemoveHit(List<Node> list, int index, Node target)
    {
        int at = index < list.Count && list[index] == target ? index : list.IndexOf(target);
        if (at < 0) return false;
        list.RemoveAt(at);
        return true;
    }

    /// <summary>After a step animation: with targets left the detector wakes again, else the item goes home (and finishes there).</summary>
    public static void Continue(List<Node> targets, DragItem? item, Action wake)
    {
        if (targets.Count > 0)
        {
            wake();
            return;
        }
        Log.Info("count = 0");
        item?.BackHome();
    }
}
