namespace CandyWorks.Game;

/// <summary>A curved dot-to-dot line: the tool is armed as it is.</summary>
public sealed class DragDrawCurve : DragDrawLineBase
{
    protected override void PrepareTool(DragItem tool) { }
}
