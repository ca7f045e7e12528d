/*
 * Enabling the step calls Finish on one node's manager, then Play on another's, and moves its own
 * chain on within the same call.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A step that finishes one chain, starts another and passes on.</summary>
public sealed class ItemRelay : UIInteractiveItem
{
    public Node? endItem;
    public Node? startItem;

    public override void SetEnable(bool value)
    {
        base.SetEnable(value);
        if (!value) return;
        if (endItem.IsAlive())
        {
            if (endItem.GetComponent<UIInteractiveManager>() is { } end) end.Finish();
            else Log.Info("endItem don't have UIInteractiveManager");
        }
        if (startItem.IsAlive())
        {
            if (startItem.GetComponent<UIInteractiveManager>() is { } start) start.Play();
            else Log.Info("startItem don't have UIInteractiveManager");
        }
        Log.Info("ItemRelay finish");
        // Reached even when a node is unset, dead or has no manager, so a missing chain does not
        // hold up this one.
        NextStep();
    }
}
