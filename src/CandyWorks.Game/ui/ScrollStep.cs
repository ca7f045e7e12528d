using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>One frame of a list's timed scroll: the value along the way, the end value on the first frame past the end.</summary>
static class ScrollStep
{
    /// <summary>Sets this frame's value; false once the end value is set.</summary>
    public static bool Apply(float startTime, float duration, float from, float to, Action<float> set)
    {
        float t = duration > 0f ? (GameTime.Now - startTime) / duration : 1f;
        if (t >= 1f)
        {
            set(to);
            return false;
        }
        set(float.Lerp(from, to, Math.Max(0f, t)));
        return true;
    }
}
