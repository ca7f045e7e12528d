using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Answers the carried goods' "PickUp" and "PickDown"; goods with an animation of their own override these.</summary>
public class PickUpItemAnimBase : Component
{
    public virtual void PickUp() => Log.Info("PickUp");

    public virtual void PickDown() => Log.Info("PickDown");
}
