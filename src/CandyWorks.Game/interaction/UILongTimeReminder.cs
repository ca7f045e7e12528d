using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Shakes an idle button every 5 s; each press or click starts the 5 s again.</summary>
public sealed class UILongTimeReminder : Component
{
    public const float Wait = 5f;

    public float lastReminderTime;
    /// <summary>Not read: the wait is <see cref="Wait"/>.</summary>
    public float waitTime = 5f;

    readonly Action touched;

    public UILongTimeReminder() => touched = UpdateReminderTime;

    protected override void OnStart()
    {
        // The wait counts from the scene's start, not from the launch of the game.
        lastReminderTime = GameTime.Now;
        Invoke(nameof(InitInvoke), 0.1f);
    }

    public void InitInvoke()
    {
        GetComponent<Button>()?.OnClick.AddListener(touched);
        GetComponent<PointerDown>()?.trigger.AddListener(touched);
    }

    protected override void OnUpdate()
    {
        float now = GameTime.Now;
        if (now <= lastReminderTime + Wait) return;
        MyUGUI.PunchRotation(Node);
        lastReminderTime = now;
    }

    public void UpdateReminderTime() => lastReminderTime = GameTime.Now;

    public void ActionOneTime() => lastReminderTime = GameTime.Now;
}
