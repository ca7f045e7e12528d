/*
 * Gives the base tracing flow slower timings, ties the tool's finish event to the base End once at
 * start, and spreads four snip messages over each slide.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Cut-line tracing with snips sent by message: a slower slide, the tool only faded meanwhile.</summary>
public sealed class DragDrawLineManager3 : DragDrawLineManagerBase
{
    public const string SnipMessage = "AnimPlay";

    [SceneOptional] public Node? dragItemAnimCtrl;

    protected override float Dwell => 2f;
    protected override float SlideTime => 1.5f;
    protected override float RestoreTime => 2f;
    protected override bool DeactivateTool => false;

    protected override void OnStart()
    {
        base.OnStart();
        dragItem?.finEvent.AddListener(end);
    }

    protected override void Snip()
    {
        var target = dragItemAnimCtrl;
        for (int i = 0; i < 4; i++)
        {
            // Snips go out at 0, 0.5, 1 and 1.5 s, the last as the 1.5 s slide ends; only the
            // first needs no timer.
            if (i == 0) MyMessage.SendMessageOneTime(target, SnipMessage);
            else MyDelayInvoke.Run(i * 0.5f, () => MyMessage.SendMessageOneTime(target, SnipMessage));
        }
    }
}
