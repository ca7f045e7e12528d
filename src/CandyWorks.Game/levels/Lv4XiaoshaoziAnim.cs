using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// One scoop from the pot into the small bowl (the scoop hits the pot three times): dip, lift, carry, pour;
/// the pot empties and the bowl fills a third at a time, and after the third pass the step raises its finish
/// event 2 s later. The pass count is the level manager's <c>watangjiangNum</c>.
/// </summary>
public sealed class Lv4XiaoshaoziAnim : SpoonfulAnim
{
    public const float FinishDelay = 2f;

    static int Passes => Lv4GameManager.Instance?.watangjiangNum ?? -1;

    public override void AnimPlay(Node targetGO)
    {
        base.AnimPlay(targetGO);
        var scoop = targetGO;
        if (xiaoshaoziT.IsAlive()) scoop.Position = xiaoshaoziT.Position;
        MyPlaySound.Play("裱花袋");
        MoveTo(scoop, xiaoshaoziT1);
        scoop.TurnTo(new Vector3(0f, 0f, 45f), LegSeconds).WhenDone(() => Lift(scoop));
    }

    void Lift(Node scoop)
    {
        float? potLeft = Passes switch { 0 => 0.75f, 1 => 0.5f, 2 => 0f, _ => null };
        if (potLeft is { } left) dawan_tangjiang?.ScaleTo(left, LegSeconds);
        LevelSteps.Show(scoop.FindChild("tangjiang"));
        MoveTo(scoop, xiaoshaoziT2);
        scoop.TurnTo(Vector3.Zero, LegSeconds).WhenDone(() =>
        {
            MyPlaySound.Play("裱花袋");
            MoveTo(scoop, xiaoshaoziT3).WhenDone(() => PourIntoBowl(scoop));
        });
    }

    void PourIntoBowl(Node scoop)
    {
        LevelSteps.Hide(scoop.FindChild("tangjiang"));
        MoveTo(scoop, xiaoshaoziT4);
        scoop.TurnTo(new Vector3(0f, 0f, 45f), LegSeconds);
        switch (Passes)
        {
            case 0:
                xiaowan_tangjiang?.ScaleTo(new Vector3(0.75f, 0.5f, 1f), LegSeconds);
                break;
            case 1:
                xiaowan_tangjiang?.ScaleTo(new Vector3(0.9f, 0.75f, 1f), LegSeconds);
                break;
            case 2:
                xiaowan_tangjiang?.ScaleTo(1f, LegSeconds);
                LevelSteps.Success();
                LevelSteps.After(FinishDelay, finEvent.Invoke);
                break;
        }
        LevelSteps.After(LegSeconds, () =>
        {
            var manager = Lv4GameManager.Instance;
            if (manager is not null) manager.watangjiangNum++;
            HandBack(scoop);
        });
    }
}
