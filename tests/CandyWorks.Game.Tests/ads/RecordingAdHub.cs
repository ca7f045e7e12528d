using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.ads;

/// <summary>
/// An ad hub for tests: the real hub with its scene-load hooks written down ("start NAME", "start" for a load by
/// build index, "end") and its plug-in calls recorded.
/// </summary>
public sealed class RecordingAdHub : MyADManager
{
    public List<string> Hooks { get; } = [];

    public RecordingAdPlugin Recorder { get; } = new();

    /// <summary>Whether the start runs the channel's start-up chain; a hub met in the middle of a run has run it already.</summary>
    public bool RunsStartUp { get; set; } = true;

    /// <summary>
    /// A hub of that channel on a root object of the active scene, as met in the middle of a run: it woke as that
    /// channel, its start-up chain is behind it, and no call is recorded yet. It stays for the run.
    /// </summary>
    public static RecordingAdHub Wake(ADType channel)
    {
        var node = new Node("MyADManager");
        node.SetActive(false);
        var hub = node.AddComponent<RecordingAdHub>();
        hub.aDType = channel;
        hub.Plugin = hub.Recorder;
        hub.RunsStartUp = false;
        node.SetActive(true);
        hub.Recorder.Clear();
        return hub;
    }

    protected override void StartUp()
    {
        if (RunsStartUp) base.StartUp();
    }

    /// <summary>
    /// A start scene holding a hub set up before it wakes, as a build's start scene has it, on a canvas like the
    /// game's; the scene is loaded, its first frame not run yet.
    /// </summary>
    public static RecordingAdHub InStartScene(HeadlessHost host, ADType channel, Action<RecordingAdHub>? setup = null, string scene = "Start")
    {
        RecordingAdHub? made = null;
        host.LoadScene(scene, () =>
        {
            Ui.Canvas("MyADManager").With<RecordingAdHub>(h =>
            {
                h.aDType = channel;
                h.Plugin = h.Recorder;
                setup?.Invoke(h);
                made = h;
            });
        });
        return made!;
    }

    protected override void SceneLoadStart(string? sceneName)
    {
        Hooks.Add(sceneName is null ? "start" : "start " + sceneName);
        base.SceneLoadStart(sceneName);
    }

    protected override void SceneLoadEnd()
    {
        Hooks.Add("end");
        base.SceneLoadEnd();
    }
}
