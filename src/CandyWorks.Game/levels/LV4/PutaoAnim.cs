using System.Collections;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The grapes dropped on the juicer: the bunch appears over the juicer's mouth and waits for a tap; then the
/// grapes (child 1 on; child 0 is the stem) drop into the juicer within a few frames, and 1 s after the tap the
/// stem flies away and the level goes on with the juicer.
/// </summary>
public sealed class PutaoAnim : DragItemAnimLauncher
{
    public const float FallSeconds = 0.5f;
    public const float LeaveDelay = 1f;
    public const float LeaveSeconds = 1f;

    /// <summary>The juicer's mouth: the grapes fall to its height.</summary>
    public Node? putaoT;

    public override void AnimPlay(Node targetGO)
    {
        base.AnimPlay(targetGO);
        targetGO.SetActive(false);
        Node.SetActive(true);
        Tishi.Play(Node);
        PutaoClick();
    }

    /// <summary>Waits for the tap on the bunch.</summary>
    public void PutaoClick() => LevelSteps.OnTapOnce(Node, () =>
    {
        Tishi.Stop();
        StartRoutine(PutaoluoAnim());
        LevelSteps.After(LeaveDelay, () =>
        {
            LevelSteps.SmallSuccess(Node);
            Node.MoveYTo(10f, LeaveSeconds).WhenDone(() =>
            {
                Node.SetActive(false);
                Lv4GameManager.Instance?.PutaoEnd();
            });
        });
    });

    /// <summary>Each grape in turn fades and falls to the juicer's mouth, one frame after the other.</summary>
    public IEnumerator PutaoluoAnim()
    {
        float bottom = putaoT.IsAlive() ? putaoT.Position.Y : Node.Position.Y;
        for (int i = 1; i < Node.ChildCount; i++)
        {
            var grape = Node.GetChild(i);
            MyUGUI.Fade(grape, 0f, FallSeconds);
            grape.MoveYTo(bottom, FallSeconds);
            MyPlaySound.Play("葡萄落");
            yield return null;
        }
    }
}
