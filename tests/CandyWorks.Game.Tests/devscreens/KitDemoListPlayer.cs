/*
 * Boots a headless host into the list scene and works it with pointer input alone. The recording
 * audio output is swapped in before the scene loads, and 1.5 seconds then pass before a test takes
 * over. Press leaves the button down, so presses can be chained into one carry until Release lifts
 * it and runs 0.6 seconds.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.scenes;

/// <summary>Plays the list station with the pointer alone.</summary>
sealed class KitDemoListPlayer : IDisposable
{
    public readonly HeadlessHost Host = GameHost.Start();
    public readonly RecordingAudioOutput Audio;

    public KitDemoListPlayer()
    {
        Audio = new RecordingAudioOutput(Host.Runtime.Clock);
        Host.Runtime.Audio = Audio;
        Host.Load(KitDemoListScene.SceneName).Step();
        Host.RunSeconds(1.5f);
    }

    public KitDemoListManager Manager => Host.Runtime.Scenes.FindFirst<KitDemoListManager>()!;

    public Node Content(string list) => Host.Find("Canvas/" + list + "/scroll/Viewport/Content");

    /// <summary>
    /// A missing object, an inactive parent or an unfinished fade (alpha 0.99 or less) counts as
    /// not shown.
    /// </summary>
    public bool Shown(string name) =>
        Host.Runtime.Scenes.Find(name) is { } n && n.ActiveInHierarchy && CanvasGroup.AlphaAt(n) > 0.99f;

    /// <summary>Presses at a point and moves in even steps, one per frame, still holding.</summary>
    public void Press(Vector2 from, Vector2 to, int steps = 16)
    {
        Host.Runtime.Input.MouseMove(from);
        Host.MouseDown(from);
        for (int i = 1; i <= steps; i++) Host.MouseMove(Vector2.Lerp(from, to, i / (float)steps));
    }

    public void Release() => Host.MouseUp(Host.Runtime.Input.PointerPosition).RunSeconds(0.6f);

    public void Dispose() => Host.Dispose();
}
