using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A screwdriver screw that also runs without a dropped tool: the enlarged top view turns back to its size
/// when done, and the finish event is raised.
/// </summary>
public sealed class Lv2ShuGuiLuoSiAnim2 : ScrewStep
{
    public const float EnlargedScale = 1.2f;

    public Node? slot;
    public Node? luoSiDao;
    public bool HideWhenFinish = true;
    [SceneOptional] public UIFrameAnim? luoSiDaoAnim;

    protected override void OnStart()
    {
        base.OnStart();
        MyUGUI.FadeImmediate(luoSiFuShi, 1f);
        if (luoSiFuShi.IsAlive()) luoSiFuShi.LocalScale = new Vector3(EnlargedScale);
        MyUGUI.FadeImmediate(luoSiDao, 0f);
    }

    public override void AnimPlay(Node targetGO)
    {
        base.AnimPlay(targetGO);
        SnapTool(targetGO, slot);
    }

    /// <summary>The screw without a tool.</summary>
    public void PlayTest() => SnapTool(null, slot);

    protected override void Snapped() => ScrewdriverSteps.Snapped(rotatingTouchControl, luoSiDaoAnim, luoSiDao, target);

    public override void HandleQuarnAction(float value)
    {
        if (done || !TickPasses(value)) return;
        if (value < 1f)
        {
            ScrewdriverSteps.Frames(luoSiDaoAnim);
            SpinTop(-180f);
            return;
        }
        MarkDone();
        ToolAlpha(1f);
        MyUGUI.FadeImmediate(luoSiDao, 0f);
        luoSiFuShi?.ScaleTo(1f, 0.5f);
        MyDelayInvoke.Run(0.1f, Finished);
    }

    void Finished()
    {
        HandBack();
        finEvent.Invoke();
        if (!HideWhenFinish) return;
        MyPlaySound.Play("daojuchuxian");
        HideStep();
    }

    public void Finish() => finEvent.Invoke();
}
