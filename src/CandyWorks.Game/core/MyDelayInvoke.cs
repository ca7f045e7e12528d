using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The game's timing call: run an action once after a delay in game time, optionally under a tag;
/// cancel by tag or all; run on the next frame. An exception inside a delayed action is logged
/// with "MyDelayInvoke:" and goes no further. The calls live on the run's <see cref="DelayScheduler"/>.
/// </summary>
public static class MyDelayInvoke
{
    public static void Run(float delay, Action action) => DelayScheduler.Current.Run(delay, null, action, guarded: true);

    public static void Run(Action action, float delay) => Run(delay, action);

    public static void Run(float delay, string tag, Action action) => DelayScheduler.Current.Run(delay, tag, action, guarded: true);

    /// <summary>Cancels every pending call scheduled under one of the tags.</summary>
    public static void Kill(params string[] tags) => DelayScheduler.Current.Kill(tags);

    public static void Kill(IEnumerable<string> tags) => DelayScheduler.Current.Kill(tags);

    /// <summary>Cancels every pending call of the scheduler; done before every scene change.</summary>
    public static void KillAll() => DelayScheduler.Current.KillAll();

    /// <summary>Runs the action once on the next frame (no guard).</summary>
    public static void SkipFrame(Action action) => DelayScheduler.Current.SkipFrame(action);

    /// <summary>With true, pending calls survive scene loads from now on.</summary>
    public static void Init(bool dontDestroyOnLoad = true) => DelayScheduler.Current.Init(dontDestroyOnLoad);
}
