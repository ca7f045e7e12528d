using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.interaction;

/// <summary>A chain step the test finishes by hand; it counts its starts and notes each start in a journal.</summary>
public sealed class ManualStep : UIInteractiveItem
{
    public List<string>? journal;
    public int plays;

    public override void Play()
    {
        base.Play();
        plays++;
        journal?.Add(Node.Name);
    }

    public void Done() => NextStep();
}
