using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The mass in the pot as the spatula's target: the spatula dips in, lifts the lump, carries it to the board and
/// tips it off there (<see cref="kuai0"/>), then goes home; a small success, and the finish event.
/// </summary>
public sealed class ChanziAnim3 : DragItemAnimLauncher
{
    const float Leg = 0.5f;
    const float ScoopAngle = -40f;
    const string Carried = "shaozi/kuaizhuang";

    /// <summary>The spatula's start, dip and board positions.</summary>
    public Node? mushao3T;
    public Node? mushao3T2;
    public Node? mushao3T3;
    /// <summary>The mass on the board, shown by the step.</summary>
    public Node? kuai0;
    /// <summary>The mass in the pot.</summary>
    public Node? kuaizhuang;

    public override void AnimPlay(Node targetGO)
    {
        base.AnimPlay(targetGO);
        var carried = targetGO.FindChild(Carried);
        if (mushao3T.IsAlive()) targetGO.Position = mushao3T.Position;
        MoveTo(targetGO, mushao3T2).WhenDone(() =>
        {
            MyPlaySound.Play("裱花袋");
            LevelSteps.Hide(kuaizhuang);
            LevelSteps.Show(carried);
            targetGO.TurnTo(new Vector3(0f, 0f, ScoopAngle), Leg).WhenDone(() =>
                MoveTo(targetGO, mushao3T3).WhenDone(() =>
                {
                    MyPlaySound.Play("裱花袋");
                    LevelSteps.Hide(carried);
                    targetGO.TurnTo(Vector3.Zero, Leg).WhenDone(() => OnBoard(targetGO));
                }));
        });
    }

    void OnBoard(Node spatula)
    {
        LevelSteps.Show(kuai0);
        spatula.GetComponent<DragItem>()?.BackHome();
        LevelSteps.After(0.5f, () =>
        {
            LevelSteps.SmallSuccess(kuai0);
            LevelSteps.After(0.5f, finEvent.Invoke);
        });
    }

    static Tween MoveTo(Node node, Node? point) => point.IsAlive() ? node.MoveTo(point.Position, Leg) : node.Hold(Leg);
}
