using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>An endless, evenly spaced stream of items moving from <see cref="startPos"/> to <see cref="endPos"/>, each crossing in <see cref="moveTime"/>.</summary>
public sealed class AnimBG : Component
{
    public Node[] items = [];
    public Node? startPos;
    public Node? endPos;
    public float moveTime = 5f;
    public Node? target;

    Action[] restart = [];

    protected override void OnStart()
    {
        foreach (var item in items) GameObjectTools.SetActive(item, false);
        int n = items.Length;
        for (int i = 0; i < n; i++) ItemPlay(i, moveTime / n * i);
    }

    public void Play() { }

    public void ItemPlay(int itemIndex, float delay)
    {
        if (itemIndex < 0 || itemIndex >= items.Length || !startPos.IsAlive() || !endPos.IsAlive()) return;
        var item = items[itemIndex];
        if (!item.IsAlive()) return;
        item.SetActive(true);
        item.Position = startPos.Position;
        item.MoveTo(endPos.Position, moveTime).WithEase(Ease.Linear).WithDelay(delay).WhenDone(RestartOf(itemIndex));
    }

    // One cached handler per item, so the endless legs allocate nothing.
    Action RestartOf(int itemIndex)
    {
        if (restart.Length != items.Length)
        {
            restart = new Action[items.Length];
            for (int i = 0; i < restart.Length; i++)
            {
                int index = i;
                restart[i] = () => ItemPlay(index, 0f);
            }
        }
        return restart[itemIndex];
    }
}
