using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>On a pack: picking it up stops its wobble and the hint; a release brings the pack hint back 0.2 s later while the pack is armed.</summary>
public sealed class PackDrag : WobblingDragHook
{
    protected override void AfterRelease()
    {
        if (dragItem.IsAlive() && dragItem.isActive) DabaoBtnClick.Instance.TypeGuide();
    }
}
