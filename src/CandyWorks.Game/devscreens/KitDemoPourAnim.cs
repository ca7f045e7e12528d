using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The step of the kit demo's pour targets: the tool glides to the target's slot, tips, the target shows its
/// next fill with a sound, and the tool goes on (its <c>ContinueCtrl</c>, or straight home).
/// </summary>
public sealed class KitDemoPourAnim : DragItemAnimLauncher
{
    public Node? slot;
    /// <summary>Degrees the tool tips by while it pours.</summary>
    public float tilt = 60f;
    public string soundName = "倒糖";
    /// <summary>Shown one per pour, in order.</summary>
    public Node[] fills = [];
    /// <summary>Resume the tool where it pours (its detector decides); false: send it home.</summary>
    public bool resumeWithContinue;
    public int pours;

    public override void AnimPlay(Node targetGO)
    {
        base.AnimPlay(targetGO);
        var tool = targetGO.GetComponent<DragItem>();
        if (tool is null) return;
        var at = slot.IsAlive() ? slot.Position : Node.Position;
        Tweens.Sequence(targetGO)
            .Then(targetGO.MoveTo(new Vector3(at.X, at.Y, targetGO.Position.Z), 0.2f))
            .Then(targetGO.TurnTo(new Vector3(0, 0, tilt), 0.3f))
            .ThenCall(Pour)
            .ThenWait(0.6f)
            .ThenCall(() => Resume(tool));
    }

    void Pour()
    {
        MyPlaySound.Play(soundName);
        if (pours < fills.Length && fills[pours].IsAlive())
        {
            var fill = fills[pours];
            fill.SetActive(true);
            MyUGUI.FadeImmediate(fill, 0f);
            MyUGUI.Fade(fill, 1f, 0.3f);
        }
        pours++;
    }

    void Resume(DragItem tool)
    {
        if (!tool.IsAlive()) return;
        if (resumeWithContinue) tool.ContinueCtrl();
        else tool.BackHome();
    }
}
