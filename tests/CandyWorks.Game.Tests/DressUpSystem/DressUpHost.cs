/*
 * Starts the dress-up scene for a test and records what it does: item changes from both screens,
 * sounds and log lines. The constructor must run in its order, since a saved outfit has to be in
 * the preferences before the scene loads and reads it. The change listeners are added three frames
 * after loading, so changes raised while the scene opens are not recorded. Disposing it disposes
 * the host.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.DressUpSystem;

/// <summary>The dress-up scene on a headless run, optionally on a saved outfit, started and a frame on.</summary>
internal sealed class DressUpHost : IDisposable
{
    public const string DefaultOutfit = "{xiezi|xz1}&{kuzi|xy1}&{shangyi|sy1}&{toufa|tf1}&";

    /// <summary>
    /// Pass the same store to several instances to play successive visits; without one, each
    /// instance starts from empty preferences.
    /// </summary>
    public DressUpHost(string? saved = null, PreferenceStore? prefs = null)
    {
        prefs ??= new PreferenceStore();
        if (saved is not null) prefs.SetString(DressUpSystemBase.DefaultDataKey, saved);
        Host = GameHost.Start(prefs: prefs);
        Audio = new RecordingAudioOutput(Host.Runtime.Clock);
        Host.Runtime.Audio = Audio;
        Host.Load(DressUpScene.SceneName).Step(3);
        Dressing.dressUpChangeEvent.AddListener((type, item) => Changes.Add(type + "|" + item));
        MakeUp.dressUpChangeEvent.AddListener((type, item) => Changes.Add(type + "|" + item));
    }

    public HeadlessHost Host { get; }

    public RecordingAudioOutput Audio { get; }

    public List<string> Changes { get; } = [];

    /// <summary>
    /// Looked up by name on each access, so it needs the dress-up scene to be loaded.
    /// </summary>
    public DressUpSystemCreate2 Dressing => Host.Find("DressUpSystem").Get<DressUpSystemCreate2>();

    public DressUpSystemCreate3 MakeUp => Host.Find("MakeUpSystem").Get<DressUpSystemCreate3>();

    /// <summary>An item button's tag of either screen.</summary>
    public DressUpDataItem Item(string type, string item) =>
        Dressing.class2DataList.Concat(MakeUp.class2DataList).First(t => t.typeName == type && t.itemName == item);

    public int Played(string sound) => Audio.PlayedNames.Count(n => n == sound);

    public int Logged(string start) => Host.Log.Lines.Count(l => l.Text.StartsWith(start, StringComparison.Ordinal));

    public void Dispose() => Host.Dispose();
}
