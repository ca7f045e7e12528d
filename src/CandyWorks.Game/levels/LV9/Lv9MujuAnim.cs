using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The tray of balls dropped on the mould: it tips over the mould, then its tipped copy takes its place and the hint
/// hand points at the first ball, which the player taps in.
/// </summary>
public sealed class Lv9MujuAnim : DragItemAnimLauncher
{
    public const float TipSeconds = 0.5f;
    public const float TipAngle = 45f;

    /// <summary>The tray in its tipping pose over the mould, inactive until the drop; its balls under "banchengpin".</summary>
    public Node? tangdao;

    public override void AnimPlay(Node targetGO)
    {
        base.AnimPlay(targetGO);
        var tray = targetGO;
        if (tangdao.IsAlive()) tray.Position = tangdao.Position;
        tray.TurnTo(new Vector3(0f, 0f, TipAngle), TipSeconds).WhenDone(() =>
        {
            tray.SetActive(false);
            LevelSteps.SetActive(tray.FindChild("banchengpin"), false);
            tray.GetComponent<DragItem>()?.BackHome();
            LevelSteps.SetActive(tangdao, true);
            var first = tangdao?.FindChild("banchengpin/0");
            if (first.IsAlive()) Tishi.Play(first);
        });
    }
}
