using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A step that sends a message by name to an object and passes on at once.</summary>
public sealed class SendEventOneTime : UIInteractiveItem
{
    public Node? triggerGO;
    public string eventName = "Play";

    public override void Play()
    {
        SetEnable(true);
        if (triggerGO.IsAlive()) triggerGO.SendMessage(eventName);
        else Log.Info("triggerGO is null");
        NextStep();
    }
}
