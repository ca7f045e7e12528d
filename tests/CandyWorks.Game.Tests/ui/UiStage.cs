using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.ui;

/// <summary>
/// A headless run on a 1920 x 1080 canvas with 0.05 s frames, for frame-stepped UI tests. Objects made
/// in <see cref="Build"/> get their components' fields set before the components wake, as in a scene.
/// Each frame is a hair longer than 0.05 s, so that after the frames of t seconds whatever is due at t
/// (a 0.3 s tween, a 0.1 s delay) has happened, whatever the rounding of the float durations.
/// </summary>
sealed class UiStage : IDisposable
{
    public const float Frame = 0.05f;

    public UiStage()
    {
        Host = GameHost.Start(Frame * 1.00001f);
        Sounds = new RecordingAudioOutput(Host.Runtime.Clock);
        Host.Runtime.Audio = Sounds;
        Node canvas = null!;
        Host.LoadScene("UiStage", () => canvas = Ui.Canvas("Canvas"));
        Canvas = canvas;
    }

    public HeadlessHost Host { get; }

    public Runtime Runtime => Host.Runtime;

    public Node Canvas { get; }

    /// <summary>Every sound played, with the time it started.</summary>
    public RecordingAudioOutput Sounds { get; }

    public float Now => GameTime.Now;

    /// <summary>A UI object under the canvas (or a parent), centred at (x, y).</summary>
    public Node Item(string name, float x = 0, float y = 0, float w = 200, float h = 200, Node? parent = null) =>
        (parent ?? Canvas).Child(name, x, y, w, h);

    /// <summary>Runs the builder as a scene would: every component it adds wakes after it returns.</summary>
    public T Build<T>(Func<T> build)
    {
        T result = default!;
        Runtime.Batch(() => result = build());
        return result;
    }

    public UiStage Step(int frames = 1)
    {
        Host.Step(frames);
        return this;
    }

    /// <summary>Steps whole frames until this many seconds have passed since now.</summary>
    public UiStage Run(float seconds)
    {
        Host.Step((int)MathF.Round(seconds / Frame));
        return this;
    }

    /// <summary>An object with a display of the type; <paramref name="setup"/> sets its fields before it wakes.</summary>
    public ViewItemDisplay Display(DisplayAnimType type, Action<ViewItemDisplay>? setup = null, string name = "tool", float x = 0, float y = 0) =>
        Build(() => Item(name, x, y).With<ViewItemDisplay>(d =>
        {
            d.displayAnimType = type;
            setup?.Invoke(d);
        }).Get<ViewItemDisplay>());

    public static float Alpha(Node node) => node.GetComponent<CanvasGroup>()?.Alpha ?? 1f;

    public static Vector3 Anchored(Node node) => node.Rect!.AnchoredPosition3D;

    public void Dispose() => Host.Dispose();
}
