namespace CandyWorks.Game;

/// <summary>A step that sends its message record and passes on at once.</summary>
public sealed class SendMessageOneTime : UIInteractiveItem
{
    public MyMessage myMessage = new();

    public override void Play()
    {
        SetEnable(true);
        myMessage.SendMessage();
        NextStep();
    }
}
