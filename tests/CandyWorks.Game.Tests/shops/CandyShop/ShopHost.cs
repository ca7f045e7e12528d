using CandyWorks.Engine;
using CandyWorks.Game.Tests.interaction;

namespace CandyWorks.Game.Tests.shops;

/// <summary>
/// The candy shop scene run headless at 30 frames a second with sounds recorded, driven by the pointer:
/// stories tapped through, jars and packs dragged into the gift box, buttons tapped.
/// </summary>
sealed class ShopHost : IDisposable
{
    public const string Game = "Canvas/GameObject/";

    public HeadlessHost Host { get; }
    public RecordingAudioOutput Audio { get; }

    ShopHost(int seed, Action<PreferenceStore> prefs)
    {
        Host = new HeadlessHost(seed);
        ownsHost = true;
        CandyGame.Install(Host.Runtime);
        Host.FrameDelta = 1f / 30f;
        Audio = new RecordingAudioOutput(Host.Runtime.Clock);
        Host.Runtime.Audio = Audio;
        prefs(Host.Prefs);
        Host.Load(MapScene.SceneName);
    }

    ShopHost(HeadlessHost host, RecordingAudioOutput audio)
    {
        Host = host;
        Audio = audio;
    }

    readonly bool ownsHost;

    /// <summary>Drives the shop already loaded on a run the caller owns (and disposes).</summary>
    public static ShopHost On(HeadlessHost host, RecordingAudioOutput audio) => new(host, audio);

    /// <summary>The shop with the store filled by <paramref name="prefs"/> first.</summary>
    public static ShopHost Open(Action<PreferenceStore> prefs, int seed = 1) => new(seed, prefs);

    /// <summary>A shop whose stories have been seen once and whose round starts without the intro.</summary>
    public static ShopHost Returning(Action<PreferenceStore> prefs, int seed = 1) => new(seed, p =>
    {
        p.SetInt(MapGameMGR.FirstGameKey, 1);
        p.SetInt(MapGameMGR.IsZoomKey, 1);
        prefs(p);
    });

    /// <summary>Stand-ins for the candy levels the game does not have yet, so every candy the shop unlocks can be made.</summary>
    public static void StandInLevels()
    {
        var scenes = Runtime.Current.Scenes;
        for (int i = 0; i < CandyKeys.All.Length; i++)
            if (!scenes.Has(CandyKeys.LevelScene(i))) scenes.Register(CandyKeys.LevelScene(i), () => new Node("stand-in level"));
    }

    public PreferenceStore Prefs => Host.Prefs;

    public MapGameMGR Mgr
    {
        get
        {
            Host.Runtime.MakeCurrent();
            return MapGameMGR.Instance;
        }
    }

    /// <summary>An object by path from a root object, shown or not.</summary>
    public Node Node(string path)
    {
        int slash = path.IndexOf('/', StringComparison.Ordinal);
        var root = Host.Runtime.Scenes.Find(slash < 0 ? path : path[..slash]);
        var found = slash < 0 ? root : root?.FindChild(path[(slash + 1)..]);
        return found ?? throw new InvalidOperationException("no " + path);
    }

    public Node Jar(string candy) => Node(Game + "tangguoshi/" + candy);

    public Node Pack(string name) => Node(Game + "baozhuang/" + name);

    public Node Customer(int i) => Node(Game + "customer/" + i);

    /// <summary>Shown: its display shows, or, without one, it is active.</summary>
    public static bool Shows(Node? node) =>
        node.IsAlive() && node.ActiveInHierarchy && (node.GetComponent<ViewItemDisplay>()?.isShowing ?? true);

    public ShopHost Until(Func<bool> condition, string what, float seconds = 30f)
    {
        Host.Until(condition, what, seconds);
        return this;
    }

    public ShopHost Run(float seconds)
    {
        Host.RunSeconds(seconds);
        return this;
    }

    public ShopHost Tap(Node node)
    {
        Host.Tap(Host.ScreenPointOf(node));
        return this;
    }

    /// <summary>Drags an object over the middle of the picture the other shows as, as a child aims, and lets go.</summary>
    public ShopHost Drag(Node item, Node onto)
    {
        ChildAim.DragOver(Host, item, onto);
        return this;
    }

    /// <summary>Waits for a story to play, then taps its bubbles away, as a player reads them, until it has ended.</summary>
    public ShopHost ReadStory(PlotDialogueDisplayCreater? story)
    {
        Assert.NotNull(story);
        Until(() => story.isPlaying, story.Node.Name + " to play");
        int ended = 0;
        story.finEvent.AddListener(() => ended++);
        var centre = new System.Numerics.Vector2(960, 540);
        for (int taps = 0; ended == 0; taps++)
        {
            if (taps > 20) throw new TimeoutException(story.Node.Name + " did not end");
            Host.RunSeconds(1.2f);
            if (story.isPlaying && Shows(story.nextBtn?.Node)) Host.Tap(centre);
            Host.RunSeconds(1f);
        }
        return this;
    }

    /// <summary>From the round start to the first customer's armed jars: stock-done, its story, open-shop.</summary>
    public ShopHost OpenShop()
    {
        var mgr = Mgr;
        Until(() => Shows(mgr.beihuowanbi), "the stock-done button");
        Run(0.5f).Tap(mgr.beihuowanbi!);
        ReadStory(mgr.plot2);
        Until(() => Shows(mgr.shopModeBtn), "the open-shop button");
        Run(0.5f).Tap(mgr.shopModeBtn!);
        return WaitForWish();
    }

    /// <summary>Waits until a customer's wish is up and the jars are armed.</summary>
    public ShopHost WaitForWish()
    {
        var mgr = Mgr;
        Until(() => mgr.customerTemp.IsAlive() && mgr.sugerTemp.IsAlive() && Shows(mgr.customerTemp.FindChild("xiangfakuang"))
            && Jar(mgr.sugerTemp.Name).GetComponent<DragItem>()!.isActive, "a customer's wish and the armed jars");
        return this;
    }

    public string WishedCandy => Mgr.sugerTemp!.Name;

    public string WishedPack => Mgr.packTemp!.Name;

    /// <summary>Drops a candy and a pack into the gift box and presses the packing button.</summary>
    public ShopHost PackOrder(string candy, string pack) => PutCandy(candy).PackWith(pack);

    public ShopHost PutCandy(string candy) => Drag(Jar(candy), Node(Game + "lihe/tangguo"));

    /// <summary>Drops a pack into the gift box once the packs are armed, and waits for the packing button.</summary>
    public ShopHost PutPack(string pack)
    {
        Until(() => Pack(pack).GetComponent<DragItem>()!.isActive, "the packs to be armed", 5f);
        Run(0.3f).Drag(Pack(pack), Node(Game + "lihe/table_pack"));
        return Until(() => Shows(Node(Game + "dabaoBtn")), "the packing button", 5f);
    }

    /// <summary>Drops a pack into the gift box and presses the packing button.</summary>
    public ShopHost PackWith(string pack) => PutPack(pack).Run(0.4f).Tap(Node(Game + "dabaoBtn"));

    /// <summary>Taps the bill once it is up.</summary>
    public ShopHost PayBill()
    {
        var bill = Mgr.bill!;
        Until(() => Shows(bill), "the bill", 10f);
        Run(0.4f).Tap(bill);
        return this;
    }

    public void Dispose()
    {
        if (ownsHost) Host.Dispose();
    }
}
