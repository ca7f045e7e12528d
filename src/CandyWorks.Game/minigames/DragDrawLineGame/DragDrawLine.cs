namespace CandyWorks.Game;

/// <summary>A straight dot-to-dot line: the tool stays drawn on top of the points while it draws.</summary>
public sealed class DragDrawLine : DragDrawLineBase
{
    protected override void PrepareTool(DragItem tool) => DrawPointAnim.KeepOnTop(tool);
}
