using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A bubble that pops up, with its sound, when it is sent "AnimPlay".</summary>
public sealed class PaoPaoItem : Component
{
    public const string PopSound = "doudou";

    public void AnimPlay()
    {
        var display = GetComponent<ViewItemDisplay>() ?? Node.AddComponent<ViewItemDisplay>();
        display.Show();
        MyPlaySound.Play(PopSound);
    }

    public void AnimStop() { }
}
