namespace CandyWorks.Game;

/// <summary>A repeated-drag game that starts every item chain at once.</summary>
public sealed class RepeatedlyDragItemToChange : RepeatedlyDragGame
{
    protected override void StartChains()
    {
        if (DragItemParent is null) return;
        foreach (var chain in DragItemParent.GetComponentsInChildren<UIInteractiveManager>()) chain.Play();
    }
}
