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

    /// <summary>A hub of that channel on a root object of the active scene; it stays for the run.</summary>
    public static RecordingAdHub Wake(ADType channel)
    {
        var hub = new Node("MyADManager").AddComponent<RecordingAdHub>();
        hub.aDType = channel;
        hub.Plugin = hub.Recorder;
        return hub;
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
