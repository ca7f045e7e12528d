using CandyWorks.Engine;
using CandyWorks.Game.Tests;

namespace CandyWorks.Game.Tests.ui;

/// <summary>A game run stepped 1/16 s a frame (times land exactly), sounds recorded, and a canvas scene built by the test.</summary>
sealed class UiHost : IDisposable
{
    public const float Frame = 1f / 16f;

    public HeadlessHost Host { get; }
    public RecordingAudioOutput Audio { get; }

    UiHost()
    {
        Host = GameHost.Start(Frame);
        Audio = new RecordingAudioOutput(Host.Runtime.Clock);
        Host.Runtime.Audio = Audio;
    }

    /// <summary>
    /// Loads a scene with one canvas "Canvas", filled by <paramref name="build"/>, and runs its first frame, in
    /// which the starts run: that moment is time 0 of <see cref="Now"/> and <see cref="At"/>.
    /// </summary>
    public static UiHost Scene(Action<Node> build)
    {
        var ui = new UiHost();
        ui.Host.LoadScene("UiTest", () => build(Engine.Ui.Canvas("Canvas")));
        ui.Host.Step();
        ui.origin = GameTime.Now;
        return ui;
    }

    float origin;

    /// <summary>Game seconds since the scene's first frame.</summary>
    public float Now => GameTime.Now - origin;

    public UiHost Step(int frames = 1)
    {
        Host.Step(frames);
        return this;
    }

    /// <summary>Runs until <see cref="Now"/> reads <paramref name="time"/>.</summary>
    public UiHost At(float time)
    {
        int frames = (int)MathF.Round((time - Now) / Frame);
        if (frames < 0) throw new InvalidOperationException($"already at {Now}, past {time}");
        Host.Step(frames);
        return this;
    }

    public UiHost RunSeconds(float seconds) => At(Now + seconds);

    /// <summary>Sounds started so far, by name.</summary>
    public IReadOnlyList<string> Sounds => Audio.PlayedNames;

    /// <summary>When each play of a sound began, in seconds since the scene's first frame (the game clock runs at real speed here).</summary>
    public List<float> PlayTimes(string name)
    {
        var times = new List<float>();
        foreach (var p in Audio.Plays)
            if (p.Clip == name) times.Add(MathF.Round((float)p.RealTime - origin, 4));
        return times;
    }

    public Logger Log => Host.Log;

    public void Dispose() => Host.Dispose();
}
