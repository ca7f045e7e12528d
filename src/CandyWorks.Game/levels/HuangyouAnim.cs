using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The butter's target over the pot: the dropped block tips onto the butter knife and gives way to the slicing
/// object (<see cref="huangyoudao"/>), whose slices the player then taps into the pot.
/// </summary>
public sealed class HuangyouAnim : DragItemAnimLauncher
{
    const float TipAngle = 30f;
    const float TipSeconds = 0.5f;

    /// <summary>The butter knife with the butter, inactive until the butter arrives; carries <see cref="HuangyouDaoAnim"/>.</summary>
    public Node? huangyoudao;

    public override void AnimPlay(Node targetGO)
    {
        base.AnimPlay(targetGO);
        if (huangyoudao.IsAlive()) targetGO.Position = huangyoudao.Position;
        targetGO.TurnTo(new Vector3(0f, 0f, TipAngle), TipSeconds).WhenDone(() =>
        {
            LevelSteps.SetActive(targetGO, false);
            LevelSteps.SetActive(huangyoudao, true);
        });
    }
}
