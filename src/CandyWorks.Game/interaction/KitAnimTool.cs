using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>What the kit's drop-target animations do to the dropped tool: raycasts, its drawing order, its resumption.</summary>
public static class KitAnimTool
{
    public static void Raycasts(Node? tool, bool on)
    {
        if (tool.IsAlive()) tool.GetOrAddComponent<CanvasGroup>().BlocksRaycasts = on;
    }

    /// <summary>The tool's own canvas, when it has one, overrides the sorting or stops doing so.</summary>
    public static void OverrideSorting(Node? tool, bool on)
    {
        if (tool.IsAlive() && tool.GetComponent<Canvas>() is { } canvas) canvas.OverrideSorting = on;
    }

    /// <summary>The tool goes on (its detector decides: the next target, or home and finished), when it is a <see cref="DragItem"/>.</summary>
    public static void Continue(Node? tool)
    {
        if (tool.IsAlive() && tool.GetComponent<DragItem>() is { } item) item.ContinueCtrl();
    }
}
