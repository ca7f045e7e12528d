using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The wrench on a screw: rubbing turns it (the wrench rocks, the top view spins); done, the side view takes over.</summary>
public class BanShouLuoSiAnim : ScrewStep
{
    public Node? luoSiCeShi;
    public Node? dragItemRotateSlot;
    public Node? dragItemSlot;

    /// <summary>Which way a tick turns the top view.</summary>
    protected virtual float TickDegrees => 180f;

    protected override void OnStart()
    {
        base.OnStart();
        StartViews();
    }

    protected virtual void StartViews()
    {
        MyUGUI.FadeImmediate(luoSiFuShi, 1f);
        MyUGUI.FadeImmediate(luoSiCeShi, 0f);
    }

    public override void AnimPlay(Node targetGO)
    {
        base.AnimPlay(targetGO);
        SnapTool(targetGO, dragItemSlot);
    }

    public override void HandleQuarnAction(float value)
    {
        if (done || !TickPasses(value)) return;
        if (value < 1f)
        {
            Rock();
            SpinTop(TickDegrees);
            return;
        }
        MarkDone();
        ToolAlpha(1f);
        RubDoneViews();
        LevelSteps.SmallSuccess(Node);
        MyDelayInvoke.Run(0.1f, Finished);
    }

    protected virtual void RubDoneViews() => SideView();

    protected void SideView()
    {
        MyUGUI.Fade(luoSiFuShi, 0f, 0.5f);
        MyUGUI.Fade(luoSiCeShi, 1f, 0.5f);
    }

    protected void TopView()
    {
        MyUGUI.Fade(luoSiFuShi, 1f, 0.5f);
        MyUGUI.Fade(luoSiCeShi, 0f, 0.5f);
    }

    // The wrench rocks on its holder: a quarter of the turn time one way, half the other way, a quarter back.
    void Rock()
    {
        if (!dragItemRotateSlot.IsAlive()) return;
        dragItemRotateSlot.CancelTweens();
        Tweens.Sequence(dragItemRotateSlot)
            .Then(dragItemRotateSlot.TurnTo(new Vector3(0, 0, 25), TickInterval / 4))
            .Then(dragItemRotateSlot.TurnTo(new Vector3(0, 0, -25), TickInterval / 2))
            .Then(dragItemRotateSlot.TurnTo(Vector3.Zero, TickInterval / 4));
    }

    public void ArrowOrbitBtnEnd()
    {
        if (!MarkDone()) return;
        SpinTopTwice();
        MyDelayInvoke.Run(2f, () =>
        {
            ToolAlpha(1f);
            ArrowDoneViews();
        });
        MyDelayInvoke.Run(2.1f, Finished);
    }

    protected virtual void ArrowDoneViews() => SideView();

    protected virtual void Finished()
    {
        HandBack();
        MyPlaySound.Play("daojuchuxian");
        HideStep();
    }
}
