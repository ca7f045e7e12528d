using System.Numerics;

namespace CandyWorks.Engine;

/// <summary>How a scroll view treats content dragged past its edges.</summary>
public enum ScrollMovement
{
    /// <summary>The content goes anywhere.</summary>
    Unrestricted,
    /// <summary>Past an edge it follows the pointer with growing resistance and springs back when let go.</summary>
    Elastic,
    /// <summary>It stops at the edges.</summary>
    Clamped,
}

/// <summary>
/// A scroll view: dragging moves <see cref="Content"/> inside <see cref="Viewport"/> (its own node when unset)
/// along the enabled axes, with inertia after the release and an elastic pull back into range. Content is
/// clipped to the viewport (a <see cref="RectMask"/> is added there). <see cref="OnValueChanged"/> is raised
/// with the normalized position in the late update of every frame in which the content moved or resized.
/// Positions are 0 at the left and bottom, 1 at the right and top. Scroll views are meant to be extended:
/// the drag handlers and the late update are virtual.
/// </summary>
public class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The object that moves; its rectangle is the scrolled area.</summary>
    public Node? Content;

    /// <summary>The visible area; the scroll view's own node when unset.</summary>
    public Node? Viewport;

    public bool Horizontal = true;

    public bool Vertical = true;

    public ScrollMovement Movement = ScrollMovement.Elastic;

    /// <summary>Seconds (roughly) the content takes to spring back into range.</summary>
    public float Elasticity = 0.1f;

    public bool Inertia = true;

    /// <summary>Fraction of the speed kept after one second of gliding.</summary>
    public float DecelerationRate = 0.135f;

    /// <summary>Clip the content to the viewport.</summary>
    public bool ClipContent = true;

    public Scrollbar? HorizontalScrollbar;

    public Scrollbar? VerticalScrollbar;

    /// <summary>Raised with <see cref="NormalizedPosition"/> after the content moved or resized.</summary>
    public readonly GameEvent<Vector2> OnValueChanged = new();

    Vector2 velocity;
    bool dragging;
    Vector2 pointerStart;
    Vector2 contentStart;
    Vector2 prevPosition, prevViewMin, prevViewMax, prevContentMin, prevContentMax;

    Vector2 viewMin, viewMax, contentMin, contentMax;

    /// <summary>Units per second the content glides at.</summary>
    public Vector2 Velocity
    {
        get => velocity;
        set => velocity = value;
    }

    /// <summary>A drag is moving the content now.</summary>
    public bool IsDragging => dragging;

    /// <summary>The viewport's node (the scroll view's own node when <see cref="Viewport"/> is unset).</summary>
    public Node ViewNode => Viewport.IsAlive() ? Viewport : node;

    internal override void OnAttach() => node.EnsureRect();

    protected internal override void OnEnable()
    {
        Link();
        UpdateBounds();
        UpdateScrollbars(Vector2.Zero);
        RememberState();
    }

    protected internal override void OnStart() => Prepare();

    protected internal override void OnDisable()
    {
        dragging = false;
        velocity = Vector2.Zero;
    }

    void Prepare()
    {
        if (ClipContent) ViewNode.GetOrAddComponent<RectMask>();
        Link();
    }

    void Link()
    {
        if (HorizontalScrollbar.IsAlive()) HorizontalScrollbar.linked = this;
        if (VerticalScrollbar.IsAlive()) VerticalScrollbar.linked = this;
    }

    /// <summary>Stops the content gliding.</summary>
    public void StopMovement() => velocity = Vector2.Zero;

    // ---------------------------------------------------------------- positions

    /// <summary>The scroll position on both axes, 0 to 1.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(value.X, 0);
            SetNormalized(value.Y, 1);
        }
    }

    /// <summary>0: the content's left edge at the viewport's left; 1: its right edge at the right.</summary>
    public float HorizontalNormalizedPosition
    {
        get { UpdateBounds(); return Normalized(0); }
        set => SetNormalized(value, 0);
    }

    /// <summary>0: the content's bottom at the viewport's bottom; 1: its top at the top.</summary>
    public float VerticalNormalizedPosition
    {
        get { UpdateBounds(); return Normalized(1); }
        set => SetNormalized(value, 1);
    }

    float Normalized(int axis)
    {
        float cMin = Get(contentMin, axis), cSize = Get(contentMax, axis) - cMin;
        float vMin = Get(viewMin, axis), vSize = Get(viewMax, axis) - vMin;
        if (cSize <= vSize + 0.001f) return vMin > cMin + 0.001f ? 1f : 0f;
        return (vMin - cMin) / (cSize - vSize);
    }

    void SetNormalized(float value, int axis)
    {
        if (!Content.IsAlive()) return;
        UpdateBounds();
        float cMin = Get(contentMin, axis), cSize = Get(contentMax, axis) - cMin;
        float vMin = Get(viewMin, axis), vSize = Get(viewMax, axis) - vMin;
        float hidden = cSize - vSize;
        float wantedMin = vMin - value * hidden;
        float delta = wantedMin - cMin;
        if (MathF.Abs(delta) <= 0.01f) return;
        var d = axis == 0 ? new Vector2(delta, 0) : new Vector2(0, delta);
        MoveContent(d);
        if (axis == 0) velocity.X = 0; else velocity.Y = 0;
        UpdateBounds();
    }

    internal void FollowScrollbar(Scrollbar bar, float value)
    {
        if (bar == HorizontalScrollbar) SetNormalized(value, 0);
        else if (bar == VerticalScrollbar) SetNormalized(value, 1);
    }

    static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    /// <summary>Where the content's origin stands in the viewport's space.</summary>
    Vector2 ContentPosition
    {
        get
        {
            var m = ViewNode.WorldMatrix.Inverse() * Content!.WorldMatrix;
            return new Vector2(m.Tx, m.Ty);
        }
    }

    /// <summary>Moves the content by a distance measured in the viewport's space.</summary>
    protected void MoveContent(Vector2 viewDelta)
    {
        if (!Content.IsAlive() || viewDelta == Vector2.Zero) return;
        var world = ViewNode.WorldMatrix.ApplyVector(viewDelta);
        var parent = Content.Parent;
        var local = parent is null ? world : parent.WorldMatrix.Inverse().ApplyVector(world);
        var rect = Content.EnsureRect();
        rect.AnchoredPosition += local;
    }

    void SetContentPosition(Vector2 position)
    {
        var delta = position - ContentPosition;
        if (!Horizontal) delta.X = 0;
        if (!Vertical) delta.Y = 0;
        MoveContent(delta);
    }

    void UpdateBounds()
    {
        var view = ViewNode.EnsureRect();
        var (vmin, vsize) = view.LocalRect;
        viewMin = vmin;
        viewMax = vmin + vsize;
        if (!Content.IsAlive()) { contentMin = viewMin; contentMax = viewMax; return; }
        var m = ViewNode.WorldMatrix.Inverse() * Content.WorldMatrix;
        var (cmin, csize) = Content.EnsureRect().LocalRect;
        SceneView.ScreenBounds(m, cmin, csize, out var lo, out var hi);
        // Content smaller than the view counts as view-sized, placed by its pivot.
        var pivot = Content.Rect!.Pivot;
        var size = hi - lo;
        var centre = (lo + hi) * 0.5f;
        if (size.X < vsize.X) { centre.X -= (vsize.X - size.X) * (pivot.X - 0.5f); size.X = vsize.X; }
        if (size.Y < vsize.Y) { centre.Y -= (vsize.Y - size.Y) * (pivot.Y - 0.5f); size.Y = vsize.Y; }
        contentMin = centre - size * 0.5f;
        contentMax = centre + size * 0.5f;
    }

    /// <summary>How far the content must move (in viewport units) to be back in range after moving by delta.</summary>
    Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (Movement == ScrollMovement.Unrestricted) return offset;
        var min = contentMin + delta;
        var max = contentMax + delta;
        if (Horizontal)
        {
            if (min.X > viewMin.X + 0.001f) offset.X = viewMin.X - min.X;
            else if (max.X < viewMax.X - 0.001f) offset.X = viewMax.X - max.X;
        }
        if (Vertical)
        {
            if (min.Y > viewMin.Y + 0.001f) offset.Y = viewMin.Y - min.Y;
            else if (max.Y < viewMax.Y - 0.001f) offset.Y = viewMax.Y - max.Y;
        }
        return offset;
    }

    static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0 ? 0 : (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    // ---------------------------------------------------------------- dragging

    public virtual void OnBeginDrag(PointerEventData data)
    {
        if (!Content.IsAlive()) return;
        if (!Canvas.ScreenToLocalPoint(ViewNode, data.Position, out pointerStart)) return;
        UpdateBounds();
        contentStart = ContentPosition;
        velocity = Vector2.Zero;
        dragging = true;
    }

    public virtual void OnDrag(PointerEventData data)
    {
        if (!dragging || !Content.IsAlive()) return;
        if (!Canvas.ScreenToLocalPoint(ViewNode, data.Position, out var local)) return;
        UpdateBounds();
        var current = ContentPosition;
        var position = contentStart + (local - pointerStart);
        var offset = CalculateOffset(position - current);
        position += offset;
        if (Movement == ScrollMovement.Elastic)
        {
            if (offset.X != 0) position.X -= RubberDelta(offset.X, viewMax.X - viewMin.X);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, viewMax.Y - viewMin.Y);
        }
        SetContentPosition(position);
        UpdateBounds();
    }

    public virtual void OnEndDrag(PointerEventData data) => dragging = false;

    // ---------------------------------------------------------------- every frame

    protected internal override void OnLateUpdate()
    {
        Prepare();
        if (!Content.IsAlive()) return;
        float dt = GameTime.RealDelta;
        UpdateBounds();
        var offset = CalculateOffset(Vector2.Zero);
        if (!dragging && (offset != Vector2.Zero || velocity != Vector2.Zero) && dt > 0)
        {
            var position = ContentPosition;
            for (int axis = 0; axis < 2; axis++)
            {
                float o = Get(offset, axis), v = Get(velocity, axis), p = Get(position, axis);
                if (Movement == ScrollMovement.Elastic && o != 0)
                {
                    p = SmoothDamp(p, p + o, ref v, Math.Max(Elasticity, 0.0001f), dt);
                    if (MathF.Abs(v) < 1) v = 0;
                }
                else if (Inertia)
                {
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1) v = 0;
                    p += v * dt;
                }
                else v = 0;
                if (axis == 0) { position.X = p; velocity.X = v; } else { position.Y = p; velocity.Y = v; }
            }
            if (Movement == ScrollMovement.Clamped)
            {
                UpdateBounds();
                position += CalculateOffset(position - ContentPosition);
            }
            SetContentPosition(position);
            UpdateBounds();
        }
        if (dragging && Inertia && dt > 0)
        {
            var moved = (ContentPosition - prevPosition) / dt;
            velocity = Vector2.Lerp(velocity, moved, Math.Min(1f, dt * 10f));
        }
        UpdateScrollbars(offset);
        if (ContentPosition != prevPosition || viewMin != prevViewMin || viewMax != prevViewMax ||
            contentMin != prevContentMin || contentMax != prevContentMax)
        {
            RememberState();
            OnValueChanged.Invoke(NormalizedPosition);
        }
    }

    void RememberState()
    {
        prevPosition = Content.IsAlive() ? ContentPosition : Vector2.Zero;
        prevViewMin = viewMin; prevViewMax = viewMax; prevContentMin = contentMin; prevContentMax = contentMax;
    }

    void UpdateScrollbars(Vector2 offset)
    {
        var contentSize = contentMax - contentMin;
        var viewSize = viewMax - viewMin;
        if (HorizontalScrollbar.IsAlive())
        {
            HorizontalScrollbar.Size = contentSize.X > 0 ? Math.Clamp((viewSize.X - MathF.Abs(offset.X)) / contentSize.X, 0f, 1f) : 1f;
            HorizontalScrollbar.SetValueWithoutNotify(Normalized(0));
        }
        if (VerticalScrollbar.IsAlive())
        {
            VerticalScrollbar.Size = contentSize.Y > 0 ? Math.Clamp((viewSize.Y - MathF.Abs(offset.Y)) / contentSize.Y, 0f, 1f) : 1f;
            VerticalScrollbar.SetValueWithoutNotify(Normalized(1));
        }
    }

    // A critically damped spring towards the target.
    static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        float result = target + (change + temp) * exp;
        if (target - current > 0 == result > target)
        {
            result = target;
            velocity = (result - target) / dt;
        }
        return result;
    }
}
