using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The slab on the board as the spatula's second target: two pats flatten the rough mass (<see cref="kuai0"/>
/// fades into <see cref="kuai1"/>), then the spatula leaves upwards; a small success, and the finish event a second later.
/// </summary>
public sealed class ChanziAnim4 : DragItemAnimLauncher
{
    const float FadeSeconds = 0.8f;
    const float PatSeconds = 0.2f;
    const float PatAngle = -40f;
    const float AwayY = 10f;
    const float AwaySeconds = 0.5f;
    const string PatEffect = "铺平水果";

    /// <summary>The spatula's patting position.</summary>
    public Node? mushao3T4;
    /// <summary>The rough mass on the board.</summary>
    public Node? kuai0;
    /// <summary>The flattened slab, faded in by the step.</summary>
    public Node? kuai1;

    public override void AnimPlay(Node targetGO)
    {
        base.AnimPlay(targetGO);
        if (mushao3T4.IsAlive()) targetGO.Position = mushao3T4.Position;
        MyUGUI.Fade(kuai0, 0f, FadeSeconds);
        MyUGUI.Fade(kuai1, 1f, FadeSeconds);
        Pat(targetGO, kuai0, () =>
            Pat(targetGO, kuai1, () =>
                targetGO.MoveYTo(AwayY, AwaySeconds).WhenDone(() =>
                {
                    targetGO.SetActive(false);
                    LevelSteps.SmallSuccess(Node);
                    LevelSteps.After(1f, finEvent.Invoke);
                })));
    }

    // One pat: the sound and the spread effect at the mass, the spatula down and up again.
    static void Pat(Node spatula, Node? at, Action then)
    {
        MyPlaySound.Play("拍打");
        if (at.IsAlive()) ParticleManager.Instance.Show(at.Position, PatEffect);
        spatula.TurnTo(new Vector3(0f, 0f, PatAngle), PatSeconds).WhenDone(() =>
            spatula.TurnTo(Vector3.Zero, PatSeconds).WhenDone(then));
    }
}
