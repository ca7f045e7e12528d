using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A step in which the player drags its object into a target area; within reach it glides onto the target
/// and the chain moves on. Works once per scene. Released earlier, the object jumps back to its start.
/// </summary>
public sealed class DragOneTime : UIInteractiveItem
{
    public Node? targetPosGO;
    /// <summary>World units; 0 or less: the target's width.</summary>
    public float targetDistance;
    public UIDragFSM? dragFSM;
    [NotSerialized] public Tween tweener;
    public bool CanUsed = true;

    readonly Action arrived;

    public DragOneTime() => arrived = NextStep;

    public override void Init()
    {
        var target = This;
        dragFSM = target.GetComponent<UIDragFSM>();
        if (dragFSM is null)
        {
            dragFSM = target.AddComponent<UIDragFSM>();
            dragFSM.ResetPosWhenDragEnd = true;
            dragFSM.UseStartPos = true;
        }
        // Nothing can be dragged before the step starts.
        dragFSM.Enabled = false;
        if (!targetPosGO.IsAlive())
        {
            Log.Info("trigger is null");
            return;
        }
        if (targetDistance <= 0f) targetDistance = targetPosGO.EnsureRect().Width * CoordinateConversion.UIDistance2World;
    }

    public override void SetEnable(bool value)
    {
        base.SetEnable(value);
        if (dragFSM.IsAlive()) dragFSM.Enabled = value && CanUsed;
        if (!value) return;
        tweener.Cancel();
        var target = This;
        target.LocalScale = Vector3.Zero;
        tweener = target.ScaleTo(1f, 0.5f);
    }

    protected override void OnUpdate()
    {
        // Without a target nothing can be reached.
        if (!CanUsed || !targetPosGO.IsAlive() || dragFSM is null || !dragFSM.isDraging) return;
        if (Vector3.Distance(This.Position, targetPosGO.Position) < targetDistance) InArea();
    }

    /// <summary>The target is reached: the drag stops, the object glides onto it and the chain moves on.</summary>
    public void InArea()
    {
        CanUsed = false;
        Log.Info("InArea");
        if (dragFSM.IsAlive())
        {
            dragFSM.Enabled = false;
            dragFSM.isDraging = false;
            dragFSM.ResetPosWhenDragEnd = false;
        }
        tweener.Cancel();
        tweener = This.MoveTo(targetPosGO!.Position, 0.5f).WhenDone(arrived);
    }
}
