using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// One scoop from the pot into level 5's bowl (the scoop hits the pot three times): the pot's syrup goes down as
/// the scoop fills at the drop; dip, lift, carry, pour; the bowl fills by halves, three quarters and full, and
/// after the third pass the cheer and the finish event 2 s later. The pass count is the level manager's
/// <c>watangjiangNum</c>.
/// </summary>
public sealed class Lv5XiaoshaoziAnim : SpoonfulAnim
{
    public const float FinishDelay = 2f;

    static int Passes => Lv5GameManager.Instance?.watangjiangNum ?? -1;

    public override void AnimPlay(Node targetGO)
    {
        base.AnimPlay(targetGO);
        var scoop = targetGO;
        if (xiaoshaoziT.IsAlive()) scoop.Position = xiaoshaoziT.Position;
        MyPlaySound.Play("裱花袋");
        float? potLeft = Passes switch { 0 => 0.75f, 1 => 0.5f, 2 => 0f, _ => null };
        if (potLeft is { } left) dawan_tangjiang?.ScaleTo(left, LegSeconds);
        LevelSteps.Show(scoop.FindChild("tangjiang"));
        MoveTo(scoop, xiaoshaoziT1);
        scoop.TurnTo(new Vector3(0f, 0f, 45f), LegSeconds).WhenDone(() =>
        {
            MoveTo(scoop, xiaoshaoziT2);
            scoop.TurnTo(Vector3.Zero, LegSeconds).WhenDone(() =>
            {
                MyPlaySound.Play("裱花袋");
                MoveTo(scoop, xiaoshaoziT3).WhenDone(() => PourIntoBowl(scoop));
            });
        });
    }

    void PourIntoBowl(Node scoop)
    {
        LevelSteps.Hide(scoop.FindChild("tangjiang"));
        MoveTo(scoop, xiaoshaoziT4);
        scoop.TurnTo(new Vector3(0f, 0f, 45f), LegSeconds);
        int n = Passes;
        float? bowlFull = n switch { 0 => 0.5f, 1 => 0.75f, 2 => 1f, _ => null };
        if (bowlFull is { } full) xiaowan_tangjiang?.ScaleTo(full, LegSeconds);
        if (n == 2)
        {
            LevelSteps.Success();
            LevelSteps.After(FinishDelay, finEvent.Invoke);
        }
        LevelSteps.After(LegSeconds, () =>
        {
            var manager = Lv5GameManager.Instance;
            if (manager is not null) manager.watangjiangNum++;
            HandBack(scoop);
        });
    }
}
