using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A repeated-drag game with an explicit list of item chains, started together or, in order mode, one more each time a target is done.</summary>
public sealed class RepeatedlyDragItemToChange_withGuide : RepeatedlyDragGame
{
    public UIInteractiveManager[] dragManagers = [];
    /// <summary>Not read.</summary>
    public Node? GuideParent;
    public bool isDragItemPlayInOrder;
    public int dragItemIndex;

    readonly Action playNext;

    public RepeatedlyDragItemToChange_withGuide() => playNext = PlayNext;

    protected override void OnStart()
    {
        base.OnStart();
        if (isDragItemPlayInOrder) GetComponent<StepFinish>()?.checkEvent.AddListener(playNext);
        if (dragManagers.Length == 0 && DragItemParent.IsAlive())
            dragManagers = [.. DragItemParent.GetComponentsInChildren<UIInteractiveManager>()];
    }

    protected override void StartChains()
    {
        if (isDragItemPlayInOrder)
        {
            dragItemIndex = 0;
            if (dragManagers.Length > 0 && dragManagers[0].IsAlive()) dragManagers[0].Play();
            return;
        }
        foreach (var chain in dragManagers)
            if (chain.IsAlive()) chain.Play();
    }

    /// <summary>The next chain in order, while there is one.</summary>
    public void PlayNext()
    {
        dragItemIndex++;
        if (dragItemIndex < dragManagers.Length && dragManagers[dragItemIndex].IsAlive()) dragManagers[dragItemIndex].Play();
    }
}
