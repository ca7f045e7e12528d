using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The water poured into the pot: the dropped jug tips on its side and gives way to its pouring copy; the water in
/// the jug fades while the water in the pot grows; half a second later the stream stops (the pour sound plays on),
/// the copy rights itself, a small success, and it slides away; the finish event when it is gone.
/// </summary>
public sealed class DaoshuiAnim : DragItemAnimLauncher
{
    const float TipSeconds = 0.5f;
    const float DrainSeconds = 1f;
    const float FillSeconds = 0.5f;
    const float StreamSeconds = 0.5f;
    const float RightSeconds = 0.5f;
    const float AwaySeconds = 0.5f;
    const float AwayX = 15f;

    /// <summary>The pouring jug, inactive until the pour.</summary>
    public Node? shuidao;
    /// <summary>The water shown in the jug.</summary>
    public Node? shui;
    /// <summary>The water in the pot, grown from small.</summary>
    public Node? wanli_shui;
    /// <summary>The stream.</summary>
    public Node? daoshuiEffect;

    public override void AnimPlay(Node targetGO)
    {
        base.AnimPlay(targetGO);
        PourSteps.TipAt(targetGO, shuidao, 90f, TipSeconds).WhenDone(() =>
        {
            targetGO.SetActive(false);
            LevelSteps.SetActive(shuidao, true);
            LevelSteps.SetActive(daoshuiEffect, true);
            MyPlaySound.Play("倒水");
            MyUGUI.Fade(shui, 0f, DrainSeconds);
            wanli_shui?.ScaleTo(Vector3.One, FillSeconds);
            LevelSteps.After(StreamSeconds, StreamEnd);
        });
    }

    void StreamEnd()
    {
        LevelSteps.SetActive(daoshuiEffect, false);
        if (!shuidao.IsAlive()) return;
        PourSteps.Right(shuidao, RightSeconds).WhenDone(() =>
        {
            LevelSteps.SmallSuccess(Node);
            PourSteps.SlideAway(shuidao, AwayX, AwaySeconds, finEvent.Invoke);
        });
    }
}
