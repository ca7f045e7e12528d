using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// An inventory that swallows delivered goods: the goods spin upright, fly to the opening, drop inside and
/// vanish, and <see cref="finishEvent"/> is raised once for each of them. A second delivery while the first
/// still plays ends the first at once.
/// </summary>
public sealed class ItemEntersInventory : Component
{
    public Node? Entranc;
    public Node? Inner;
    public Tween tweener1;
    public Tween tweener2;
    public Node? lastGoods;
    public string soundName = "";
    public readonly GameEvent finishEvent = new();
    public Node? effectPrafab;
    public Node? effectDisplayPos;

    protected override void OnCreate() => effectDisplayPos ??= Node;

    public void Enter(Node item)
    {
        if (lastGoods.IsAlive()) Swallowed(lastGoods);
        lastGoods = item;
        tweener1.Cancel();
        tweener2.Cancel();
        item.SetParent(Node);

        // Two half turns, then upright.
        tweener1 = item.TurnBy(new Vector3(0f, 0f, 180f), 0.1f).Loop(2, LoopMode.Incremental)
            .WhenDone(() => { if (item.IsAlive()) item.LocalEulerAngles = Vector3.Zero; });
        var mouth = Entranc.IsAlive() ? Entranc.Position : Node.Position;
        tweener2 = item.MoveTo(mouth, 0.1f).WhenDone(() => DropIn(item));
    }

    void DropIn(Node item)
    {
        if (!item.IsAlive()) return;
        if (soundName.Length > 0) MyPlaySound.Play(soundName);
        if (effectPrafab.IsAlive() && effectDisplayPos.IsAlive())
            GameObjectTools.CreateEntity(effectPrafab, effectDisplayPos).LocalPosition = Vector3.Zero;
        if (Inner.IsAlive()) item.SetParent(Inner);
        tweener2 = item.MoveLocalTo(Vector3.Zero, 0.1f).WhenDone(() =>
        {
            GetOrAddComponent<ViewItemDisplay>().Hide();
            MyDelayInvoke.Run(0.3f, () => { if (item.IsAlive()) Swallowed(item); });
        });
    }

    // Gone for good: destroyed now, and reported once.
    void Swallowed(Node item)
    {
        item.Destroy();
        if (lastGoods == item) lastGoods = null;
        finishEvent.Invoke();
    }
}
