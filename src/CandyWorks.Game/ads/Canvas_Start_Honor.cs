using System.Collections;
using System.Text.Json.Nodes;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The domestic start canvas: the build's own package and the installed packages (from the plug-in through the
/// hub), and the top and sub lists of the publisher's other apps from the cross-promotion server. It opens the
/// more-games panel into one of its two slots, answers the hub's banner question and sends a click on an app to
/// its store page, or to a direct download when the server allows that for both the app and this build.
/// The server's GETs block the game; they give up after <see cref="PromoServers.BlockingTimeoutSeconds"/> at most.
/// </summary>
public sealed class Canvas_Start_Honor : Component, IAdStartCanvas
{
    sealed class State
    {
        public Canvas_Start_Honor? canvas;
    }

    public const string TopListPath = "/port/api/appList?type=2";
    public const string SubListPath = "/port/api/appList?type=5";
    public const string DialogListPath = "/port/api/appList?type=1";

    public List<string> sceneNameList_NoBanner = ["start", "map"];
    public Node? moreGameViewPrefab;
    public Node? moreGameViewSlot;
    public Node? moreGameViewSlot2;
    public string ios_id = "";
    public string appBag = "";
    public List<string> appNameList = [];
    [NotSerialized] public List<JsonObject> topAppDataList = [];
    [NotSerialized] public List<JsonObject> subAppDataList = [];

    static readonly IReadOnlyList<string> NoScenes = [];

    /// <summary>The canvas in the loaded scenes, cached; null when there is none.</summary>
    public static Canvas_Start_Honor? Instance
    {
        get
        {
            if (Runtime.CurrentOrNull is not { } run) return null;
            var state = run.Service<State>();
            if (!state.canvas.IsAlive()) state.canvas = run.Scenes.FindFirst<Canvas_Start_Honor>();
            return state.canvas.IsAlive() ? state.canvas : null;
        }
    }

    protected override void OnCreate()
    {
        var state = Runtime.Service<State>();
        if (!state.canvas.IsAlive()) state.canvas = this;
    }

    protected override void OnStart()
    {
        for (int i = 0; i < sceneNameList_NoBanner.Count; i++) sceneNameList_NoBanner[i] = (sceneNameList_NoBanner[i] ?? "").ToLowerInvariant();
    }

    public bool IsOverseas => false;

    IReadOnlyList<string> IAdStartCanvas.sceneNameList_ShowKMAD => NoScenes;

    IReadOnlyList<string> IAdStartCanvas.sceneNameList_NoBanner => sceneNameList_NoBanner;

    static ADType Channel => MyADManager.Instance?.aDType ?? ADType.Honor;

    static bool IsVivoSingle => MyADManager.Instance is { aDType: ADType.Vivo, isVivoJuHe: false };

    /// <summary>The source id the list requests of this channel carry.</summary>
    public static string SourceId(ADType channel) => channel switch
    {
        ADType.Oppo => "&source_id=3",
        ADType.Vivo => "&source_id=4",
        _ => "",
    };

    // ---------------------------------------------------------------- plug-in answers

    public void SetPara(string para)
    {
        Log.Info("ADS Canvas_Start_Honor SetHuaWeiPara:" + para);
        appBag = para ?? "";
        Log.Info("ADS Canvas_Start_Honor SetHuaWeiPara end");
    }

    public void SetAppList(string list)
    {
        appNameList.Clear();
        foreach (var name in (list ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries)) appNameList.Add(name);
        if (IsVivoSingle && !LimitExec.Instance.IsUsable("TopViewInit", -1f, this)) return;
        StartRoutine(TopViewInit());
    }

    public void SetCountry(string country, bool refresh) { }

    // ---------------------------------------------------------------- the fetch chain

    public IEnumerator TopViewInit()
    {
        Log.Info("获取数据 0");
        string reply = Fetch(TopListPath + SourceId(Channel));
        Log.Info("获取数据 1");
        yield return null;
        Log.Info("获取数据 2");
        if (ReadList(reply, top: true)) StartRoutine(SubViewInit());
    }

    public IEnumerator SubViewInit()
    {
        string reply = Fetch(SubListPath + SourceId(Channel));
        yield return null;
        if (ReadList(reply, top: false)) DataGetFinish();
    }

    /// <summary>The blocking GET of a list of the cross-promotion server; "" without a host.</summary>
    public static string Fetch(string pathAndQuery) =>
        PromoServers.HasHost ? HttpPostAndGet.HttpGet(PromoServers.Url(pathAndQuery), "", PromoServers.BlockingTimeoutSeconds) : "";

    // True when the reply was taken; a refused or unreadable one leaves the lists as they were.
    bool ReadList(string reply, bool top)
    {
        try
        {
            var root = PromoJson.Parse(reply);
            if (top) Log.Info("获取数据 3");
            if (!PromoJson.StatusIs(root, "success", number: false))
            {
                Log.Info(top ? "获取moreGameList数据 失败" : "获取数据失败");
                return false;
            }
            if (top) Log.Info("获取moreGameList数据 成功");
            var data = PromoJson.Key(root, "data");
            PromoJson.Integer(data, "num");
            var apps = PromoJson.Array(data, "apps");
            var kept = GetJsonDataList(apps);
            string own = OwnFlag(apps, ios_id);
            if (top) topAppDataList = kept;
            else subAppDataList = kept;
            ios_id = own;
            return true;
        }
        catch (Exception ex) when (PromoJson.IsReplyFault(ex))
        {
            Log.Info("获取数据Error " + PromoJson.Describe(ex));
            return false;
        }
    }

    // The own app's direct-download flag from the full list: the last record of the own package wins.
    string OwnFlag(JsonArray apps, string current)
    {
        foreach (var app in apps)
        {
            if (PromoJson.PackageOfLink(PromoJson.Text(app, "app_link")) != appBag) continue;
            current = PromoJson.Text(app, "is_recommend");
            if (current == "1") current = "2";
        }
        return current;
    }

    /// <summary>
    /// The records of the array in order, without the installed apps, and without records whose link, picture or
    /// package could do harm (each logged). Throws for a record without its keys.
    /// </summary>
    public static List<JsonObject> GetJsonDataList(JsonArray apps)
    {
        var installed = Instance?.appNameList;
        if (installed is null || installed.Count == 0) Log.Info("GetJsonDataList 没有获取到本地安装的appNameList");
        var kept = new List<JsonObject>();
        foreach (var node in apps)
        {
            if (node is not JsonObject app) throw new PromoDataException("an app record is not an object");
            string link = PromoJson.Text(app, "app_link");
            string image = PromoJson.Text(app, "app_image");
            PromoJson.Text(app, "app_name");
            PromoJson.Text(app, "is_recommend");
            string package = PromoJson.PackageOfLink(link);
            if (installed is not null && installed.Contains(package))
            {
                Log.Info("GetJsonDataList 排除已经安装的app：" + package);
                continue;
            }
            if (!PromoJson.IsUsable(link, image, package)) continue;
            kept.Add(app);
        }
        return kept;
    }

    public void DataGetFinish()
    {
        if (IsVivoSingle) return;
        MoreGameBtnAnim_guoNei.Instance?.ShowItem();
    }

    // ---------------------------------------------------------------- banner and panels

    public bool IsCanShowBanner
    {
        get
        {
            if (HasChild(moreGameViewSlot) || HasChild(moreGameViewSlot2)) return false;
            if (ExitWithRecommendedGame.Instance is { isShowing: true }) return false;
            if (GameOverWithRecommendedGame.Instance is { isShowing: true }) return false;
            return !sceneNameList_NoBanner.Contains(Runtime.Scenes.ActiveName.ToLowerInvariant());
        }
    }

    static bool HasChild(Node? slot) => slot.IsAlive() && slot.ChildCount > 0;

    public void ShowBanner() => MyDelayInvoke.Run(0.2f, MyADManager.StaticShowBanner);

    public void ShowMoreGameView1() => ShowMoreGameView(moreGameViewSlot);

    public void ShowMoreGameView2() => ShowMoreGameView(moreGameViewSlot2);

    void ShowMoreGameView(Node? slot)
    {
        if (topAppDataList.Count == 0 || !slot.IsAlive() || !moreGameViewPrefab.IsAlive()) return;
        PromoViews.Open(moreGameViewPrefab, slot)?.GetComponent<RecommendedGameListCtrl>()?.Show();
        MyADManager.StaticHideBanner();
    }

    // ---------------------------------------------------------------- clicks

    /// <summary>The app's store page.</summary>
    public static void ClickNewGameIcon(string link)
    {
        if (!PromoViews.CheckLink(link)) return;
        MyADManager.ShowNewGame(link);
    }

    /// <summary>A direct download when this build's own flag allows one, the store page otherwise.</summary>
    public static void DownloadGame(string link)
    {
        if (Instance?.ios_id != "2")
        {
            ClickNewGameIcon(link);
            return;
        }
        if (!PromoViews.CheckLink(link)) return;
        MyADManager.DownloadNewGame(link);
    }

    // ---------------------------------------------------------------- picks

    /// <summary>A random app of the sub list (odd draw) or the top list (even draw); null when that list is empty.</summary>
    public JsonObject? GetRandomAppData()
    {
        var list = Rand.Range(0, 100) % 2 == 1 ? subAppDataList : topAppDataList;
        return PromoPicks.One(list);
    }

    /// <summary>For 3: one app of the top list and two different ones of the sub list (fewer when short); empty for any other count.</summary>
    public List<JsonObject> GetRandomAppData(int count)
    {
        var picks = new List<JsonObject>();
        if (count != 3) return picks;
        if (PromoPicks.One(topAppDataList) is { } top) picks.Add(top);
        picks.AddRange(PromoPicks.Distinct(subAppDataList, 2));
        return picks;
    }

    public static List<JsonObject> GetRandomJsonData(IReadOnlyList<JsonObject> apps, int count) => PromoPicks.Distinct(apps, count);

    public static string StaticGetAppBag() => Instance?.appBag ?? "";

    public string GetAppBag() => appBag;

    public void ClearSave() => Prefs.DeleteAll();
}
