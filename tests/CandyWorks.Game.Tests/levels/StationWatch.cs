using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.levels;

/// <summary>Watches a level's stations every frame: how many show at once while the mask lets them be seen.</summary>
public sealed class StationWatch : Component
{
    public Node[] stations = [];
    public Node? mask;
    /// <summary>Frames in which two or more stations showed while the mask was not opaque.</summary>
    public int overlaps;
    /// <summary>Times the mask became opaque.</summary>
    public int covers;
    bool covered;

    protected override void OnLateUpdate()
    {
        float alpha = mask!.Get<CanvasGroup>().Alpha;
        if (alpha >= 1f && !covered) covers++;
        covered = alpha >= 1f;
        if (covered) return;
        int shown = 0;
        foreach (var s in stations)
            if (s.ActiveInHierarchy && CanvasGroup.AlphaAt(s) > 0f) shown++;
        if (shown > 1) overlaps++;
    }
}
