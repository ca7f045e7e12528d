/*
 * Moves one target node between two stored scale and position pairs, by tween or at once. The
 * animated and immediate calls share one helper each, and both read the same four state fields.
 * Those fields can be set directly or overwritten with the target's present values through the
 * capture calls.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Two states of a rectangle, normal and zoomed (scale and anchored position), tweened between over <see cref="durationTime"/>.</summary>
public sealed class ScaleController : Component
{
    public Vector3 normalScale = Vector3.One;
    public Vector3 zoomScale = Vector3.One;
    public Vector3 normalPos;
    public Vector3 zoomPos;
    /// <summary>What zooms; this object when left empty.</summary>
    public Node? targetRect;
    public float durationTime = 1f;
    public Vector3 lastPos;
    public Vector3 lastScale = Vector3.One;

    /// <summary>
    /// Falls back to this component's own node when the field is empty or its node is no longer
    /// alive, and stores that choice.
    /// </summary>
    Node Target => targetRect.IsAlive() ? targetRect : targetRect = Node;

    protected override void OnStart() => _ = Target;

    public void ToZoom() => To(zoomScale, zoomPos);

    public void ToNormal() => To(normalScale, normalPos);

    // Only what differs between the two states moves.
    void To(Vector3 scale, Vector3 pos)
    {
        var target = Target;
        if (zoomScale != normalScale) target.ScaleTo(scale, durationTime);
        if (zoomPos != normalPos) target.MoveAnchoredTo(new Vector2(pos.X, pos.Y), durationTime);
    }

    public void ToZoomImmediate() => Set(zoomScale, zoomPos);

    public void ToNormalImmediate() => Set(normalScale, normalPos);

    /// <summary>
    /// Writes scale and position even where the two states agree, unlike the tweened path.
    /// </summary>
    void Set(Vector3 scale, Vector3 pos)
    {
        var target = Target;
        // Comes first, so a tween still running cannot overwrite the values set below.
        target.CancelTweens();
        target.LocalScale = scale;
        target.EnsureRect().AnchoredPosition = new Vector2(pos.X, pos.Y);
    }

    public void CurrentValue2Zoom()
    {
        Capture();
        zoomPos = lastPos;
        zoomScale = lastScale;
    }

    public void CurrentValue2Normal()
    {
        Capture();
        normalPos = lastPos;
        normalScale = lastScale;
    }

    void Capture()
    {
        var target = Target;
        // Anchored positions are two-dimensional, so Z is stored as 0.
        lastPos = new Vector3(target.EnsureRect().AnchoredPosition, 0f);
        lastScale = target.LocalScale;
    }

    public void RollBack1Time() { }
}
