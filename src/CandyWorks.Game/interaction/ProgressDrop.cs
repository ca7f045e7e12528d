using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>What the progress drops share: one unit of work on the shared progress bar, and the end's timeline.</summary>
internal static class ProgressDrop
{
    /// <summary>Adds 0.1 to the value (single precision: the tenth unit gives 1.0000001), showing the bar empty first.</summary>
    public static float AddUnit(float value, FloatEvent changed)
    {
        var bar = ProgressBar.Instance;
        if (value == 0f) bar?.ShowWithZero();
        value += 0.1f;
        bar?.UpdateValue(value, 0.2f);
        changed.Invoke(value);
        return value;
    }

    /// <summary>
    /// The end: 0.5 s later the small success (effect and sound) at the point; 1 s later the step chain on
    /// <paramref name="ui"/> advances, and <paramref name="secondDelay"/> after that it advances again and
    /// <paramref name="done"/> runs (the finish message and event).
    /// </summary>
    public static void FinishTimeline(Node? effectAt, Node? ui, float secondDelay, Action done)
    {
        MyDelayInvoke.Run(0.5f, () =>
        {
            if (effectAt.IsAlive()) ParticleManager.SmallSuccess(effectAt.Position);
            MyPlaySound.SmallSuccess();
        });
        MyDelayInvoke.Run(1f, () =>
        {
            AdvanceChain(ui);
            MyDelayInvoke.Run(secondDelay, () =>
            {
                AdvanceChain(ui);
                done();
            });
        });
    }

    // The step chain on the object is driven directly: the other components there (the drop itself, a tool)
    // have operations of the same names that are not the chain's.
    public static void AdvanceChain(Node? ui) => UIInteractiveManager.On(ui)?.PlayNext();

    public static void StartChain(Node? ui) => UIInteractiveManager.On(ui)?.Play();
}
