using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A drag hook on an item with a wobble: picking it up stops the wobble and the hint.</summary>
public abstract class WobblingDragHook : ShopDragHook
{
    /// <summary>The object's own wobble, found when it wakes.</summary>
    public UIDoRotate? UIDoRotate;

    protected override void OnCreate()
    {
        base.OnCreate();
        UIDoRotate = GetComponent<UIDoRotate>();
    }

    protected override void PickedUp()
    {
        UIDoRotate?.AnimStop();
        Tishi.Stop();
    }
}
