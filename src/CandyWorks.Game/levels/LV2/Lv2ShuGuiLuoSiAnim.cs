/*
 * Runs one screw step that can end in two ways, by rubbing or by tracing the arrow. Dropping the
 * tool snaps it to the slot, after which progress values turn the screw until they reach 1. Both
 * ways mark the step done, swap the pictures, then hand back and hide 0.1 s later, but only
 * rubbing raises the finish event.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The screwdriver on a screw: the tool gives way to a turning screwdriver picture; rubbing (or tracing the
/// arrow) turns the screw; done by rubbing, the finish event is raised.
/// </summary>
public sealed class Lv2ShuGuiLuoSiAnim : ScrewStep
{
    public Node? slot;
    public Node? luoSiCeShi;
    public Node? luoSiDao;
    [SceneOptional] public UIFrameAnim? luoSiDaoAnim;

    protected override void OnStart()
    {
        base.OnStart();
        MyUGUI.FadeImmediate(luoSiFuShi, 1f);
        MyUGUI.FadeImmediate(luoSiCeShi, 0f);
        MyUGUI.FadeImmediate(luoSiDao, 0f);
    }

    public override void AnimPlay(Node targetGO)
    {
        base.AnimPlay(targetGO);
        SnapTool(targetGO, slot);
    }

    protected override void Snapped() => ScrewdriverSteps.Snapped(rotatingTouchControl, luoSiDaoAnim, luoSiDao, target);

    public override void HandleQuarnAction(float value)
    {
        // Once done, later progress is ignored, so the ending cannot be scheduled twice from here.
        if (done || !TickPasses(value)) return;
        if (value < 1f)
        {
            ScrewdriverSteps.Frames(luoSiDaoAnim);
            SpinTop(180f);
            return;
        }
        MarkDone();
        luoSiDaoAnim?.Stop();
        Views();
        MyDelayInvoke.Run(0.1f, () => Finished(raise: true));
    }

    void Views()
    {
        ToolAlpha(1f);
        MyUGUI.FadeImmediate(luoSiDao, 0f);
        MyUGUI.Fade(luoSiFuShi, 0f, 0.5f);
        MyUGUI.Fade(luoSiCeShi, 1f, 0.5f);
    }

    public void ArrowOrbitBtnEnd()
    {
        // Gives up if the step could not be marked done, so a finished screw is not played again.
        if (!MarkDone()) return;
        luoSiDaoAnim?.Play();
        SpinTopTwice();
        MyDelayInvoke.Run(2f, () =>
        {
            luoSiDaoAnim?.Stop();
            Views();
        });
        MyDelayInvoke.Run(2.1f, () => Finished(raise: false));
    }

    /// <summary>
    /// With raise set, listeners run after the hand-back but before the step is hidden.
    /// </summary>
    void Finished(bool raise)
    {
        HandBack();
        if (raise) finEvent.Invoke();
        MyPlaySound.Play("daojuchuxian");
        HideStep();
    }
}
