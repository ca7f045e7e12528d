using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.scenes;

/// <summary>
/// A seeded child let loose on the game: presses, taps, drags, holds and releases, at random points and on the
/// buttons and tools on screen, for a number of frames, through whatever scenes those lead to.
/// </summary>
sealed class RandomInput(HeadlessHost host, int seed)
{
    readonly Random random = new(seed);
    readonly List<Vector2> targets = [];

    /// <summary>The scenes seen, in the order they were first active.</summary>
    public List<string> Visited { get; } = [];

    public void Run(int frames)
    {
        long end = host.Runtime.Clock.FrameCount + frames;
        while (host.Runtime.Clock.FrameCount < end)
        {
            if (!Visited.Contains(host.ActiveScene)) Visited.Add(host.ActiveScene);
            switch (random.Next(10))
            {
                case 0 or 1 or 2:
                    var p = Point();
                    host.Runtime.Input.MouseMove(p);
                    host.MouseDown(p);
                    host.MouseUp(Near(p));
                    break;
                case 3 or 4 or 5:
                    Drag(Point(), Point(), random.Next(3, 40), random.Next(0, 30));
                    break;
                case 6:
                    var held = Point();
                    host.Runtime.Input.MouseMove(held);
                    host.MouseDown(held);
                    for (int i = random.Next(10, 90); i > 0; i--) host.MouseMove(Near(held));
                    host.MouseUp(held);
                    break;
                case 7:
                    // Let go far from where it was pressed, at once.
                    var from = Point();
                    host.Runtime.Input.MouseMove(from);
                    host.MouseDown(from);
                    host.MouseUp(Anywhere());
                    break;
                default:
                    host.Step(random.Next(1, 60));
                    break;
            }
        }
    }

    void Drag(Vector2 from, Vector2 to, int steps, int hold)
    {
        host.Runtime.Input.MouseMove(from);
        host.MouseDown(from);
        for (int i = 1; i <= steps; i++) host.MouseMove(Vector2.Lerp(from, to, i / (float)steps));
        host.Step(hold + 1);
        host.MouseUp(to);
    }

    // Two in three on something that takes the pointer, the rest anywhere on the screen.
    Vector2 Point()
    {
        if (random.Next(3) == 0) return Anywhere();
        CollectTargets();
        return targets.Count == 0 ? Anywhere() : Near(targets[random.Next(targets.Count)]);
    }

    Vector2 Anywhere() => new(random.NextSingle() * host.Runtime.Screen.Width, random.NextSingle() * host.Runtime.Screen.Height);

    Vector2 Near(Vector2 p) => p + new Vector2(random.Next(-6, 7), random.Next(-6, 7));

    void CollectTargets()
    {
        targets.Clear();
        var scenes = host.Runtime.Scenes;
        var locate = host.Runtime.ScreenPointLocator;
        if (locate is null) return;
        foreach (var b in scenes.FindAll<Button>())
            if (locate(b.Node) is { } at) targets.Add(at);
        foreach (var d in scenes.FindAll<DragItem>())
            if (locate(d.Node) is { } at) targets.Add(at);
        foreach (var d in scenes.FindAll<PointerDown>())
            if (locate(d.Node) is { } at) targets.Add(at);
    }

    /// <summary>
    /// Once the input has stopped and the game has settled: every tool still held with no pointer down, every armed
    /// tool resting away from its home, and a line when nothing on screen takes a tap.
    /// </summary>
    public List<string> SettleProblems(float seconds)
    {
        host.RunSeconds(seconds);
        // A scene change the input asked for last may still be behind its loading screen.
        bool taps = host.RunUntil(TakesATap, LoadingSeconds);
        var problems = new List<string>();
        if (!taps) problems.Add(NothingTakesATap);
        var scenes = host.Runtime.Scenes;
        bool down = host.Runtime.Input.PointerHeld;
        foreach (var d in scenes.FindAll<DragItem>(includeInactive: true))
        {
            if (d.isPickUp && !down) problems.Add($"{d.Node.Path} is held with no pointer down");
            else if (Away(d)) problems.Add($"{d.Node.Path} rests away from home, at {d.Node.LocalPosition} instead of {d.defPos}");
        }
        return problems;
    }

    const float LoadingSeconds = 30f;

    public const string NothingTakesATap = "nothing on screen takes a tap";

    static bool Away(DragItem d) =>
        d.Node.ActiveInHierarchy && d.isActive && d.AutoBackWhenCancel && !d.isPickUp && !d.isInAction && !d.isBackHomeAniming
        && Vector3.Distance(d.Node.LocalPosition, d.defPos) > 1f;

    // Whatever a press, a tap or a drag reaches: a button that takes clicks, a press receiver, a drag handle.
    bool TakesATap() => AnyReachable<IPointerClickHandler>() || AnyReachable<IPointerDownHandler>() || AnyReachable<IBeginDragHandler>();

    bool AnyReachable<T>() where T : class
    {
        foreach (var handler in host.Runtime.Scenes.FindAll<T>())
            if (handler is Component { Enabled: true } c && (c is not Button b || b.IsInteractable()) && Reachable(c.Node)) return true;
        return false;
    }

    bool Reachable(Node node) => host.Runtime.ScreenPointLocator?.Invoke(node) is not null && host.IsReachable(node);
}
