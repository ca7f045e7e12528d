using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A list of skeletal animations with times, kept by scenes; it plays nothing.</summary>
public sealed class AnimArrayPlay : Component
{
    public ClipAnimator[] array = [];
    public float[] times = [];
    public int index;

    public void Play() { }
}
