using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>On a shelf jar: picking it up stops its wobble and the hint; a release brings the hint back on the wished candy's jar 0.2 s later.</summary>
public sealed class SugerDrag : WobblingDragHook
{
    protected override void AfterRelease()
    {
        if (!dragItem.IsAlive() || !dragItem.isActive || Node.Parent is not { } shelf) return;
        var wished = MapGameMGR.Instance.sugerTemp;
        if (!wished.IsAlive()) return;
        foreach (var jar in shelf.Children)
        {
            if (jar.Name != wished.Name) continue;
            if (jar.ActiveInHierarchy) DabaoBtnClick.HintFrom(jar, wobble: true);
            return;
        }
    }
}
