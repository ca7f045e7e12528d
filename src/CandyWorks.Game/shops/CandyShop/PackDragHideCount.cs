using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>On a pack: its count label hides while it is dragged and comes back 0.2 s after the release unless it was picked up again.</summary>
public sealed class PackDragHideCount : ShopDragHook
{
    protected override void PickedUp() => GameObjectTools.SetActive(Node.FindChild("Text"), false);

    protected override void AfterRelease()
    {
        if (dragItem.IsAlive() && !dragItem.isPickUp) GameObjectTools.SetActive(Node.FindChild("Text"), true);
    }
}
