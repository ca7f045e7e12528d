using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A step that brings its object back to local position zero over 0.2 s and passes on; switched off, the move stops where it is.</summary>
public sealed class UIPosReset : UIInteractiveItem
{
    [NotSerialized] public Tween tweener;

    readonly Action arrived;

    public UIPosReset() => arrived = NextStep;

    public override void SetEnable(bool value)
    {
        base.SetEnable(value);
        if (value) tweener = This.MoveLocalTo(Vector3.Zero, 0.2f).WhenDone(arrived);
        else tweener.Cancel();
    }
}
