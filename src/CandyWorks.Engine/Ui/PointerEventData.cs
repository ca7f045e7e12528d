using System.Numerics;

namespace CandyWorks.Engine;

/// <summary>
/// What the event system knows about one pointer (the mouse, or one finger). One record per pointer is kept
/// and handed to every handler, so handlers read it during the call and keep copies of what they need.
/// </summary>
public sealed class PointerEventData
{
    internal PointerEventData(int pointerId) => PointerId = pointerId;

    /// <summary><see cref="InputState.MouseId"/> for the mouse, else the finger's id.</summary>
    public int PointerId { get; internal set; }

    /// <summary>Screen position in pixels (y up).</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous report of this pointer, in pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current press went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The button is down or the finger touches.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>The object that was hit when the press went down (whether it handles anything or not).</summary>
    public Node? PressedObject { get; internal set; }

    /// <summary>The object that received the press (down handler, else click handler); it gets the up.</summary>
    public Node? PointerPress { get; internal set; }

    /// <summary>The object the press drags, or would drag past the threshold.</summary>
    public Node? PointerDrag { get; internal set; }

    /// <summary>The topmost object the pointer is over.</summary>
    public Node? PointerEnter { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>A release now on <see cref="PointerPress"/> would be a click.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>The topmost hit at the current position (default when nothing is hit).</summary>
    public RaycastResult CurrentRaycast { get; internal set; }

    /// <summary>The topmost hit when the press went down.</summary>
    public RaycastResult PressRaycast { get; internal set; }

    /// <summary>The world point of <see cref="Position"/> through the main camera, at depth 0.</summary>
    public Vector3 WorldPosition => Camera.Main.ScreenToWorld(Position);

    internal long LastFrame;

    internal void Reset(int pointerId)
    {
        PointerId = pointerId;
        Delta = Vector2.Zero;
        IsPressed = IsDragging = EligibleForClick = false;
        PressedObject = PointerPress = PointerDrag = PointerEnter = null;
        CurrentRaycast = PressRaycast = default;
    }
}
