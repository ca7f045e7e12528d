using CandyWorks.Engine;

namespace CandyWorks.Game.Tests;

/// <summary>A headless run with the game installed and this test assembly's components nameable.</summary>
static class GameHost
{
    public static HeadlessHost Start(float frameDelta = 1f / 60f, PreferenceStore? prefs = null, int seed = 1)
    {
        var host = new HeadlessHost(seed, prefs: prefs);
        CandyGame.Install(host.Runtime);
        ComponentRegistry.RegisterAssembly(typeof(GameHost).Assembly);
        host.FrameDelta = frameDelta;
        return host;
    }

    /// <summary>Registers a scene built by the action and loads it.</summary>
    public static HeadlessHost LoadScene(this HeadlessHost host, string name, Action build)
    {
        host.Runtime.MakeCurrent();
        host.Runtime.Scenes.Register(name, build);
        return host.Load(name);
    }
}
