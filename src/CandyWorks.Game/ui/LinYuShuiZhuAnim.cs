/*
 * Each Play schedules the next through two nested delays, 1.5 to 2.5 s until the slide starts and
 * then 3 to 5 s of sliding, until this component or moveItem is gone.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Water drops that run down: one of the drop pictures fades in, waits, slides 50 units down fading out, and again.</summary>
public sealed class LinYuShuiZhuAnim : Component
{
    public Node? moveItem;
    public readonly GameEvent finEvent = new();

    protected override void OnStart() => Play();

    public void Play()
    {
        if (!moveItem.IsAlive()) return;
        if (moveItem.ChildCount > 1)
        {
            int pick = Rand.Range(0, moveItem.ChildCount);
            for (int i = 0; i < moveItem.ChildCount; i++) moveItem.GetChild(i).SetActive(i == pick);
        }
        // The last slide left the item 50 units down, so each pass starts by putting it back.
        moveItem.LocalPosition = Vector3.Zero;
        MyUGUI.Fade(moveItem, 1f, 0.25f);
        MyDelayInvoke.Run(Rand.Range(1f, 2f) + 0.5f, () =>
        {
            // Either object may be destroyed during the wait.
            if (!this.IsAlive() || !moveItem.IsAlive()) return;
            float d = Rand.Range(3f, 5f);
            MyUGUI.AnchorMoveToWithFade(moveItem, new Vector2(0, -50), d);
            MyDelayInvoke.Run(d, () =>
            {
                if (this.IsAlive()) Play();
            });
        });
    }

    public void Finish() => finEvent.Invoke();
}
