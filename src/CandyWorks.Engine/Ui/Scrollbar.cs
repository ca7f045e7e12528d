using System.Numerics;

namespace CandyWorks.Engine;

/// <summary>
/// A position from 0 to 1 with a handle whose length is <see cref="Size"/> of the track. Linked to a scroll
/// view, setting the value scrolls it (0 is the bottom or the left), and scrolling moves the handle.
/// </summary>
public class Scrollbar : Selectable, IPointerDownHandler, IDragHandler
{
    public Node? HandleRect;

    public SlideDirection Direction = SlideDirection.LeftToRight;

    /// <summary>Raised with the new value whenever it changes (not by <see cref="SetValueWithoutNotify"/>).</summary>
    public readonly GameEvent<float> OnValueChanged = new();

    [Serialized] float value;
    [Serialized] float size = 0.2f;
    [Serialized] int numberOfSteps;

    internal ScrollRect? linked;
    float grab;

    /// <summary>0 to 1 (snapped to <see cref="NumberOfSteps"/>).</summary>
    public float Value
    {
        get => value;
        set => Set(value, true);
    }

    /// <summary>The handle's length as a fraction of the track.</summary>
    public float Size
    {
        get => size;
        set
        {
            float v = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (v == size) return;
            size = v;
            UpdateVisuals();
        }
    }

    /// <summary>More than 1: the value snaps to that many evenly spaced positions.</summary>
    public int NumberOfSteps
    {
        get => numberOfSteps;
        set { numberOfSteps = value; Set(this.value, true); }
    }

    /// <summary>Sets the value without raising <see cref="OnValueChanged"/> or moving a linked scroll view.</summary>
    public void SetValueWithoutNotify(float input) => Set(input, false);

    float Clamp(float input)
    {
        float v = float.IsNaN(input) ? 0f : Math.Clamp(input, 0f, 1f);
        if (numberOfSteps > 1) v = MathF.Round(v * (numberOfSteps - 1)) / (numberOfSteps - 1);
        return v;
    }

    void Set(float input, bool notify)
    {
        float v = Clamp(input);
        if (v == value) return;
        value = v;
        UpdateVisuals();
        if (!notify) return;
        OnValueChanged.Invoke(v);
        if (linked.IsAlive() && linked.IsActiveAndEnabled) linked.FollowScrollbar(this, v);
    }

    protected internal override void OnEnable() => UpdateVisuals();

    bool Reversed => Direction is SlideDirection.RightToLeft or SlideDirection.TopToBottom;

    int Axis => Direction is SlideDirection.LeftToRight or SlideDirection.RightToLeft ? 0 : 1;

    /// <summary>Places the handle for the value and size.</summary>
    public void UpdateVisuals()
    {
        if (!HandleRect.IsAlive()) return;
        var r = HandleRect.EnsureRect();
        float start = value * (1f - size);
        if (Reversed) start = 1f - start - size;
        var min = r.AnchorMin;
        var max = r.AnchorMax;
        if (Axis == 0) { min.X = start; max.X = start + size; }
        else { min.Y = start; max.Y = start + size; }
        r.SetAnchors(min, max);
    }

    public virtual void OnPointerDown(PointerEventData data)
    {
        grab = 0f;
        if (!IsInteractable()) return;
        // Pressing the handle keeps the point held under the pointer; pressing the track brings the handle there.
        if (HandleRect.IsAlive() && HandleRect.Rect is { } handle && Canvas.ScreenToLocalPoint(HandleRect, data.Position, out var local))
        {
            var (hmin, hsize) = handle.LocalRect;
            if (local.X >= hmin.X && local.Y >= hmin.Y && local.X <= hmin.X + hsize.X && local.Y <= hmin.Y + hsize.Y)
            {
                var centre = hmin + hsize * 0.5f;
                grab = Axis == 0 ? local.X - centre.X : local.Y - centre.Y;
                return;
            }
        }
        SetFromPointer(data.Position);
    }

    public virtual void OnDrag(PointerEventData data)
    {
        if (IsInteractable()) SetFromPointer(data.Position);
    }

    void SetFromPointer(Vector2 screen)
    {
        var track = HandleRect?.Parent ?? node;
        if (track.Rect is null || !Canvas.ScreenToLocalPoint(track, screen, out var local)) return;
        var (min, tsize) = track.Rect.LocalRect;
        int axis = Axis;
        float length = axis == 0 ? tsize.X : tsize.Y;
        float free = length * (1f - size);
        if (free <= 0) return;
        float p = (axis == 0 ? local.X - min.X : local.Y - min.Y) - grab - length * size * 0.5f;
        float t = p / free;
        Value = Reversed ? 1f - t : t;
    }
}
