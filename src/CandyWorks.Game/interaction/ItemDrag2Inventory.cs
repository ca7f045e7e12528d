using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Ends a carrying game once the inventory has swallowed the last goods: both chains move on, with the cheer.</summary>
public sealed class ItemDrag2Inventory : Component
{
    public Node? StartBtn;
    public Node? Hand;
    /// <summary>Not read.</summary>
    public Node? HandContent;
    public Node? GoodsParent;
    /// <summary>Not read.</summary>
    public Node?[] GoodsArray = [];
    public Node? Inventory;
    /// <summary>Not read.</summary>
    public string EnterInvSound = "";
    public MyMessage finMsg = new();
    public readonly GameEvent finEvent = new();

    readonly Action check;
    ItemEntersInventory? listened;

    public ItemDrag2Inventory() => check = FinishCheck;

    protected override void OnStart()
    {
        listened = Inventory.IsAlive() ? Inventory.GetComponent<ItemEntersInventory>() : null;
        listened?.finishEvent.AddListener(check);
    }

    public void FinishCheck()
    {
        if (CarryFinish.AnyGoodsLeft(GoodsParent)) return;
        CarryFinish.MoveChainsOn(StartBtn, Hand);
        listened?.finishEvent.RemoveListener(check);
        listened = null;
        finMsg.SendMessage();
        finEvent.Invoke();
    }
}
