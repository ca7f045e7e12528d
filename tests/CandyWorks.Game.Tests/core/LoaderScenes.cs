using CandyWorks.Engine;

namespace CandyWorks.Game.Tests;

/// <summary>Runs for the scene loader's tests: plain scenes by name, each with one root named after it plus "Root".</summary>
static class LoaderScenes
{
    /// <summary>A game run with these scenes registered in order; the first one is loaded.</summary>
    public static HeadlessHost Start(params string[] names)
    {
        var host = GameHost.Start();
        foreach (var name in names) host.Runtime.Scenes.Register(name, () => new Node(name + "Root"));
        host.Load(names[0]);
        return host;
    }

    /// <summary>Steps until the condition holds and returns the real seconds since the run began.</summary>
    public static double At(this HeadlessHost host, Func<bool> condition, string what, float maxSeconds = 30f)
    {
        host.Until(condition, what, maxSeconds);
        return host.Runtime.Clock.UnscaledTime;
    }

    /// <summary>Puts a probe in place of the native screen's own animation, so the test ends the screen.</summary>
    public static NativeScreenProbe ProbeTheNativeScreen(MySceneLoader loader)
    {
        loader.yuanSheng!.GetComponent<NativeADLoadAnim>()?.DestroyImmediate();
        return loader.yuanSheng.AddComponent<NativeScreenProbe>();
    }

    public static float FadeAlpha(this MySceneLoader loader) => loader.FadeImage!.Color.A;
}
