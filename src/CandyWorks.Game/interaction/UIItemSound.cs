namespace CandyWorks.Game;

/// <summary>A step that plays a sound and passes on at once.</summary>
public sealed class UIItemSound : UIInteractiveItem
{
    public string soundName = "";

    public override void Play()
    {
        SetEnable(true);
        MyPlaySound.Play(soundName);
        NextStep();
    }
}
