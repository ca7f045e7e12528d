using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The swat on a ghost: the swatter docks on it, swings, and the ghost is hit.</summary>
public sealed class GhostChuiZiAnim : DragItemAnimLauncher
{
    /// <summary>Where the swatter docks; it swings.</summary>
    public Node? slot;
    public Node? xingXingGO;

    protected override void OnStart() => LevelSteps.SetActive(xingXingGO, false);

    public override void AnimPlay(Node targetGO)
    {
        base.AnimPlay(targetGO);
        var ghost = GetComponentInParent<GhostItemCtrl>();
        ghost?.AnimStop();
        var swatter = targetGO;
        var tool = swatter.GetComponent<DragItem>();
        if (swatter.GetComponent<Canvas>() is { } canvas) canvas.OverrideSorting = true;
        if (slot.IsAlive())
        {
            swatter.SetParent(slot, keepWorld: true);
            swatter.MoveLocalTo(Vector3.Zero, 0.1f);
            swatter.TurnTo(Vector3.Zero, 0.1f);
        }
        Runtime.Clock.TimeScale = 1f;
        GhostGame.Instance.isTeaching = false;

        MyDelayInvoke.Run(0.1f, () =>
        {
            if (slot.IsAlive()) slot.TurnWorldTo(new Vector3(0f, 0f, -30f), 0.2f).WhenDone(() => slot.TurnWorldTo(Vector3.Zero, 0.1f));
        });
        MyDelayInvoke.Run(0.4f, () =>
        {
            MyPlaySound.Play("苍蝇拍");
            ghost?.BeAttacked();
        });
        MyDelayInvoke.Run(0.6f, () =>
        {
            if (tool is null || !tool.IsAlive()) return;
            // The ghost goes a second after the hit, with the slot: the swatter goes back to its own place first.
            if (tool.oldParent.IsAlive() && swatter.Parent != tool.oldParent) swatter.SetParent(tool.oldParent, keepWorld: true);
            tool.ContinueCtrl();
        });
    }
}
