using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Fresh goods from a basket put on the shelf: each goods item goes to the place of its own name, and the game
/// ends when the basket is empty.
/// </summary>
public sealed class NewGoodsMoveInGame : Singleton<NewGoodsMoveInGame>
{
    public const float ArmDelay = GoodsDrop.ArmDelay;

    public DragItem[] dragItems = [];
    public Node[] targets = [];
    public ViewItemDisplay? lanZiView;
    public Node? content;
    public readonly GameEvent finEvent = new();

    bool finished;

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

    public void Play()
    {
        finished = false;
        lanZiView?.Show();
        MyDelayInvoke.Run(ArmDelay, Arm);
    }

    void Arm()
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

    /// <summary>Ends the game once: goods dropped close together all find the basket empty when they count.</summary>
    public void Finish()
    {
        if (finished) return;
        finished = true;
        GoodsDrop.End(lanZiView, finEvent.Invoke);
    }
}
