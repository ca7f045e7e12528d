using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.ads;

/// <summary>A run with a hub of a channel and the start scene's cross-promotion pieces of that channel, against a test server (or none).</summary>
static class PromoScene
{
    public static (HeadlessHost Host, RecordingAdHub Hub) Start(PromoServer? server, ADType channel, Action<RecordingAdHub>? setup = null)
    {
        var host = GameHost.Start();
        server?.Use(host);
        // Met in the middle of a run: the player has agreed to the privacy policy.
        host.Prefs.SetInt(PrivacyConsent.Key, 1);
        var hub = RecordingAdHub.Wake(channel);
        setup?.Invoke(hub);
        host.LoadScene("Promo", () => PromoParts.Build(channel, Ui.Canvas("StartCanvas")));
        host.Step();
        hub.Recorder.Clear();
        return (host, hub);
    }

    public static List<string> Names(IEnumerable<System.Text.Json.Nodes.JsonObject> apps) =>
        apps.Select(a => (string)a["app_name"]!).ToList();

    public static bool Shown(RecommendedGameDisplayItem tile) => tile.imagePack!.ActiveInHierarchy && tile.txt!.Node.ActiveInHierarchy;
}
