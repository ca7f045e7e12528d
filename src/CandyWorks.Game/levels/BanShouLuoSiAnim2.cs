using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The wrench turning the other way: the screw starts seen from the side and shows its top while turned; it may stay on screen.</summary>
public sealed class BanShouLuoSiAnim2 : BanShouLuoSiAnim
{
    public bool HideWhenFinish;

    protected override float TickDegrees => -180f;

    protected override void StartViews()
    {
        MyUGUI.FadeImmediate(luoSiFuShi, 0f);
        MyUGUI.FadeImmediate(luoSiCeShi, 1f);
    }

    protected override void Snapped()
    {
        TopView();
        base.Snapped();
    }

    protected override void RubDoneViews() { }

    protected override void ArrowDoneViews() => TopView();

    protected override void Finished()
    {
        HandBack();
        MyPlaySound.Play("daojuchuxian");
        if (HideWhenFinish) HideStep();
    }
}
