using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Base of effect templates that place and play themselves around a target.</summary>
public class DIYParticle : Component
{
    public virtual void Play(Node? target) { }
}
