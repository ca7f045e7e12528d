using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A step that only switches itself on and waits; the scene moves the chain on. <see cref="SendEvent"/> sends its message.</summary>
public class UIInteractiveTriggerItem : UIInteractiveItem
{
    public Node? triggerGO;
    public string triggerEventName = "Play";

    public virtual void SendEvent()
    {
        if (triggerGO.IsAlive()) triggerGO.SendMessage(triggerEventName);
    }
}
