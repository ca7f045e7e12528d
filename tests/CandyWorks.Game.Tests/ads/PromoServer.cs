using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.ads;

/// <summary>
/// The publisher's two servers for the cross-promotion tests: a <see cref="LocalHttpServer"/> on 127.0.0.1 set as
/// the run's host, replies made from app records, a real PNG icon, and a pump that steps the game until a request
/// that runs off the main thread has come back.
/// </summary>
sealed class PromoServer : IDisposable
{
    public readonly LocalHttpServer Http = new();

    // The game's GETs block the test's thread while the server and the client finish on pool threads; with the
    // whole suite running side by side the pool must not be starved, or a GET hits its short timeout.
    static PromoServer()
    {
        ThreadPool.GetMinThreads(out int workers, out int io);
        ThreadPool.SetMinThreads(Math.Max(workers, 64), Math.Max(io, 64));
    }

    public PromoServer()
    {
        Http.Serve("/icon.png", PictureCodec.EncodePng(new Picture(8, 8)));
    }

    public string Base => Http.BaseUrl;

    /// <summary>Makes this server the run's host.</summary>
    public void Use(HeadlessHost host)
    {
        var servers = new PromoServers();
        Assert.True(servers.SetHost(Base));
        host.Runtime.SetService(servers);
    }

    bool candy;

    /// <summary>From now on the apps' icons are the game's candy pictures, so a window shows which tile is which.</summary>
    public void CandyIcons()
    {
        for (int i = 0; i < CandyWorks.Game.Art.CandyArt.Keys.Length; i++)
            Http.Serve("/candy" + i + ".png", PictureCodec.EncodePng(CandyWorks.Game.Art.PictureCatalog.Get("tang_" + CandyWorks.Game.Art.CandyArt.Keys[i])));
        candy = true;
    }

    public string Icon(string name) => Base + (candy ? "/candy" + (Math.Abs(name.GetHashCode(StringComparison.Ordinal)) % CandyWorks.Game.Art.CandyArt.Keys.Length) + ".png" : "/icon.png")
        + "?n=" + Uri.EscapeDataString(name);

    public static string Link(string package) => "https://store.example/details?id=" + package;

    public JsonObject App(string name, string package, string recommend = "0") => new()
    {
        ["app_name"] = name, ["app_image"] = Icon(name), ["app_link"] = Link(package), ["is_recommend"] = recommend,
    };

    public JsonObject OApp(string name, string package, string tag = "0") => new()
    {
        ["app_bag"] = package, ["tag_name"] = tag, ["app_name"] = name, ["app_image"] = Icon(name), ["app_url"] = Link(package), ["app_code"] = "C" + name,
    };

    public static string List(IEnumerable<JsonObject> apps, string status = "success", JsonNode? num = null)
    {
        var array = new JsonArray();
        foreach (var app in apps) array.Add(app.DeepClone());
        return new JsonObject { ["status"] = status, ["data"] = new JsonObject { ["num"] = num ?? JsonValue.Create(array.Count), ["apps"] = array } }.ToJsonString();
    }

    public static string OList(IEnumerable<JsonObject> apps, JsonNode? status = null)
    {
        var array = new JsonArray();
        foreach (var app in apps) array.Add(app.DeepClone());
        return new JsonObject { ["status"] = status ?? "200", ["data"] = new JsonObject { ["apps"] = array } }.ToJsonString();
    }

    public List<JsonObject> Apps(int n, string prefix = "app") =>
        Enumerable.Range(0, n).Select(i => App(prefix + i, "com.pellimar." + prefix + i)).ToList();

    public List<JsonObject> OApps(int n, string prefix = "app") =>
        Enumerable.Range(0, n).Select(i => OApp(prefix + i, "com.pellimar." + prefix + i)).ToList();

    /// <summary>The name=value pairs of a form body, decoded.</summary>
    public static List<KeyValuePair<string, string>> Fields(string body) =>
        body.Split('&', StringSplitOptions.RemoveEmptyEntries).Select(p =>
        {
            var parts = p.Split('=', 2);
            static string D(string s) => Uri.UnescapeDataString(s.Replace('+', ' '));
            return new KeyValuePair<string, string>(D(parts[0]), parts.Length > 1 ? D(parts[1]) : "");
        }).ToList();

    /// <summary>The fields of every request to the path, in order.</summary>
    public List<List<KeyValuePair<string, string>>> Posts(string path) => Http.To(path).Select(r => Fields(r.Body)).ToList();

    /// <summary>Steps the game, giving the network real time, until the condition holds (at most 15 s of real time, for a busy machine).</summary>
    public static void Settle(HeadlessHost host, Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > 15) Assert.Fail("the game did not get there in time");
            host.Step();
            Thread.Sleep(2);
        }
    }

    /// <summary>Steps the game with real time for the network, for a while.</summary>
    public static void Pump(HeadlessHost host, double seconds = 0.3)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            host.Step();
            Thread.Sleep(2);
        }
    }

    public static string Json(object value) => JsonSerializer.Serialize(value);

    public void Dispose() => Http.Dispose();
}
