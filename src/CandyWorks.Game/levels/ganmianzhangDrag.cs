using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A rolling pin held by the player: it follows the mouse alone, stands still while a second finger is down, and
/// stays on its track between <see cref="DragItem.leftTopPos"/> and <see cref="DragItem.rightBottomPos"/>, with no
/// grip offset.
/// </summary>
public sealed class ganmianzhangDrag : DragItem
{
    public override void DragUpdate()
    {
        var input = Runtime.Input;
        if (!input.PointerHeld) oneItemDraging = false;
        // Disarmed in the hand: let go of it and send it home, as any tool.
        if (isPickUp && !isActive && !isInAction)
        {
            BackHomeSetting(backHomeTime);
            return;
        }
        if (!isActive || !isPickUp || isInAction) return;
        if (!input.PointerHeld)
        {
            if (AutoBackWhenCancel) BackHome();
            else DragEnd();
            return;
        }
        if (input.TouchCount > 1) return;
        var pointer = input.MousePosition;
        var world = CoordinateConversion.Screen2World(pointer);
        if (leftTopPos.IsAlive() && rightBottomPos.IsAlive())
        {
            var lt = leftTopPos.Position;
            var rb = rightBottomPos.Position;
            // The track's box, whichever way round its corners were placed.
            world = new Vector3(Between(world.X, lt.X, rb.X), Between(world.Y, rb.Y, lt.Y), Between(world.Z, lt.Z, rb.Z));
        }
        Node.Position = world;
        var now = new Vector3(pointer, 0f);
        if (isCanClick) moveDistance += Vector3.Distance(lastTouchPos, now);
        lastTouchPos = now;
    }

    static float Between(float v, float a, float b) => Math.Clamp(v, MathF.Min(a, b), MathF.Max(a, b));
}
