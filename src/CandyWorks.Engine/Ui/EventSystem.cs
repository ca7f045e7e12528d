using System.Numerics;

namespace CandyWorks.Engine;

/// <summary>
/// Turns the frame's raw pointer samples into pointer events on UI objects, one pointer at a time in the
/// order the samples came (the mouse, and each finger by its id). The rules:
/// <list type="bullet">
/// <item>The object hit is the topmost graphic under the pointer (canvas sorting order, then hierarchy order).</item>
/// <item>Down goes to the nearest object from the hit upwards with a down handler; that object (or, without one,
/// the nearest click handler) is the press and gets the up when the pointer is released anywhere.</item>
/// <item>Click: released over the same object that took the press, with no drag in between.</item>
/// <item>Enter and exit: the mouse counts as a finger, so they come while the button is held (or a finger
/// touches): on the press, when sliding onto or off objects, and exits when lifted. Every object from the
/// hit up to the ancestor shared with the previous hit gets its own enter or exit.</item>
/// <item>Drag: the nearest object from the hit upwards with a drag handler, which may be an ancestor of the
/// press (a list item hands its drag to the scroll view). It begins once the pointer is
/// <see cref="DragThreshold"/> pixels from the press; a press on another object then gets its up, no click.</item>
/// </list>
/// A press can be handed to another draggable object with <see cref="BeginDrag(Node, int)"/>.
/// </summary>
public sealed class EventSystem : IFrameSystem
{
    readonly Runtime runtime;
    readonly Dictionary<int, PointerEventData> pointers = [];
    readonly List<PointerEventData> known = [];
    readonly Stack<PointerEventData> spare = new();
    readonly List<RaycastResult> hits = [];
    readonly List<Component> targets = [];

    internal EventSystem(Runtime runtime) => this.runtime = runtime;

    /// <summary>The current run's event system.</summary>
    public static EventSystem Current => Runtime.Current.EventSystem;

    /// <summary>Pixels a press must travel before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Let the mouse send enter and exit while no button is held (off: the mouse acts as a finger).</summary>
    public bool HoverWithoutPress { get; set; }

    // ---------------------------------------------------------------- queries

    /// <summary>Every UI hit at a screen point, topmost first (the reverse of drawing order). Returns the count.</summary>
    public int RaycastAll(Vector2 screen, List<RaycastResult> results)
    {
        results.Clear();
        return runtime.SceneView.Raycast(screen, results);
    }

    /// <summary>The topmost UI object at a screen point, or null.</summary>
    public Node? TopmostAt(Vector2 screen) => RaycastTop(screen).Node;

    /// <summary>A pointer's record, or null when it has not been seen (or a finger was lifted).</summary>
    public PointerEventData? GetPointer(int pointerId) => pointers.GetValueOrDefault(pointerId);

    /// <summary>The pointer that drives the game: the first finger down, else the mouse while its button is held.</summary>
    public PointerEventData? PrimaryPointer
    {
        get
        {
            PointerEventData? mouse = null;
            for (int i = 0; i < known.Count; i++)
            {
                var d = known[i];
                if (!d.IsPressed) continue;
                if (d.PointerId != InputState.MouseId) return d;
                mouse = d;
            }
            return mouse;
        }
    }

    /// <summary>True when the pointer is over a UI object.</summary>
    public bool IsPointerOverUi(int pointerId = InputState.MouseId) =>
        pointers.TryGetValue(pointerId, out var d) && RaycastTop(d.Position).Node is not null;

    // ---------------------------------------------------------------- hand-over

    /// <summary>Starts dragging an object (or its nearest ancestor that handles drags) now with the primary pointer.</summary>
    public bool BeginDrag(Node target)
    {
        var d = PrimaryPointer;
        return d is not null && BeginDrag(target, d.PointerId);
    }

    /// <summary>
    /// Starts dragging an object (or its nearest ancestor that handles drags) now with a held pointer, ending the
    /// pointer's current drag. The press it had becomes this drag: its object gets the up and no click follows.
    /// False when the pointer is not held or nothing there handles drags.
    /// </summary>
    public bool BeginDrag(Node target, int pointerId)
    {
        if (!pointers.TryGetValue(pointerId, out var d) || !d.IsPressed || !target.IsAlive()) return false;
        var handler = FindHandler<IDragHandler>(target) ?? FindHandler<IBeginDragHandler>(target);
        if (handler is null) return false;
        if (d.IsDragging && d.PointerDrag.IsAlive() && d.PointerDrag != handler)
            Execute<IEndDragHandler, EndDragCall>(d.PointerDrag, d);
        d.IsDragging = false;
        d.PointerDrag = handler;
        StartDrag(d, handler);
        return true;
    }

    // ---------------------------------------------------------------- the frame

    /// <summary>Handles this frame's pointer samples; runs in the input phase.</summary>
    public void Run(Runtime runtime)
    {
        long frame = runtime.Clock.FrameCount;
        var samples = runtime.Input.Samples;
        for (int i = 0; i < samples.Count; i++) Process(samples[i], frame);

        // Objects can move under a pointer that is held still.
        for (int i = 0; i < known.Count; i++)
        {
            var d = known[i];
            if (!d.IsPressed || d.LastFrame == frame) continue;
            var hit = RaycastTop(d.Position);
            d.CurrentRaycast = hit;
            Hover(d, hit.Node);
        }
    }

    void Process(PointerSample s, long frame)
    {
        if (!pointers.TryGetValue(s.PointerId, out var d))
        {
            d = spare.Count > 0 ? spare.Pop() : new PointerEventData(s.PointerId);
            d.Reset(s.PointerId);
            d.Position = s.Position;
            pointers[s.PointerId] = d;
            known.Add(d);
        }
        d.LastFrame = frame;
        d.Delta = s.Position - d.Position;
        d.Position = s.Position;
        switch (s.Phase)
        {
            case PointerPhase.Down:
                if (d.IsPressed) Release(d);
                Press(d);
                break;
            case PointerPhase.Move:
                if (d.IsPressed)
                {
                    var hit = RaycastTop(d.Position);
                    d.CurrentRaycast = hit;
                    Hover(d, hit.Node);
                    Drag(d);
                }
                else if (HoverWithoutPress && d.PointerId == InputState.MouseId)
                {
                    var hit = RaycastTop(d.Position);
                    d.CurrentRaycast = hit;
                    Hover(d, hit.Node);
                }
                break;
            case PointerPhase.Up:
                if (d.IsPressed) Release(d);
                if (d.PointerId != InputState.MouseId) Forget(d);
                break;
        }
    }

    void Forget(PointerEventData d)
    {
        if (d.PointerEnter is not null) Hover(d, null);
        pointers.Remove(d.PointerId);
        known.Remove(d);
        d.Reset(d.PointerId);
        spare.Push(d);
    }

    void Press(PointerEventData d)
    {
        d.Delta = Vector2.Zero;
        d.PressPosition = d.Position;
        d.IsPressed = true;
        d.IsDragging = false;
        d.EligibleForClick = true;
        var hit = RaycastTop(d.Position);
        d.CurrentRaycast = hit;
        d.PressRaycast = hit;
        Hover(d, hit.Node);

        var node = hit.Node;
        d.PressedObject = node;
        var down = FindHandler<IPointerDownHandler>(node);
        // Set before the down handlers run, so one of them can hand the press over.
        d.PointerPress = down ?? FindHandler<IPointerClickHandler>(node);
        d.PointerDrag = FindHandler<IDragHandler>(node);
        if (down is not null) Execute<IPointerDownHandler, DownCall>(down, d);
    }

    void Drag(PointerEventData d)
    {
        if (!d.IsDragging)
        {
            var target = d.PointerDrag;
            if (!target.IsAlive()) return;
            if ((d.Position - d.PressPosition).LengthSquared() < DragThreshold * DragThreshold) return;
            StartDrag(d, target);
            return;
        }
        if (d.PointerDrag.IsAlive()) Execute<IDragHandler, DragCall>(d.PointerDrag, d);
    }

    void StartDrag(PointerEventData d, Node target)
    {
        d.IsDragging = true;
        d.EligibleForClick = false;
        Execute<IBeginDragHandler, BeginDragCall>(target, d);
        var press = d.PointerPress;
        if (press is not null && press != target)
        {
            d.PointerPress = null;
            if (press.IsAlive()) Execute<IPointerUpHandler, UpCall>(press, d);
        }
        if (d.IsDragging && d.PointerDrag == target && target.IsAlive()) Execute<IDragHandler, DragCall>(target, d);
    }

    void Release(PointerEventData d)
    {
        var hit = RaycastTop(d.Position);
        d.CurrentRaycast = hit;
        d.IsPressed = false;
        var press = d.PointerPress;
        if (press.IsAlive()) Execute<IPointerUpHandler, UpCall>(press, d);
        if (d.EligibleForClick && press.IsAlive() && press == FindHandler<IPointerClickHandler>(hit.Node))
            Execute<IPointerClickHandler, ClickCall>(press, d);
        if (d.IsDragging)
        {
            var drop = FindHandler<IDropHandler>(hit.Node);
            if (drop is not null) Execute<IDropHandler, DropCall>(drop, d);
            if (d.PointerDrag.IsAlive()) Execute<IEndDragHandler, EndDragCall>(d.PointerDrag, d);
        }
        d.IsDragging = false;
        d.EligibleForClick = false;
        d.PointerPress = null;
        d.PointerDrag = null;
        d.PressedObject = null;
        Hover(d, HoverWithoutPress && d.PointerId == InputState.MouseId ? hit.Node : null);
    }

    void Hover(PointerEventData d, Node? now)
    {
        var old = d.PointerEnter;
        if (old == now) return;
        var shared = SharedAncestor(old, now);
        d.PointerEnter = now;
        for (var n = old; n is not null && n != shared; n = n.Parent) Execute<IPointerExitHandler, ExitCall>(n, d);
        for (var n = now; n is not null && n != shared; n = n.Parent) Execute<IPointerEnterHandler, EnterCall>(n, d);
    }

    static Node? SharedAncestor(Node? a, Node? b)
    {
        if (a is null || b is null) return null;
        for (var x = a; x is not null; x = x.Parent)
            if (b.IsChildOf(x)) return x;
        return null;
    }

    RaycastResult RaycastTop(Vector2 screen)
    {
        hits.Clear();
        runtime.SceneView.Raycast(screen, hits);
        return hits.Count > 0 ? hits[0] : default;
    }

    // ---------------------------------------------------------------- dispatch

    static Node? FindHandler<THandler>(Node? from) where THandler : class
    {
        for (var n = from; n is not null; n = n.Parent)
        {
            if (n.Destroyed) return null;
            var list = n.components;
            for (int i = 0; i < list.Count; i++)
                if (list[i] is THandler && list[i].IsActiveAndEnabled) return n;
        }
        return null;
    }

    // Handlers may start another dispatch (a hand-over) while this one runs: each call owns a slice of the buffer.
    void Execute<THandler, TCall>(Node node, PointerEventData d) where THandler : class where TCall : struct, ICall<THandler>
    {
        if (node.Destroyed || !node.ActiveInHierarchy) return;
        int start = targets.Count;
        var list = node.components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is THandler && list[i].IsActiveAndEnabled) targets.Add(list[i]);
        int end = targets.Count;
        try
        {
            for (int i = start; i < end; i++)
            {
                var c = targets[i];
                if (!c.IsActiveAndEnabled || c is not THandler h) continue;
                try { default(TCall).Call(h, d); }
                catch (Exception ex) { Log.Error($"{c}: pointer handler failed: {ex}"); }
            }
        }
        finally
        {
            targets.RemoveRange(start, end - start);
        }
    }

    interface ICall<in THandler> { void Call(THandler handler, PointerEventData data); }

    readonly struct DownCall : ICall<IPointerDownHandler> { public void Call(IPointerDownHandler h, PointerEventData d) => h.OnPointerDown(d); }
    readonly struct UpCall : ICall<IPointerUpHandler> { public void Call(IPointerUpHandler h, PointerEventData d) => h.OnPointerUp(d); }
    readonly struct ClickCall : ICall<IPointerClickHandler> { public void Call(IPointerClickHandler h, PointerEventData d) => h.OnPointerClick(d); }
    readonly struct EnterCall : ICall<IPointerEnterHandler> { public void Call(IPointerEnterHandler h, PointerEventData d) => h.OnPointerEnter(d); }
    readonly struct ExitCall : ICall<IPointerExitHandler> { public void Call(IPointerExitHandler h, PointerEventData d) => h.OnPointerExit(d); }
    readonly struct BeginDragCall : ICall<IBeginDragHandler> { public void Call(IBeginDragHandler h, PointerEventData d) => h.OnBeginDrag(d); }
    readonly struct DragCall : ICall<IDragHandler> { public void Call(IDragHandler h, PointerEventData d) => h.OnDrag(d); }
    readonly struct EndDragCall : ICall<IEndDragHandler> { public void Call(IEndDragHandler h, PointerEventData d) => h.OnEndDrag(d); }
    readonly struct DropCall : ICall<IDropHandler> { public void Call(IDropHandler h, PointerEventData d) => h.OnDrop(d); }
}
