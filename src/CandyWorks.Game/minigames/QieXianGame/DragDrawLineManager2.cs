/*
 * Supplies the timings and the snips for the base tracing flow, and wires the tool's finish event
 * to the base End again at each Play.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Cut-line tracing with the blades' own snips: a quick slide, the tool switched off meanwhile.</summary>
public sealed class DragDrawLineManager2 : DragDrawLineManagerBase
{
    public JianDaoCtrl? jianDaoCtrl;
    public float animTime = 0.75f;

    protected override float Dwell => animTime;
    protected override float SlideTime => 0.7f;
    protected override float RestoreTime => 0.8f;
    protected override bool DeactivateTool => true;

    public override void Play()
    {
        if (dragItem is not null)
        {
            // Cleared first, so that a repeated Play does not register end twice and finish the
            // game twice over.
            dragItem.finEvent.ClearRuntimeListeners();
            dragItem.finEvent.AddListener(end);
        }
        base.Play();
    }

    protected override void Snip()
    {
        if (jianDaoCtrl is null) return;
        jianDaoCtrl.AnimPlay();
        var blades = jianDaoCtrl;
        // The second snip falls inside the 0.7 s slide; the blades may be gone by then.
        MyDelayInvoke.Run(0.5f, () => { if (blades.IsAlive()) blades.AnimPlay(); });
    }
}
