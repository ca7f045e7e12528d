using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The pot of melted chocolate poured into the empty piping bag: the pot gives way to its pouring copy, which
/// tips, pours the chocolate in a stream, rights itself and flies up and away as the bag shows full; a second
/// later the level changes to the mould (3 s after the drop).
/// </summary>
public sealed class GuoAnim : DragItemAnimLauncher
{
    public const float TurnSeconds = 0.5f;
    public const float PourSeconds = 1f;
    public const float AwayY = 10f;
    public const float AwaySeconds = 1.5f;
    public const float EndDelay = 1f;

    /// <summary>The pot in its pouring pose, switched off until the drop.</summary>
    public Node? guodao;
    /// <summary>The stream of chocolate.</summary>
    public Node? qiaokelijiangEffect;
    /// <summary>The chocolate inside the pouring pot.</summary>
    public Node? jiang;

    public override void AnimPlay(Node targetGO)
    {
        base.AnimPlay(targetGO);
        targetGO.SetActive(false);
        var pot = guodao;
        if (!pot.IsAlive()) return;
        pot.SetActive(true);
        pot.TurnTo(new Vector3(0f, 0f, 45f), TurnSeconds).WhenDone(() =>
        {
            LevelSteps.SetActive(qiaokelijiangEffect, true);
            MyPlaySound.Play("倒巧克力酱");
            jiang?.ScaleTo(0f, PourSeconds);
            LevelSteps.After(PourSeconds, () =>
            {
                LevelSteps.SetActive(qiaokelijiangEffect, false);
                pot.TurnTo(Vector3.Zero, TurnSeconds).WhenDone(() => Poured(pot));
            });
        });
    }

    void Poured(Node pot)
    {
        pot.MoveYTo(AwayY, AwaySeconds).WhenDone(() => pot.SetActive(false));
        var manager = Lv7GameManager.Instance;
        LevelSteps.Hide(manager?.biaohuadaikong);
        LevelSteps.Show(manager?.biaohuadaiman);
        LevelSteps.SmallSuccess(Node);
        LevelSteps.After(EndDelay, () => Lv7GameManager.Instance?.QiaokelijiangEnd());
    }
}
