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

    /// <summary>Shown, and a tap on its centre lands on it or on a part of it, not on a curtain or a view over it.</summary>
    public static bool IsReachable(this HeadlessHost host, Node target)
    {
        if (!target.ActiveInHierarchy) return false;
        for (var n = host.Runtime.EventSystem.TopmostAt(host.ScreenPointOf(target)); n is not null; n = n.Parent)
            if (n == target) return true;
        return false;
    }

    /// <summary>The hint hand shows, standing at the object.</summary>
    public static bool HintAt(this HeadlessHost host, Node? target)
    {
        var hand = Guide.Instance?.hand;
        if (!hand.IsAlive() || !hand.ActiveInHierarchy || target is null || !target.ActiveInHierarchy) return false;
        if (CanvasGroup.AlphaAt(hand) < 0.5f) return false;
        return System.Numerics.Vector2.Distance(new(hand.Position.X, hand.Position.Y), new(target.Position.X, target.Position.Y)) < 0.05f;
    }

    /// <summary>As a player: waits until the named object can be tapped (the loading curtain lifted off it), then taps it.</summary>
    public static HeadlessHost TapWhenReachable(this HeadlessHost host, string name, float maxSeconds = 10f)
    {
        host.Until(() => host.Runtime.Scenes.Find(name) is { } n && host.IsReachable(n), name + " uncovered", maxSeconds);
        return host.Tap(name);
    }
}
