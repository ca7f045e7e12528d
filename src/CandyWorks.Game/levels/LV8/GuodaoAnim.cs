using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The pot poured over the mould: the pot tips and gives way to its pouring copy; the syrup leaves the pot while
/// the mould fills, and only when the mould is full does the stream stop, the mould's picture come on and the copy
/// turn back (a small success), then slide away. The level goes on 1 s after the small success.
/// </summary>
public sealed class GuodaoAnim : DragItemAnimLauncher
{
    public const float Tilt = 30f;
    public const float TurnSeconds = 0.5f;
    public const float PourSeconds = 1f;
    public const float BackSeconds = 0.25f;
    public const float ExitX = 15f;
    public const float ExitSeconds = 1f;
    public const float EndDelay = 1f;
    public const string Sound = "倒糖浆";

    /// <summary>The pot in its pouring pose, hidden at the start.</summary>
    public Node? guodao;
    /// <summary>The syrup in the pot.</summary>
    public Node? guo_tangjiang;
    /// <summary>The syrup arriving in the mould, at scale zero at the start.</summary>
    public Node? muju_tangjiang;
    /// <summary>The stream.</summary>
    public Node? effect;
    /// <summary>A picture of the mould switched on when the pour ends.</summary>
    public Node? yz;

    public override void AnimPlay(Node targetGO)
    {
        base.AnimPlay(targetGO);
        PourSteps.TipAt(targetGO, guodao, Tilt, TurnSeconds).WhenDone(() =>
        {
            MyPlaySound.Play(Sound);
            targetGO.SetActive(false);
            LevelSteps.SetActive(guodao, true);
            LevelSteps.SetActive(effect, true);
            guo_tangjiang?.ScaleTo(0f, PourSeconds);
            var fill = muju_tangjiang.IsAlive() ? muju_tangjiang.ScaleTo(1f, PourSeconds) : Node.Hold(PourSeconds);
            fill.WhenDone(TurnBack);
        });
    }

    void TurnBack()
    {
        LevelSteps.SetActive(effect, false);
        LevelSteps.SetActive(yz, true);
        MyPlaySound.Stop(Sound);
        LevelSteps.SmallSuccess(Node);
        LevelSteps.After(EndDelay, () => Lv8GameManager.Instance?.GuodaoEnd());
        var copy = guodao;
        if (!copy.IsAlive()) return;
        copy.TurnTo(Vector3.Zero, BackSeconds).WhenDone(() => PourSteps.SlideAway(copy, ExitX, ExitSeconds));
    }
}
