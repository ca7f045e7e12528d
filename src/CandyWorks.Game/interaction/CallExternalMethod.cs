namespace CandyWorks.Game;

/// <summary>A step that sends its message and waits until the receiver (or the scene) calls <see cref="GoOn"/>.</summary>
public sealed class CallExternalMethod : UIInteractiveItem
{
    public MyMessage messageInfo = new();

    public override void SetEnable(bool value)
    {
        base.SetEnable(value);
        if (value) messageInfo.SendMessage();
    }

    public void GoOn() => NextStep();
}
