using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The scanner or the scale's pan: hands every goods dropped on it to the counter's game.</summary>
public sealed class CounterDrop : DragItemAnimLauncher
{
    public CounterGame? game;

    public override void AnimPlay(Node targetGO)
    {
        base.AnimPlay(targetGO);
        game?.Dropped(targetGO);
    }
}
