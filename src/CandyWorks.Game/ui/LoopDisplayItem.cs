using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Shows its entries one at a time, each for <see cref="time"/> seconds, for ever: 1, 2, ... 0, 1 ...</summary>
public sealed class LoopDisplayItem : Component
{
    /// <summary>The entries; the direct children when left empty.</summary>
    public Node[] tranArray = [];
    public int currentIndex;
    public float time = 0.1f;

    protected override void OnStart()
    {
        if (tranArray.Length == 0)
        {
            tranArray = new Node[Node.ChildCount];
            for (int i = 0; i < tranArray.Length; i++) tranArray[i] = Node.GetChild(i);
        }
        for (int i = 0; i < tranArray.Length; i++) tranArray[i].GetOrAddComponent<CanvasGroup>().Alpha = i == 0 ? 1f : 0f;
        currentIndex = 0;
        ShowNext();
    }

    public void ShowNext()
    {
        // Nothing to cycle through: nothing shown and no step scheduled.
        if (tranArray.Length == 0) return;
        tranArray[currentIndex].GetOrAddComponent<CanvasGroup>().Alpha = 0f;
        currentIndex = (currentIndex + 1) % tranArray.Length;
        tranArray[currentIndex].GetOrAddComponent<CanvasGroup>().Alpha = 1f;
        Invoke(nameof(ShowNext), time);
    }
}
