using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A step that slides its object 1.5 screen widths off screen (or, with <see cref="isOut"/> false, in from
/// there) over 1 s and then passes on. <see cref="Direction.Up"/> moves it down and <see cref="Direction.Down"/>
/// up; the vertical distance is also a screen width.
/// </summary>
public sealed class MoveOutScreen : UIInteractiveItem
{
    public const float MoveTime = 1f;

    public Direction direction = Direction.Right;
    public bool isOut = true;

    readonly Action moved;

    public MoveOutScreen() => moved = NextStep;

    /// <summary>The off-screen point for a start point, a direction and a screen width in pixels.</summary>
    public static Vector3 OffScreen(Vector3 start, Direction direction, int screenWidth)
    {
        float d = 1.5f * screenWidth * CoordinateConversion.UIDistance2World;
        return direction switch
        {
            Direction.Left => start with { X = start.X - d },
            Direction.Right => start with { X = start.X + d },
            Direction.Up => start with { Y = start.Y - d },
            Direction.Down => start with { Y = start.Y + d },
            _ => start,
        };
    }

    public override void SetEnable(bool value)
    {
        base.SetEnable(value);
        if (!value) return;
        var target = This;
        var p = target.Position;
        var o = OffScreen(p, direction, Runtime.Screen.Width);
        Log.Info("MoveOutScreen");
        Vector3 end;
        if (isOut)
        {
            MyPlaySound.Play("chuxian");
            end = o;
        }
        else
        {
            target.Position = o;
            MyPlaySound.Play("daojuchuxian");
            end = p;
        }
        target.MoveTo(end with { Z = 0f }, MoveTime).WhenDone(moved);
    }
}
