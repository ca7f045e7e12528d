using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// One spoonful of syrup from the pot into level 2's small bowl (the bowl takes the spoon three times): dip, lift,
/// carry, pour; the pot empties and the bowl fills in three steps, and after the third the small success at the
/// bowl and the finish event a second later. The spoonful count is the level manager's <c>watangjiangNum</c>.
/// </summary>
public sealed class XiaoshaoziAnim : SpoonfulAnim
{
    public const float FinishDelay = 1f;

    public override void AnimPlay(Node targetGO)
    {
        base.AnimPlay(targetGO);
        var spoon = targetGO;
        int n = Lv2GameManager.Instance?.watangjiangNum ?? -1;
        if (xiaoshaoziT.IsAlive()) spoon.Position = xiaoshaoziT.Position;
        MyPlaySound.Play("裱花袋");
        float? potLeft = n switch { 0 => 0.75f, 1 => 0.5f, 2 => 0f, _ => null };
        if (potLeft is { } left) dawan_tangjiang?.ScaleTo(left, LegSeconds);
        LevelSteps.Show(spoon.FindChild("tangjiang"));
        MoveTo(spoon, xiaoshaoziT1);
        spoon.TurnTo(new Vector3(0f, 0f, 45f), LegSeconds).WhenDone(() =>
        {
            MoveTo(spoon, xiaoshaoziT2);
            spoon.TurnTo(Vector3.Zero, LegSeconds).WhenDone(() =>
            {
                MyPlaySound.Play("裱花袋");
                MoveTo(spoon, xiaoshaoziT3).WhenDone(() => PourIntoBowl(spoon, n));
            });
        });
    }

    void PourIntoBowl(Node spoon, int n)
    {
        LevelSteps.Hide(spoon.FindChild("tangjiang"));
        MoveTo(spoon, xiaoshaoziT4);
        spoon.TurnTo(new Vector3(0f, 0f, 45f), LegSeconds);
        var stream = spoon.FindChild("tangjiangEffect");
        LevelSteps.SetActive(stream, true);
        float? bowlFull = n switch { 0 => 0.5f, 1 => 0.75f, 2 => 1f, _ => null };
        if (bowlFull is { } full) xiaowan_tangjiang?.ScaleTo(full, LegSeconds);
        if (n == 2)
        {
            LevelSteps.SmallSuccess(xiaowan_tangjiang);
            LevelSteps.After(FinishDelay, finEvent.Invoke);
        }
        LevelSteps.After(LegSeconds, () =>
        {
            LevelSteps.SetActive(stream, false);
            var manager = Lv2GameManager.Instance;
            if (manager is not null) manager.watangjiangNum++;
            HandBack(spoon);
        });
    }
}
