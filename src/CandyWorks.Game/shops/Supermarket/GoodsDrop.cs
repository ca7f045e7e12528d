using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// What the supermarket's goods games share: a copy made draggable to one target, goods settling on their shelf
/// place, goods falling into a trash can, and the end of a game with its big success.
/// </summary>
public static class GoodsDrop
{
    public const float ArmDelay = 0.8f;
    public const float SettleTime = 0.2f;
    public const float FallTime = 1f;
    public const float CountDelay = 1f;
    public const float EndDelay = 1.5f;

    /// <summary>Makes <paramref name="copy"/> a goods item the player drags to <paramref name="target"/> only.</summary>
    public static DragItem Draggable(Node copy, Node? target)
    {
        var drag = copy.GetComponent<DragItem>() ?? copy.AddComponent<DragItem>();
        drag.AddTouchImage();
        if (drag.GetItemActionTrigger() is null) drag.AddActionTrigger();
        if (target is not null) drag.ChangeTarget(target);
        MyUGUI.Ray(copy, true, 0f);
        return drag;
    }

    /// <summary>
    /// Goods dropped on their place: they let the pointer through, sort above the rest while they join the place's
    /// parent and move onto it; a small success at the place 0.2 s later, and <paramref name="count"/> a second after that.
    /// </summary>
    public static void Settle(Node place, Node goods, Action count)
    {
        MyUGUI.Ray(goods, false, 0f);
        if (goods.GetComponent<Canvas>() is { } canvas) canvas.OverrideSorting = true;
        goods.SetParent(place.Parent ?? place, true);
        goods.MoveTo(place.Position, SettleTime);
        MyDelayInvoke.Run(SettleTime, () =>
        {
            if (!place.IsAlive()) return;
            // On its place the goods sort with the shelf again, under whatever view opens later.
            if (goods.IsAlive() && goods.GetComponent<Canvas>() is { } settled) settled.OverrideSorting = false;
            ParticleManager.SmallSuccess(place);
            MyPlaySound.SmallSuccess();
            MyDelayInvoke.Run(CountDelay, count);
        });
    }

    /// <summary>
    /// Goods dropped on a trash can: they let the pointer through, stop sorting above the rest, join the can's
    /// <paramref name="slot"/>, move to its mouth and 0.2 s later fall to its bottom over a second
    /// (<paramref name="atBottom"/> when they land); <paramref name="count"/> a second after the fall starts.
    /// </summary>
    public static void Throw(Node goods, Node can, Node? slot, Node? startPos, Node? endPos, Action? atBottom, Action count)
    {
        MyUGUI.Ray(goods, false, 0f);
        if (goods.GetComponent<DragItem>() is { } drag) drag.ChangeTopCanvasWhenDrag = false;
        if (goods.GetComponent<Canvas>() is { } canvas) canvas.OverrideSorting = false;
        goods.SetParent(slot ?? can, true);
        if (startPos is not null) goods.MoveTo(startPos.Position, SettleTime);
        MyDelayInvoke.Run(SettleTime, () =>
        {
            if (!goods.IsAlive()) return;
            if (endPos is not null)
            {
                var fall = goods.MoveTo(endPos.Position, FallTime);
                if (atBottom is not null) fall.WhenDone(atBottom);
            }
            MyDelayInvoke.Run(CountDelay, count);
        });
    }

    /// <summary>Arms every goods item for <paramref name="target"/> (when set), with its outline on.</summary>
    public static void ArmFor(DragItem[] items, Node? target)
    {
        foreach (var item in items)
        {
            if (!item.IsAlive()) continue;
            if (target is not null) item.ChangeTarget(target);
            item.Play();
            item.GetComponent<OldGoodsItem>()?.ShowOutLine();
        }
    }

    /// <summary>A game's or a stage's end: big success with the small-success sound, its view hidden, <paramref name="then"/> after the delay.</summary>
    public static void End(ViewItemDisplay? view, Action then, float delay = EndDelay)
    {
        ParticleManager.BigSuccess();
        MyPlaySound.SmallSuccess();
        view?.Hide();
        MyDelayInvoke.Run(delay, then);
    }
}
