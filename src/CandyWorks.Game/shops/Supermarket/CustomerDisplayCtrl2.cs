using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The current supermarket customer's look, for a scene other than the hub that pictures the customer.</summary>
public sealed class CustomerDisplayCtrl2 : Component
{
    public Node? displayParent;
    public readonly GameEvent finEvent = new();

    protected override void OnStart() => CustomerDisplayCtrl.ShowLook(displayParent);

    public void Finish() => finEvent.Invoke();
}
