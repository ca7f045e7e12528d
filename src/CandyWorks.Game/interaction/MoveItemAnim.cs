using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Shows the picture for the way the object is going (right, left, up or down) once it has moved 10 UI units.</summary>
public sealed class MoveItemAnim : Component
{
    const float SwitchDistance = 10f * CoordinateConversion.UIDistance2World;

    public Node? up;
    public Node? down;
    public Node? left;
    public Node? right;
    public Direction lastDirection = Direction.Null;
    public Vector3 lastPos;

    protected override void OnStart() => lastPos = Node.Position;

    /// <summary>Does nothing.</summary>
    public void Play() { }

    protected override void OnUpdate()
    {
        var p = Node.Position;
        var d = p - lastPos;
        if (d.Length() <= SwitchDistance) return;
        // A diagonal of equal parts counts as vertical.
        if (MathF.Abs(d.X) > MathF.Abs(d.Y))
        {
            if (d.X > 0) MoveRight();
            else MoveLeft();
        }
        else if (d.Y > 0) MoveUp();
        else MoveDown();
        lastPos = p;
    }

    public void MoveRight() => Switch(Direction.Right, right);

    public void MoveLeft() => Switch(Direction.Left, left);

    public void MoveUp() => Switch(Direction.Up, up);

    public void MoveDown() => Switch(Direction.Down, down);

    void Switch(Direction direction, Node? picture)
    {
        if (lastDirection == direction) return;
        AllHide();
        if (picture.IsAlive()) picture.SetActive(true);
        lastDirection = direction;
    }

    public void AllHide()
    {
        foreach (var n in (ReadOnlySpan<Node?>)[up, down, left, right])
            if (n.IsAlive()) n.SetActive(false);
    }
}
