using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A counted drop beside a tool's <see cref="DragItem"/>: at each drop (<see cref="Action"/>, bound in the scene to
/// what reports it) the tool slides onto <see cref="triggerPos"/>, fades out, the drop is reported, and the tool
/// is back home at once; the drop that finds <see cref="triggerTime"/> at 1 is the last and finishes the tool.
/// </summary>
public sealed class DragItemTrigger1Time : Component
{
    public bool IsDestoryWhenFinish;
    public bool IsHideWhenFinish;
    /// <summary>Sent after each drop.</summary>
    public MyMessage actionMsg = new();
    /// <summary>Raised after each drop.</summary>
    public readonly GameEvent triggerEvent = new();
    public float fadeTime;
    /// <summary>Drops still to come; at 0 or below no drop is the last.</summary>
    public int triggerTime = 1;
    public Node? triggerPos;
    public DragItem? dragItem;

    // One drop at a time: a second report while a drop plays out would count it twice.
    bool dropping;

    protected override void OnCreate() => dragItem = GetComponent<DragItem>();

    /// <summary>Shows the tool (when it has a display) and arms it 0.8 s later, else arms it at once.</summary>
    public void Play() => CountedDrop.ShowAndArm(this, dragItem);

    /// <summary>The target becomes this object, for this component and for the tool's detector.</summary>
    public void ChangeTarget(Node target)
    {
        triggerPos = target;
        if (!dragItem.IsAlive())
        {
            Log.Error("Error");
            return;
        }
        dragItem.ChangeTarget(target);
    }

    /// <summary>One drop: slide on, fade out, report, then back home (finished at the last drop).</summary>
    public void Action()
    {
        if (dropping || !dragItem.IsAlive() || !triggerPos.IsAlive()) return;
        dropping = true;
        dragItem.MoveTo(triggerPos, 0.25f, alignCheckPoint: true);
        MyDelayInvoke.Run(0.25f, () =>
        {
            MyUGUI.Fade(Node, 0f, fadeTime);
            MyDelayInvoke.Run(fadeTime, Report);
        });
    }

    void Report()
    {
        dropping = false;
        if (!dragItem.IsAlive()) return;
        actionMsg.SendMessage();
        triggerEvent.Invoke();
        bool last = triggerTime == 1;
        triggerTime--;
        if (last)
        {
            if (IsDestoryWhenFinish) Node.Destroy();
            else if (IsHideWhenFinish) MyUGUI.DisplayTran(Node, false);
            else MyUGUI.Fade(Node, 1f, fadeTime);
            dragItem.PlayNext();
        }
        else
        {
            // The detector used the target up on the hit; it is there again for the next drop.
            if (triggerPos.IsAlive()) dragItem.ChangeTarget(triggerPos);
            MyUGUI.Fade(Node, 1f, fadeTime);
        }
        dragItem.BackHomeSetting(0f);
    }
}
