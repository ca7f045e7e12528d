using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Engine.Tests.Tweens;

/// <summary>A headless run for tween tests: long frames are allowed, so one frame can cover a whole tween.</summary>
public sealed class TweenHost : IDisposable
{
    public TweenHost()
    {
        Host = new HeadlessHost();
        Host.Runtime.Clock.MaxDelta = 1000f;
    }

    public HeadlessHost Host { get; }

    public Runtime Runtime => Host.Runtime;

    public Node NewNode(string name = "N", Vector3? position = null)
    {
        Runtime.MakeCurrent();
        var node = new Node(name);
        if (position is { } p) node.Position = p;
        return node;
    }

    /// <summary>Runs one frame per delta.</summary>
    public void Frames(params float[] deltas)
    {
        Runtime.MakeCurrent();
        foreach (var d in deltas) Runtime.Tick(d);
    }

    /// <summary>Runs <paramref name="count"/> frames of <paramref name="delta"/> seconds.</summary>
    public void Frames(int count, float delta = 1f / 60f)
    {
        Runtime.MakeCurrent();
        for (int i = 0; i < count; i++) Runtime.Tick(delta);
    }

    public void Dispose() => Host.Dispose();
}
