using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Holds an effect template; showing it does nothing yet.</summary>
public sealed class EffectShow : Component
{
    public Node? template;

    public void Show() { }
}
