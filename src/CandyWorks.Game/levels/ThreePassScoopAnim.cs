using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// One pass of a scoop from a big bowl into a small bowl (the big bowl takes the scoop three times): dip, lift,
/// carry, pour; the big bowl empties and the small bowl fills a step at a time, and after the third pass the step
/// raises its finish event 2 s later. Members count the passes on their level manager and say how the small bowl
/// fills and what the last pass celebrates.
/// </summary>
public abstract class ThreePassScoopAnim : SpoonfulAnim
{
    public const float FinishDelay = 2f;

    /// <summary>Passes done so far (the level manager's counter; -1 without a manager).</summary>
    protected abstract int Passes { get; }

    /// <summary>One more pass done.</summary>
    protected abstract void CountPass();

    /// <summary>The scoop's child shown full after the dip and hidden over the small bowl.</summary>
    protected abstract string Spoonful { get; }

    /// <summary>The small bowl's contents after the first (0) or second (1) pass.</summary>
    protected abstract Vector3 SmallBowlAfter(int pass);

    /// <summary>The feedback of the third pass.</summary>
    protected abstract void Filled();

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
        float? left = Passes switch { 0 => 0.75f, 1 => 0.5f, 2 => 0f, _ => null };
        if (left is { } l) dawan_tangjiang?.ScaleTo(l, LegSeconds);
        LevelSteps.Show(scoop.FindChild(Spoonful));
        MoveTo(scoop, xiaoshaoziT2);
        scoop.TurnTo(Vector3.Zero, LegSeconds).WhenDone(() =>
        {
            MyPlaySound.Play("裱花袋");
            MoveTo(scoop, xiaoshaoziT3).WhenDone(() => PourIntoBowl(scoop));
        });
    }

    void PourIntoBowl(Node scoop)
    {
        LevelSteps.Hide(scoop.FindChild(Spoonful));
        MoveTo(scoop, xiaoshaoziT4);
        scoop.TurnTo(new Vector3(0f, 0f, 45f), LegSeconds);
        int pass = Passes;
        if (pass is 0 or 1) xiaowan_tangjiang?.ScaleTo(SmallBowlAfter(pass), LegSeconds);
        else if (pass == 2)
        {
            xiaowan_tangjiang?.ScaleTo(1f, LegSeconds);
            Filled();
            LevelSteps.After(FinishDelay, finEvent.Invoke);
        }
        LevelSteps.After(LegSeconds, () =>
        {
            CountPass();
            HandBack(scoop);
        });
    }
}
