using System.Numerics;

namespace CandyWorks.Engine;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, always clamped into that range (and
/// rounded with <see cref="WholeNumbers"/>). <see cref="OnValueChanged"/> is raised only when the value
/// really changes. The fill and the handle follow the value; pressing or dragging on the slider sets it.
/// </summary>
public class Slider : Selectable, IPointerDownHandler, IDragHandler
{
    /// <summary>Stretched from the start of the track to the value.</summary>
    public Node? FillRect;

    /// <summary>Placed at the value along the track.</summary>
    public Node? HandleRect;

    public SlideDirection Direction;

    /// <summary>Raised with the new value whenever it changes (not by <see cref="SetValueWithoutNotify"/>).</summary>
    public readonly GameEvent<float> OnValueChanged = new();

    [Serialized] float minValue;
    [Serialized] float maxValue = 1f;
    [Serialized] bool wholeNumbers;
    [Serialized] float value;

    public float MinValue
    {
        get => minValue;
        set { minValue = value; Set(this.value, true); }
    }

    /// <summary>The top of the range; a lower maximum pulls the value down (and says so).</summary>
    public float MaxValue
    {
        get => maxValue;
        set { maxValue = value; Set(this.value, true); }
    }

    /// <summary>Round the value to whole numbers (halves to even).</summary>
    public bool WholeNumbers
    {
        get => wholeNumbers;
        set { wholeNumbers = value; Set(this.value, true); }
    }

    /// <summary>Always within the range; setting it outside lands on the nearer end.</summary>
    public float Value
    {
        get => value;
        set => Set(value, true);
    }

    /// <summary>The value as a fraction of the range, 0 to 1.</summary>
    public float NormalizedValue
    {
        get => maxValue == minValue ? 0f : Math.Clamp((value - minValue) / (maxValue - minValue), 0f, 1f);
        set => Value = float.Lerp(minValue, maxValue, Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Sets the value (clamped) without raising <see cref="OnValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float input) => Set(input, false);

    float Clamp(float input)
    {
        float lo = Math.Min(minValue, maxValue), hi = Math.Max(minValue, maxValue);
        float v = float.IsNaN(input) ? lo : Math.Clamp(input, lo, hi);
        return wholeNumbers ? MathF.Round(v) : v;
    }

    void Set(float input, bool notify)
    {
        float v = Clamp(input);
        if (v == value) return;
        value = v;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(v);
    }

    protected internal override void OnEnable() => UpdateVisuals();

    bool Reversed => Direction is SlideDirection.RightToLeft or SlideDirection.TopToBottom;

    int Axis => Direction is SlideDirection.LeftToRight or SlideDirection.RightToLeft ? 0 : 1;

    /// <summary>Moves the fill and the handle to the value.</summary>
    public void UpdateVisuals()
    {
        float t = NormalizedValue;
        int axis = Axis;
        if (FillRect.IsAlive())
        {
            var r = FillRect.EnsureRect();
            var min = r.AnchorMin;
            var max = r.AnchorMax;
            SetAxis(ref min, axis, Reversed ? 1f - t : 0f);
            SetAxis(ref max, axis, Reversed ? 1f : t);
            r.SetAnchors(min, max);
        }
        if (HandleRect.IsAlive())
        {
            var r = HandleRect.EnsureRect();
            var min = r.AnchorMin;
            var max = r.AnchorMax;
            float at = Reversed ? 1f - t : t;
            SetAxis(ref min, axis, at);
            SetAxis(ref max, axis, at);
            r.SetAnchors(min, max);
        }
    }

    static void SetAxis(ref Vector2 v, int axis, float x)
    {
        if (axis == 0) v.X = x; else v.Y = x;
    }

    public virtual void OnPointerDown(PointerEventData data) => SetFromPointer(data.Position);

    public virtual void OnDrag(PointerEventData data) => SetFromPointer(data.Position);

    void SetFromPointer(Vector2 screen)
    {
        if (!IsInteractable()) return;
        var track = HandleRect?.Parent ?? FillRect?.Parent ?? node;
        if (track.Rect is null || !Canvas.ScreenToLocalPoint(track, screen, out var local)) return;
        var (min, size) = track.Rect.LocalRect;
        int axis = Axis;
        float length = axis == 0 ? size.X : size.Y;
        if (length <= 0) return;
        float t = Math.Clamp(((axis == 0 ? local.X - min.X : local.Y - min.Y)) / length, 0f, 1f);
        NormalizedValue = Reversed ? 1f - t : t;
    }
}
