using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A colour bottle poured into the syrup: the bottle tips over the pouring point, the colour shows in the syrup and
/// runs from the bottle for a second; the bottle rights itself and flies up off screen. The next bottle in order is
/// armed then; after the fifth the cheer, and the level goes on to the fridge.
/// </summary>
public sealed class Lv10Daosesu : DragItemAnimLauncher
{
    public const float Tilt = 90f;
    public const float TipSeconds = 0.5f;
    public const float PourSeconds = 1f;
    public const float RightSeconds = 0.2f;
    public const float ExitY = 10f;
    public const float ExitSeconds = 0.5f;
    public const float EndDelay = 1f;

    public override void AnimPlay(Node targetGO)
    {
        base.AnimPlay(targetGO);
        var point = Node.Children.Count > 0 ? Node.Children[0] : null;
        PourSteps.TipAt(targetGO, point, Tilt, TipSeconds).WhenDone(() => Pour(targetGO));
    }

    void Pour(Node bottle)
    {
        LevelSteps.Show(Node);
        var stream = bottle.FindChild("effect");
        LevelSteps.SetActive(stream, true);
        MyPlaySound.Play("倒水");
        LevelSteps.After(PourSeconds, () =>
        {
            LevelSteps.SetActive(stream, false);
            MyPlaySound.Stop("倒水");
            PourSteps.Right(bottle, RightSeconds).WhenDone(() =>
            {
                LevelSteps.SmallSuccess(Node);
                bottle.MoveYTo(ExitY, ExitSeconds).WhenDone(() => Gone(bottle));
            });
        });
    }

    void Gone(Node bottle)
    {
        bottle.SetActive(false);
        var m = Lv10GameManager.Instance;
        if (m is null) return;
        m.sesuNum++;
        if (m.sesuNum < Lv10GameManager.Colours)
        {
            var bottles = bottle.Parent;
            if (bottles is not null && m.sesuNum < bottles.Children.Count) LevelSteps.Arm(bottles.Children[m.sesuNum]);
            return;
        }
        LevelSteps.Success(Node);
        LevelSteps.After(EndDelay, m.DaosesuEnd);
    }
}
