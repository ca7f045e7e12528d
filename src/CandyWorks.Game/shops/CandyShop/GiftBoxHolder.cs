using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Base of the gift box's two holders: what both do with a dropped jar or pack before their own part.</summary>
public abstract class GiftBoxHolder : DragItemAnimLauncher
{
    // Every item of the dropped one's row stops wobbling, the hint ends, a small success, the item goes home.
    protected void Receive(Node item)
    {
        if (item.Parent is { } row)
            foreach (var other in row.Children) other.GetComponent<UIDoRotate>()?.AnimStop();
        base.AnimPlay(item);
        MyPlaySound.SmallSuccess();
        ParticleManager.SmallSuccess(Node);
        item.GetComponent<DragItem>()?.BackHome();
    }
}
