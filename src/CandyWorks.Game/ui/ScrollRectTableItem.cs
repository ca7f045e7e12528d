using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A page of a <see cref="ScrollRectTable"/>, itself a scroll view: dragging its content sideways by more than an
/// eighth of the screen width turns the table a page, at most one page a second.
/// </summary>
public sealed class ScrollRectTableItem : ScrollRect
{
    public ScrollRectTable? scrollRectTable;
    public readonly GameEvent moveStartEvent = new();
    [NotSerialized] public bool isMoving;
    [NotSerialized] public Vector2 lastValue;

    protected override void OnStart()
    {
        base.OnStart();
        scrollRectTable = Node.Parent?.GetComponentInParent<ScrollRectTable>();
        OnValueChanged.AddListener(SaveValue);
    }

    public void SaveValue(Vector2 value)
    {
        lastValue = value;
        DragCheck();
    }

    public void DragCheck()
    {
        if (!scrollRectTable.IsAlive() || !scrollRectTable.canDragMove || !Content.IsAlive()) return;
        int t = Runtime.Screen.Width / 8;
        var o = Content.EnsureRect().OffsetMin;
        if (o.Y > t) Log.Info("Up");
        else if (o.Y < -t) Log.Info("Down");
        if (o.X > t) MoveRight();
        else if (o.X < -t) MoveLeft();
    }

    public void MoveRight()
    {
        if (isMoving) return;
        Log.Info("Right");
        scrollRectTable?.MoveRight();
        MoveStart();
    }

    public void MoveLeft()
    {
        if (isMoving) return;
        Log.Info("Left");
        scrollRectTable?.MoveLeft();
        MoveStart();
    }

    public void MoveStart()
    {
        isMoving = true;
        Invoke(nameof(MoveEnd), 1f);
        moveStartEvent.Invoke();
    }

    public void MoveEnd() => isMoving = false;
}
