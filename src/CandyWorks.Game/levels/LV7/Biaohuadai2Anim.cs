using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The line level 7's second piping bag traces over the candies: the line shows as the bag runs along the points
/// of the "path" beside it in 1 s; with no lines left the bag flies up and away, and the level's finish follows
/// (cheer, big success, the light, and 2 s later the Next button).
/// </summary>
public sealed class Biaohuadai2Anim : PipingAnim
{
    public const float PathSeconds = 1f;
    public const float AwayY = 10f;
    public const float FinishDelay = 1f;
    public const float NextDelay = 2f;
    public const string Effect = "effect";

    /// <summary>The path, whose children in order are its points; the child "path" of this line's parent when unset.</summary>
    public Node? paths;

    protected override void OnCreate() => paths ??= Node.Parent?.FindChild("path");

    public override void AnimPlay(Node targetGO)
    {
        base.AnimPlay(targetGO);
        var bag = targetGO;
        MyPlaySound.Play(Sound);
        LevelSteps.Show(Node);
        int count = paths.IsAlive() ? paths.ChildCount : 0;
        Span<Vector3> points = stackalloc Vector3[count];
        for (int i = 0; i < count; i++) points[i] = paths!.GetChild(i).Position;
        Squeeze(bag, Effect, true);
        var trace = count > 0 ? bag.MoveAlong(points, PathSeconds).WithEase(Ease.Linear) : bag.Hold(PathSeconds);
        trace.WhenDone(() =>
        {
            Squeeze(bag, Effect, false);
            if (ToNextSpot(bag)) return;
            LevelSteps.SmallSuccess(Node);
            bag.MoveYTo(AwayY, AwaySeconds).WhenDone(() => bag.SetActive(false));
            LevelSteps.After(FinishDelay, Finish);
        });
    }

    static void Finish()
    {
        MyPlaySound.Success();
        ParticleManager.BigSuccess();
        Lv7GameManager.Instance?.LightRotate();
        LevelSteps.After(NextDelay, () => Lv7GameManager.Instance?.Biaohuadai2End());
    }
}
