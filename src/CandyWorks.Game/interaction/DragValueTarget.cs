using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A continuous target that reports its work to a played progress value: every <see cref="stepsPerUnit"/>
/// increases of its fill are one unit of work of <see cref="progress"/>.
/// </summary>
public sealed class DragValueTarget : DragItemContinuousAnim
{
    public DragWithFloatValue2? progress;
    public int stepsPerUnit = 1;
    public int steps;

    public override void Anim1Time(DragItem dragItem)
    {
        steps++;
        if (stepsPerUnit <= 1 || steps % stepsPerUnit == 0) progress?.FloatValueAdd();
    }
}
