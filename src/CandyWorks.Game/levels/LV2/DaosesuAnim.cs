using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The food colouring poured into the bowl: the dropped bottle tips on its side and gives way to its pouring copy,
/// the cap comes off and the bowl colours in four stages a quarter second apart; then the stream stops, the copy
/// rights itself and slides away, a small success, and the finish event a second later (3.5 s after the drop).
/// </summary>
public sealed class DaosesuAnim : DragItemAnimLauncher
{
    const float TipSeconds = 0.5f;
    const float StageSeconds = 0.25f;
    const float RightSeconds = 0.5f;
    const float AwaySeconds = 0.5f;
    const string PourSound = "倒水";

    /// <summary>The pouring bottle at its pouring point, inactive until the pour.</summary>
    public Node? sesudao;
    /// <summary>The bottle's cap.</summary>
    public Node? sesugai;
    /// <summary>The bowl's contents before colouring and at the four colouring stages.</summary>
    public Node? wanli_sesu0;
    public Node? wanli_sesu1;
    public Node? wanli_sesu2;
    public Node? wanli_sesu3;
    public Node? wanli_sesu4;
    /// <summary>The pouring stream.</summary>
    public Node? daoSesuEffect;

    public override void AnimPlay(Node targetGO)
    {
        base.AnimPlay(targetGO);
        PourSteps.TipAt(targetGO, sesudao, 90f, TipSeconds).WhenDone(() =>
        {
            targetGO.SetActive(false);
            LevelSteps.SetActive(sesudao, true);
            LevelSteps.SetActive(daoSesuEffect, true);
            MyPlaySound.Play(PourSound);
            LevelSteps.SetActive(sesugai, false);
            Swap(wanli_sesu0, wanli_sesu1);
            LevelSteps.After(StageSeconds, () =>
            {
                Swap(wanli_sesu1, wanli_sesu2);
                LevelSteps.After(StageSeconds, () =>
                {
                    Swap(wanli_sesu2, wanli_sesu3);
                    LevelSteps.After(StageSeconds, () =>
                    {
                        Swap(wanli_sesu3, wanli_sesu4);
                        LevelSteps.After(StageSeconds, StreamEnd);
                    });
                });
            });
        });
    }

    void StreamEnd()
    {
        LevelSteps.SetActive(daoSesuEffect, false);
        MyPlaySound.Stop(PourSound);
        if (!sesudao.IsAlive()) return;
        PourSteps.Right(sesudao, RightSeconds).WhenDone(() =>
            PourSteps.SlideAway(sesudao, PourSteps.AwayX, AwaySeconds, () =>
            {
                LevelSteps.SmallSuccess(Node);
                LevelSteps.After(1f, finEvent.Invoke);
            }));
    }

    static void Swap(Node? from, Node? to)
    {
        LevelSteps.Hide(from);
        LevelSteps.Show(to);
    }
}
