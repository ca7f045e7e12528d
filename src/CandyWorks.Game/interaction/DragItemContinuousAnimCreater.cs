using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The description of a set of continuous targets, for the scene's set-up; it only raises its finish event.</summary>
public sealed class DragItemContinuousAnimCreater : Component
{
    public float value;
    public float durationTime = 3;
    public Node? dragItemGO;
    public TouchPack[] touchPacks = [];
    public float rangeWidth = 50;
    public readonly GameEvent finEvent = new();

    /// <summary>Does nothing.</summary>
    public void Play() { }

    /// <summary>Does nothing.</summary>
    public void ValueChange(float value) { }

    public void Finish() => finEvent.Invoke();
}
