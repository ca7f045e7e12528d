using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Fresh goods from a basket put on the shelf: each goods item goes to the place of its own name, and the game
/// ends when the basket is empty.
/// </summary>
public sealed class NewGoodsMoveInGame : NewGoodsMoveIn<NewGoodsMoveInGame>
{
    public DragItem[] dragItems = [];
    public Node[] targets = [];

    protected override void OnStart() => Init();

    public void Init()
    {
        foreach (var item in dragItems)
        {
            if (!item.IsAlive()) continue;
            var place = Array.Find(targets, t => t.IsAlive() && t.Name == item.Name);
            if (place is null)
            {
                Log.Warning("no shelf place for " + item.Name);
                continue;
            }
            if (place.GetComponent<NewGoodsDisplayAnim>() is null) place.AddComponent<NewGoodsDisplayAnim>();
            item.ChangeTarget(place);
        }
    }

    protected override void Arm()
    {
        foreach (var item in dragItems)
            if (item.IsAlive()) item.Play();
        // An empty basket has nothing to wait for.
        AddScore();
    }

    public void AddScore()
    {
        if (content is null || content.ChildCount == 0) Finish();
    }
}
