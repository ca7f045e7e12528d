using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A target that fills while a tool keeps moving over it (stirring, rubbing): each call from a continuous
/// detector adds 0.1 / <see cref="durationTime"/> at most every 0.1 s of game time, so it is full after
/// <see cref="durationTime"/> seconds of movement. The fill is single precision, as the step count depends on it.
/// </summary>
public class DragItemContinuousAnimBase : Component
{
    public float value;
    /// <summary>Seconds of movement that fill the target.</summary>
    public float durationTime = 3;
    public bool use = true;
    public readonly FloatEvent valueChangeEvent = new();

    /// <summary>One frame of movement over the target; true when it is full.</summary>
    public virtual bool Action1Time(DragItem dragItem)
    {
        if (LimitExec.Instance.IsUsable("Action1Time", 0.1f, this))
        {
            value += 1f / durationTime * 0.1f;
            Anim1Time(dragItem);
        }
        valueChangeEvent.Invoke(value);
        return value >= 1f;
    }

    /// <summary>Called on every increase of the fill.</summary>
    public virtual void Anim1Time(DragItem dragItem) => Log.Info(dragItem.Node.Name);
}
