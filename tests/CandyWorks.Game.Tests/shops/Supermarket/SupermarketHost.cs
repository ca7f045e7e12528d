using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Tests.interaction;

namespace CandyWorks.Game.Tests.shops;

/// <summary>
/// The supermarket hub run headless at 30 frames a second, driven by the pointer: it taps what shows and takes a
/// tap, drags the tools and baskets the hub's games offer and rubs the dirt they dock on.
/// </summary>
sealed partial class SupermarketHost : IDisposable
{
    public HeadlessHost Host { get; }

    SupermarketHost(int seed, PreferenceStore? prefs, Action<PreferenceStore>? fill)
    {
        Host = new HeadlessHost(seed, prefs: prefs);
        CandyGame.Install(Host.Runtime);
        Host.FrameDelta = 1f / 30f;
        fill?.Invoke(Host.Prefs);
        Host.Load(SupermarketScene.SceneName);
        Host.RunSeconds(1f);
    }

    /// <summary>The hub opened on a new run; <paramref name="prefs"/> carries a store over from an earlier run (a restart).</summary>
    public static SupermarketHost Open(int seed = 1, PreferenceStore? prefs = null, Action<PreferenceStore>? fill = null) => new(seed, prefs, fill);

    public void Dispose() => Host.Dispose();

    const string AdStart = "ad hub stand-in";

    /// <summary>
    /// The hub's state set as the hub would, then a shelf's or counter's scene opened in that mode (with the ad hub of
    /// the title kept across).
    /// </summary>
    public static SupermarketHost OpenArea(string key, GameType mode, Action<SupermarketGameManager, PreferenceStore>? set = null,
        int seed = SupermarketDayTests.ToolsSeed, PreferenceStore? prefs = null)
    {
        var s = Open(seed, prefs);
        s.Host.Runtime.Scenes.Register(AdStart, AdHubSetup.Build);
        s.Host.Load(AdStart).RunSeconds(0.2f);
        var gm = s.Gm;
        gm.currentGameType = mode;
        set?.Invoke(gm, s.Prefs);
        s.Host.Load(SupermarketGameManager.SceneOf(key)!).RunSeconds(1f);
        return s;
    }

    public PreferenceStore Prefs => Host.Prefs;

    public SupermarketGameManager Gm
    {
        get
        {
            Host.Runtime.MakeCurrent();
            return SupermarketGameManager.Instance;
        }
    }

    public SupermarketDisplayCtrl Hub
    {
        get
        {
            Host.Runtime.MakeCurrent();
            return SupermarketDisplayCtrl.Instance ?? throw new InvalidOperationException("the hub is not loaded");
        }
    }

    public SaveDataManager Wallet
    {
        get
        {
            Host.Runtime.MakeCurrent();
            return SaveDataManager.Instance;
        }
    }

    /// <summary>Seen: active, its display showing, and not faded out.</summary>
    public static bool Shows(Node? node) =>
        node.IsAlive() && node.ActiveInHierarchy && (node.GetComponent<ViewItemDisplay>()?.isShowing ?? true) && CanvasGroup.AlphaAt(node) > 0.5f;

    /// <summary>A button a player can tap: seen, full size, taking taps, and the topmost thing under the finger there.</summary>
    public bool CanTap(Button? button)
    {
        if (button is null || !Shows(button.Node) || !button.IsInteractable() || button.Node.LocalScale.X < 0.95f || Animating(button.Node)) return false;
        Host.Runtime.MakeCurrent();
        var top = Host.Runtime.EventSystem.TopmostAt(Host.ScreenPointOf(button.Node));
        for (var n = top; n is not null; n = n.Parent)
            if (n == button.Node) return true;
        return false;
    }

    // A view still playing its show animation does not take taps yet.
    static bool Animating(Node node)
    {
        for (var n = node; n is not null; n = n.Parent)
            if (n.GetComponent<ViewItemDisplay>() is { isAnimPlaying: true }) return true;
        return false;
    }

    public SupermarketHost Run(float seconds)
    {
        Host.RunSeconds(seconds);
        return this;
    }

    public SupermarketHost Until(Func<bool> condition, string what, float seconds = 30f)
    {
        Host.Until(condition, what, seconds);
        return this;
    }

    public SupermarketHost Tap(Node node)
    {
        Host.Tap(Host.ScreenPointOf(node));
        return this;
    }

    /// <summary>Waits until the button takes a tap, then taps it.</summary>
    public SupermarketHost TapWhenReady(Button? button, string what)
    {
        Assert.NotNull(button);
        Until(() => CanTap(button), what);
        return Tap(button.Node);
    }

    /// <summary>Drags an object over the middle of the picture the other shows as (or of the place seen), as a child aims, and lets go.</summary>
    public SupermarketHost Drag(Node item, Node onto, Node? seen = null)
    {
        ChildAim.DragOver(Host, item, onto, seen: seen);
        return this;
    }

    /// <summary>Presses on the spot and rubs round it until <paramref name="done"/>.</summary>
    public SupermarketHost Rub(Node spot, Func<bool> done, float maxSeconds = 12f)
    {
        var at = Host.ScreenPointOf(spot);
        Host.MouseDown(at);
        for (int frame = 0; !done(); frame++)
        {
            if (frame > maxSeconds * 30) throw new TimeoutException("rubbing " + spot.Name + " did not clean it");
            float angle = frame * 0.9f;
            Host.MouseMove(at + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 40f);
        }
        Host.MouseUp(at);
        return this;
    }

    /// <summary>The cleaning-tools game from its button (unless <paramref name="started"/>) to its end: each tool dragged onto each of its spots, each spot rubbed clean.</summary>
    public SupermarketHost PlayToolsGame(bool started = false)
    {
        var hub = Hub;
        if (!started) TapWhenReady(hub.qingJieGongJuBtn, "the cleaning-tools button");
        var game = hub.qingJieGongJuGame!;
        foreach (var stage in new[] { game.maBu!, game.tuoBa!, game.xiChenQi! })
        {
            var tool = stage.maBu!;
            Until(() => tool.isActive && Shows(tool.Node) && tool.Node.LocalScale.X > 0.95f && !tool.isBackHomeAniming, tool.Name + " to be offered");
            var targets = tool.targetTrans;
            // The tool docks on the first dirt it passes over (on the way, or while it follows the rubbing finger
            // once handed back): rub whatever it docked on, else take it to the next dirt or litter.
            MaBuCaAnim2? Docked() => Array.Find(stage.maBuCaAnim2s, a => a.target == tool.Node && a.touchPad!.isPlaying && a.value < 1f);
            bool Reachable() => tool.isActive && !tool.isInAction && !tool.isPickUp && !tool.isBackHomeAniming;
            for (int moves = 0; targets.Count > 0 || tool.isInAction || Docked() is not null; moves++)
            {
                if (moves > 20) throw new TimeoutException(tool.Name + " did not clean its stage");
                bool Done() => targets.Count == 0 && !tool.isInAction;
                Until(() => Docked() is not null || Reachable() || Done(), tool.Name + " docked or back in reach", 5f);
                if (Docked() is { } spot) Rub(spot.Node, () => spot.value >= 1f);
                else if (!Done())
                {
                    Drag(tool.Node, targets[0]);
                    // On litter the tool stays (in action) while the litter goes by itself.
                    Until(() => Docked() is not null || tool.isInAction, tool.Name + " to dock on dirt or litter", 3f);
                }
            }
            Until(() => !stage.isPlaying, stage.Name + " to end", 5f);
        }
        return Until(() => !Shows(game.Node) && CanTap(hub.yunYingBtn), "the game to close and the shop to be ready to open", 10f);
    }

    /// <summary>The basket game from its button to its end: every basket dragged onto the stack.</summary>
    public SupermarketHost PlayBasketGame(bool started = false)
    {
        var hub = Hub;
        if (!started) TapWhenReady(hub.gouWuLanBtn, "the basket button");
        var game = hub.lanZiZhengLiGame!;
        var stack = game.displays[0].Parent!;
        foreach (var basket in game.dragItems)
        {
            if (!basket.Node.IsAlive()) continue;
            var drag = basket.dragItem!;
            Until(() => drag.isActive && !drag.isBackHomeAniming, basket.Name + " to be armed", 5f);
            Drag(basket.Node, stack);
            Run(0.8f);
        }
        return Until(() => CanTap(hub.yunYingBtn), "the shop to be ready to open", 10f);
    }

    /// <summary>Cleans the day's dirty area: with whichever hub game shows its button, or in the area's own scene.</summary>
    public SupermarketHost CleanTheDirtyArea()
    {
        var hub = Hub;
        Until(() => CanTap(hub.qingJieGongJuBtn) || CanTap(hub.gouWuLanBtn) || SceneCleaningBtn(hub) is not null, "a cleaning button");
        if (CanTap(hub.qingJieGongJuBtn)) return PlayToolsGame();
        if (CanTap(hub.gouWuLanBtn)) return PlayBasketGame();
        Tap(SceneCleaningBtn(hub)!.Node).PlayAreaCleaning();
        return Until(() => CanTap(Hub.yunYingBtn), "the shop to be ready to open", 10f);
    }

    Button? SceneCleaningBtn(SupermarketDisplayCtrl hub)
    {
        for (int area = 0; area < 8; area++)
            if (CanTap(hub.QingJieBtn(area))) return hub.QingJieBtn(area);
        return null;
    }

    /// <summary>
    /// The business part, tapping whatever the hub offers next (buy, weigh, pay) and playing the shelf or counter
    /// scene it leads to, until the summary shows. <paramref name="inHub"/> runs every frame spent in the hub;
    /// <paramref name="afterScene"/> after every return from a shelf or counter.
    /// </summary>
    public SupermarketHost ServeEveryCustomer(Action? everyFrame = null, Action<string>? afterScene = null)
    {
        for (int taps = 0; ; taps++)
        {
            if (taps > 200) throw new TimeoutException("the day did not reach its summary; in " + Host.ActiveScene);
            if (!InHub)
            {
                Until(() => IsShelfScene(Host.ActiveScene) || IsCounterScene(Host.ActiveScene) || InHub, "the customer's next scene", 15f);
                string scene = Host.ActiveScene;
                if (IsShelfScene(scene)) PlayShoppingList();
                else if (IsCounterScene(scene)) PlayCounter();
                afterScene?.Invoke(scene);
                continue;
            }
            var hub = Hub;
            if (Shows(hub.zongJieView?.Node)) return this;
            Until(() =>
            {
                if (!InHub) return true;
                everyFrame?.Invoke();
                return NextCustomerTap() is not null || Shows(Hub.zongJieView?.Node);
            }, "something to tap for the customer", 10f);
            if (InHub && NextCustomerTap() is { } button)
            {
                // A buy button stays up while the customer hops to the shelf: one tap, then wait for the scene.
                Tap(button.Node);
                Until(() => !InHub || !CanTap(button), "the tap to take", 5f);
            }
        }
    }

    Button? NextCustomerTap()
    {
        var hub = Hub;
        if (CanTap(hub.fuZhangBtn)) return hub.fuZhangBtn;
        if (CanTap(hub.chengZhongBtn)) return hub.chengZhongBtn;
        for (int i = 0; i < 9; i++)
            if (CanTap(hub.GouMaiBtn(i))) return hub.GouMaiBtn(i);
        return null;
    }
}
