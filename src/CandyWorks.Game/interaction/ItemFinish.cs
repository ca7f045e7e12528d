/*
 * Waits for the node's TriggerActivation, adding one if there is none, and turns its first trigger
 * into a single completion: flag, event, removal of trigger and collider, "Show", then the report
 * to the step.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A target of a repeated-drag game: the first trigger marks it done (once; its trigger and collider go) and tells its <see cref="StepFinish"/>.</summary>
public sealed class ItemFinish : Component
{
    public StepFinish? stepFinish;
    public bool isFinish;
    public readonly GameEvent TriggerEvent = new();
    /// <summary>Not read.</summary>
    public float delayTime;

    /// <summary>
    /// One delegate held for both AddListener and RemoveListener.
    /// </summary>
    readonly Action<Vector3, Node> triggered;

    public ItemFinish() => triggered = OnTrigger;

    public void Init(StepFinish finish) => stepFinish = finish;

    protected override void OnStart() => Node.GetOrAddComponent<TriggerActivation>().OnTrigger.AddListener(triggered);

    void OnTrigger(Vector3 position, Node go)
    {
        if (isFinish) return;
        // Set before the event goes out, so a trigger raised by one of its listeners stops at the
        // check above.
        isFinish = true;
        TriggerEvent.Invoke();
        var trigger = GetComponent<TriggerActivation>();
        if (trigger is not null)
        {
            trigger.OnTrigger.RemoveListener(triggered);
            trigger.Enabled = false;
            trigger.Destroy();
        }
        var collider = GetComponent<Collider2D>();
        if (collider is not null)
        {
            collider.Enabled = false;
            collider.Destroy();
        }
        MyMessage.SendMessageOneTime(Node, "Show");
        // Comes last, when isFinish is already true; without a step the target still finishes,
        // unreported.
        stepFinish?.FinishCheck();
    }
}
