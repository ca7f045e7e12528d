using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Watches a hand game and ends it when every destination container is full.</summary>
public sealed class ItemDrag2InventoryType2 : Component
{
    public Node[] StartInvs = [];
    public Node[] EndInvs = [];
    public Node? Hand;
    public MyMessage finishMessage = new();
    public readonly GameEvent finEvent = new();

    bool finished;

    protected override void OnStart()
    {
        foreach (var go in EndInvs)
            if (go.IsAlive() && go.GetComponent<ItemInventory>() is { } inv) inv.fullEvent.AddListener(Finish);
    }

    public void Play() => GetComponent<ViewItemDisplay>()?.Show();

    public void Finish()
    {
        foreach (var go in EndInvs)
            if (go.IsAlive() && go.GetComponent<ItemInventory>() is { HaveSpace: true }) return;
        // A refused add into a full container raises its full event again; the game ends once.
        if (finished) return;
        finished = true;
        MyPlaySound.PlayDef(SoundName.SmallSuccess);
        finishMessage.SendMessage();
        finEvent.Invoke();
    }

    /// <summary>
    /// Authoring: counted containers on both sides, a check point under the hand, and on the hand its pictures
    /// and a press-started <see cref="ItemCarry2"/> from <see cref="StartInvs"/> to <see cref="EndInvs"/>.
    /// </summary>
    public ItemCarry2? EditorInit()
    {
        foreach (var go in StartInvs) go.GetOrAddComponent<ItemInventory>();
        foreach (var go in EndInvs) go.GetOrAddComponent<ItemInventory>();
        if (!Hand.IsAlive()) return null;
        var point = Hand.FindChild("CheckPoint") ?? Hand.AddChildRect("CheckPoint");
        Hand.GetOrAddComponent<ItemCarryHand>();
        var carry = Hand.GetOrAddComponent<ItemCarry2>();
        carry.followStartType = FollowStartType.ClickStart;
        carry.StartingPoint = new MyTriggerCheck { targetTriggers = [.. StartInvs], checkPoint = point };
        carry.EndPoint = new MyTriggerCheck { targetTriggers = [.. EndInvs], checkPoint = point };
        carry.Hand = Hand;
        return carry;
    }
}
