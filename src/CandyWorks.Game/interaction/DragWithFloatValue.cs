using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A progress value on the shared progress bar: each reported unit of work (<see cref="FloatValueAdd"/>, bound in
/// the scene) adds 0.1 and fades <see cref="targetItem"/> with it; at 1 the step is complete: the small success,
/// and the step chain on <see cref="UI"/> advances twice (1 s and 1 s + <see cref="finMsgDelayTime"/> later).
/// </summary>
public sealed class DragWithFloatValue : Component
{
    public Node? UI;
    public Node? DragItem;
    public Node? targetItem;
    /// <summary>True: <see cref="targetItem"/> shows more as the value grows; false: it fades away.</summary>
    public bool isToDisplay;
    public bool changeDisplayWhenStart = true;
    public MyMessage finMsg = new();
    public readonly GameEvent finEvent = new();
    public float finMsgDelayTime = 2f;
    public readonly FloatEvent valueChangeEvent = new();
    public Node? triggerActivation;
    public float floatValue;

    protected override void OnStart()
    {
        floatValue = 0f;
        if (changeDisplayWhenStart && targetItem.IsAlive()) MyUGUI.FadeWithRay(targetItem, isToDisplay ? 0f : 1f, 0f);
    }

    /// <summary>One unit of work; units after the value is full change nothing, so the chain is advanced only once.</summary>
    public void FloatValueAdd()
    {
        if (floatValue >= 1f) return;
        floatValue = ProgressDrop.AddUnit(floatValue, valueChangeEvent);
        if (targetItem.IsAlive()) MyUGUI.Fade(targetItem, isToDisplay ? floatValue : 1f - floatValue, 0.1f);
        if (floatValue >= 1f) Finish();
    }

    public void Finish()
    {
        ProgressBar.Instance?.Hide(false);
        ProgressDrop.FinishTimeline(targetItem.IsAlive() ? targetItem : triggerActivation, UI, finMsgDelayTime, () =>
        {
            finMsg.SendMessage();
            finEvent.Invoke();
        });
    }
}
