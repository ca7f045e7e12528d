/*
 * Turns the plug-in's answers (app code, package, country, installed names) into a filtered list
 * of recommended apps and into reports to the house-ads server. GetAppList starts a routine that
 * posts the request, and ShowItem filters the reply into appInfos, which the more-games button,
 * the panels and the random pick read. List requests and reports both pass through Hold, which
 * queues them until the privacy consent is given; SendHeld then runs the queue. Until appBag names
 * a package, no list is requested. The static reports and getters go through Instance, so without
 * a live canvas a report is dropped and a getter returns its default.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json.Nodes;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The overseas start canvas, client of the house-ads server: the build's app code and package, the installed
/// packages, the player's country tag and a pseudo-id of the installation, the id of the last house advert, and the
/// recommended apps of the server's list. It sends every report the server keeps (form POSTs that never block the
/// game), opens the overseas more-games panel, answers the hub's banner question and routes clicks on apps.
/// </summary>
public sealed class Canvas_Start_Honor_overseas : Component, IAdStartCanvas
{
    /// <summary>
    /// Held as a service of the runtime rather than in a static field, so the remembered canvas
    /// belongs to the runtime that is asked.
    /// </summary>
    sealed class State
    {
        public Canvas_Start_Honor_overseas? canvas;
    }

    public const string MacIpKey = "KMAD_MacIp";
    public const string Api = "/v1/api/";

    public List<string> sceneNameList_NoBanner = ["start", "map"];
    public List<string> sceneNameList_ShowKMAD = [];
    public Node? moreGameViewPrefab;
    public Node? moreGameViewSlot;
    public Node? moreGameViewSlot2;
    /// <summary>
    /// The tag_name of this build's own record in the last list reply, or "" if there was none. The
    /// value "2" sends DownloadGame down the download route.
    /// </summary>
    public string ios_id = "";
    public string _country = "zh-CN";
    public string appCode = "";
    public string appBag = "";
    public string advertId = "";
    /// <summary>
    /// Counts every record of the last accepted reply, including the own, installed and unusable
    /// ones, so it can be above 0 while appInfos is empty.
    /// </summary>
    public int appInfoNum;
    [NotSerialized] public JsonArray? appInfosAll;
    /// <summary>
    /// Replaced as a whole by each accepted reply, not edited in place, so a reader holding the
    /// earlier list keeps an unchanged one.
    /// </summary>
    [NotSerialized] public List<JsonObject> appInfos = [];
    /// <summary>
    /// Packages left out of the recommendations. The filter runs only when a reply is read, so a
    /// change here shows after the next list.
    /// </summary>
    public List<string> appNameList = [];

    Routine? listRoutine;
    // Requests asked for before the privacy consent, in order; sent once it is given, never after a refusal.
    readonly List<Action> held = [];
    Action? getAppList;

    public static Canvas_Start_Honor_overseas? Instance
    {
        get
        {
            if (Runtime.CurrentOrNull is not { } run) return null;
            var state = run.Service<State>();
            // A remembered canvas that has died, for example with its scene, is replaced by a
            // search; the search may find none, hence the second check below.
            if (!state.canvas.IsAlive()) state.canvas = run.Scenes.FindFirst<Canvas_Start_Honor_overseas>();
            return state.canvas.IsAlive() ? state.canvas : null;
        }
    }

    protected override void OnCreate()
    {
        var state = Runtime.Service<State>();
        // The first live canvas keeps the place; a later one does not displace it.
        if (!state.canvas.IsAlive()) state.canvas = this;
    }

    protected override void OnStart()
    {
        // IsCanShowBanner looks up the lower-cased scene name, so an entry left with a capital
        // would never match.
        Lower(sceneNameList_NoBanner);
        Lower(sceneNameList_ShowKMAD);
    }

    static void Lower(List<string> names)
    {
        for (int i = 0; i < names.Count; i++) names[i] = (names[i] ?? "").ToLowerInvariant();
    }

    protected override void OnEnable() => Runtime.Bus.Subscribe<MyLanguageEvent>(OnLanguage);

    protected override void OnDisable() => Runtime.Bus.Unsubscribe<MyLanguageEvent>(OnLanguage);

    void OnLanguage(MyLanguageEvent e)
    {
        // Only this event name has an effect; any other is just logged.
        if (e.EventName == "UpdateValue") UpdateValue();
        Log.Info(" Receive message: " + e.EventName);
    }

    public bool IsOverseas => true;

    IReadOnlyList<string> IAdStartCanvas.sceneNameList_ShowKMAD => sceneNameList_ShowKMAD;

    IReadOnlyList<string> IAdStartCanvas.sceneNameList_NoBanner => sceneNameList_NoBanner;

    // ---------------------------------------------------------------- plug-in answers

    public void SetPara(string para)
    {
        if (string.IsNullOrEmpty(para)) return;
        Log.Info("ADS Canvas_Start_Honor_overseas SetHuaWeiPara:" + para);
        // Only the first bar splits: "A1|com.x.y" gives the code "A1" and the package "com.x.y",
        // and a second bar would stay in the package.
        int bar = para.IndexOf('|', StringComparison.Ordinal);
        appCode = bar < 0 ? para : para[..bar];
        // A value without "|" names no package, so no list is asked for until one does.
        appBag = bar < 0 ? "" : para[(bar + 1)..];
        GetAppList();
        Log.Info("ADS Canvas_Start_Honor_overseas SetHuaWeiPara end");
        // Comes after both fields are set, since the report sends them; it goes out even when the
        // package is empty.
        CheckCode();
    }

    public void SetAppList(string list)
    {
        // Cleared before the check, so a null or empty answer means no installed apps instead of
        // keeping the old names. "a,,b" gives two names.
        appNameList.Clear();
        if (!string.IsNullOrEmpty(list))
            foreach (var name in list.Split(',', StringSplitOptions.RemoveEmptyEntries)) appNameList.Add(name);
        GetAppList();
    }

    public void SetCountry(string code, bool refresh)
    {
        Log.Info("SetCountry Start:" + code);
        _country = CountryTags.Of(code);
        Log.Info("SetCountry 1");
        // The country gives the language only where none is stored: the device's language of the first start and
        // the player's own choice are never overwritten.
        var language = MyAppLanguage.Instance;
        // Only the exact tag "zh-CN" selects Chinese: "TW" becomes "zh-TW" and so gives English,
        // as does an unknown code, whose tag is "other".
        if (!language.HasKey()) language.Set(_country == "zh-CN" ? MyAppLanguageType.Chinese : MyAppLanguageType.English);
        Log.Info("SetCountry 2");
        if (refresh) MyLanguageEvent.UpdateValue();
        Log.Info("SetCountry Start:" + code + ",_country:" + _country);
        Log.Info("SetCountry End");
    }

    public void UpdateValue()
    {
        // Reduces the tag to two values: a "pt-BR" set by SetCountry becomes "en-US" here, and the
        // list is then asked for with that.
        _country = MyAppLanguage.IsChinese ? "zh-CN" : "en-US";
        GetAppList();
    }

    // ---------------------------------------------------------------- the app list

    public void GetAppList()
    {
        Log.Info("GetAppList:" + _country + "|" + appBag);
        if (string.IsNullOrEmpty(_country) || string.IsNullOrEmpty(appBag)) return;
        // Stands before the rate limit, so a request that is only held does not use up the limit's
        // turn. When SendHeld runs it, this method starts again from the top and repeats each
        // check.
        if (Hold(getAppList ??= GetAppList)) return;
        // A call refused here is dropped, not queued.
        if (!LimitExec.Instance.IsUsable("IEGetAppList", 1f, this)) return;
        // Ends the previous request's routine, so its late reply cannot overwrite the list of the
        // newer one.
        StopRoutine(listRoutine);
        listRoutine = StartRoutine(IEGetAppList());
        KMInterAD.Instance?.GetData();
    }

    /// <summary>The list's form "id": 3, except on Google, where it goes by brand.</summary>
    public static int ListId(ADType channel, CompanyType brand) => channel != ADType.Google ? 3 : brand switch
    {
        CompanyType.Tosvanel => 2,
        CompanyType.Orbelune => 11,
        _ => 10,
    };

    public IEnumerator IEGetAppList()
    {
        Log.Info("ADS Quarn GetAppList Start");
        string url = PromoServers.Url(Api + "appList");
        Log.Info("获取数据 url:" + url);
        var hub = MyADManager.Instance;
        // Without a hub the channel falls back to HonorHaiWai, which gives "3" whatever the brand.
        string id = ListId(hub?.aDType ?? ADType.HonorHaiWai, hub?.companyType ?? CompanyType.pellimar).ToString(CultureInfo.InvariantCulture);
        Log.Info("获取数据 country:" + _country);
        Log.Info("获取数据 id:" + id);
        Log.Info("获取数据 limit:" + 1000);
        var post = HttpPostAndGet.FormPostAsync(url, [new("country", _country), new("id", id), new("limit", "1000")]);
        // The routine waits here while the game runs on; Result is read only afterwards.
        yield return Wait.For(post);
        var reply = post.Result;
        Log.Info("ADS Quarn request.error" + reply.Error);
        Log.Info("ADS Quarn request.responseCode" + reply.Code.ToString(CultureInfo.InvariantCulture));
        Log.Info("ADS Quarn request.downloadHandler.text" + PromoJson.Shorten(reply.Text));
        // Passed on whatever the error and code are: ShowItem judges by the text alone.
        ShowItem(reply.Text);
    }

    /// <summary>Reads a list reply; a refused or unreadable one leaves the lists as they were.</summary>
    public void ShowItem(string reply)
    {
        Log.Info("获取数据 jsonValue:" + PromoJson.Shorten(reply));
        JsonNode? root;
        // Parsed on its own first, so unreadable text returns before ios_id is touched.
        try { root = PromoJson.Parse(reply); }
        catch (Exception ex) when (PromoJson.IsReplyFault(ex))
        {
            Log.Info("获取数据失败 catch:" + PromoJson.Describe(ex));
            return;
        }
        // Cleared for any reply that parses. A refused one therefore keeps the old lists but
        // leaves this empty, and DownloadGame then takes the ordinary click route.
        ios_id = "";
        try
        {
            if (root is null || !PromoJson.StatusIs(root, "200", number: true))
            {
                Log.Info("获取数据失败");
                return;
            }
            var all = PromoJson.Array(PromoJson.Key(root, "data"), "apps");
            // Results are gathered in locals and published after the loop, so a bad record halfway
            // through leaves the earlier lists whole.
            var kept = new List<JsonObject>();
            string own = "";
            foreach (var node in all)
            {
                // One record of the wrong kind rejects the entire reply, through the catch below.
                if (node is not JsonObject app) throw new PromoDataException("an app record is not an object");
                string package = PromoJson.Text(app, "app_bag");
                string flag = PromoJson.Text(app, "tag_name");
                string url = PromoJson.Text(app, "app_url");
                string image = PromoJson.Text(app, "app_image");
                PromoJson.Text(app, "app_name");
                // The own app only supplies its flag and is never recommended to itself. Others
                // are kept if they are not installed and their link, image and package are usable.
                if (package == appBag) own = flag;
                else if (!appNameList.Contains(package) && PromoJson.IsUsable(url, image, package)) kept.Add(app);
            }
            appInfoNum = all.Count;
            appInfosAll = all;
            appInfos = kept;
            ios_id = own;
            Log.Info("ADS GetAppList ShowItem");
            // Runs after the fields are published and receives the filtered list, not the raw
            // records.
            MoreGameBtnAnim.Instance?.ShowItem(appInfos);
        }
        catch (Exception ex) when (PromoJson.IsReplyFault(ex))
        {
            Log.Info("获取数据失败 catch:" + PromoJson.Describe(ex));
        }
    }

    /// <summary>
    /// Null means that no reply with records has been accepted; an empty list means that the filter
    /// left nothing.
    /// </summary>
    public List<JsonObject>? GetAppDataList() => appInfoNum <= 0 ? null : appInfos;

    public JsonObject? GetRandomAppData() => appInfoNum <= 0 ? null : PromoPicks.One(appInfos);

    // ---------------------------------------------------------------- banner and panels

    public bool IsCanShowBanner
    {
        get
        {
            // A child in either slot is taken as an open panel, which keeps the banner away.
            if (HasChild(moreGameViewSlot) || HasChild(moreGameViewSlot2)) return false;
            if (ExitWithRecommendedGame_HonorOverseas.Instance is { isShowing: true }) return false;
            return !sceneNameList_NoBanner.Contains(Runtime.Scenes.ActiveName.ToLowerInvariant());
        }
    }

    static bool HasChild(Node? slot) => slot.IsAlive() && slot.ChildCount > 0;

    public void ShowBanner() => MyDelayInvoke.Run(0.2f, MyADManager.StaticShowBanner);

    public void ShowMoreGameView1() => ShowMoreGameView(moreGameViewSlot);

    public void ShowMoreGameView2() => ShowMoreGameView(moreGameViewSlot2);

    void ShowMoreGameView(Node? slot)
    {
        // With this flag set the hub's own more-games action replaces the panel, even when no apps
        // are loaded.
        if (MyADManager.Instance is { IsPingBiMoreGame: true } hub)
        {
            hub.MoreGame();
            return;
        }
        if (appInfos.Count == 0) return;
        PromoViews.Open(moreGameViewPrefab, slot)?.GetComponent<RecommendedGameListCtrl_HonorOverseas>()?.Show();
    }

    // ---------------------------------------------------------------- clicks

    public static void ClickNewGameIcon(string link)
    {
        // Reported before the link is checked, so a tap counts even if its link is refused.
        StaticMoreClick();
        if (PromoViews.CheckLink(link)) MyADManager.ShowNewGame(link);
    }

    public static void DownloadGame(string link)
    {
        // With no canvas the left side is null, which also differs from "2", so the ordinary route
        // is taken. That route reports the click itself, hence the return before the report below.
        if (Instance?.ios_id != "2")
        {
            ClickNewGameIcon(link);
            return;
        }
        StaticMoreClick();
        if (PromoViews.CheckLink(link)) MyADManager.DownloadNewGame(link);
    }

    // ---------------------------------------------------------------- reports

    public static void StaticAdvert() => Instance?.Start_Advert();
    public static void StaticAdvertSuccess() => Instance?.Start_AdvertSuccess();
    public static void StaticADClick() => Instance?.Start_ADClick();
    public static void StaticMoreClick() => Instance?.Start_MoreClick();
    public static void StaticCommentClick() => Instance?.Start_CommentClick();
    public static void StaticProtocol() => Instance?.Start_Protocol();

    public void Start_Advert() => Report("Advert", [new("country", _country), new("app_code", appCode), new("mac_ip", GetMacIp())]);

    public void Start_AdvertSuccess() =>
        Report("AdvertSuccess", [new("country", _country), new("app_code", appCode), new("mac_ip", GetMacIp()), new("advert_id", advertId)]);

    public void Start_ADClick() => Report("Click", [new("country", _country), new("app_code", appCode), new("advert_id", advertId)]);

    public void Start_MoreClick() => Report("MoreClick", [new("country", _country), new("app_code", appCode)]);

    public void Start_CommentClick() => Report("CommentClick", [new("country", _country), new("app_code", appCode)]);

    public void Start_Protocol() => Report("Protocol", [new("country", _country)]);

    public void CheckCode() => Report("checkCode", [new("app_code", appCode), new("app_bag", appBag)]);

    /// <summary>
    /// The fields are built by the caller, so a held report later sends the values from the moment
    /// it was asked for, not those at sending time.
    /// </summary>
    void Report(string path, KeyValuePair<string, string>[] fields)
    {
        // Each call makes a new delegate, so held reports are not merged: two clicks before
        // consent send two reports. Running the delegate comes back through this method and checks
        // the consent again.
        if (!Hold(() => Report(path, fields))) StartRoutine(SendReport(path, fields));
    }

    // True when the request has to wait for the consent; a list request waits only once.
    bool Hold(Action request)
    {
        if (PrivacyConsent.IsGiven) return false;
        // Delegates to the same method on the same object compare equal, which is how a repeated
        // list request is recognised.
        if (!held.Contains(request)) held.Add(request);
        Log.Info("ADS held until the privacy consent");
        return true;
    }

    /// <summary>Sends what was asked for before the consent, in the order it was asked for.</summary>
    public void SendHeld()
    {
        if (!PrivacyConsent.IsGiven) return;
        // Copied and cleared before running, because a request may call Hold and add to the list,
        // which would break a loop over the list itself.
        var waiting = held.ToArray();
        held.Clear();
        foreach (var request in waiting) request();
    }

    static IEnumerator SendReport(string path, KeyValuePair<string, string>[] fields)
    {
        // The reply is only logged; a failed report is not sent again.
        var post = HttpPostAndGet.FormPostAsync(PromoServers.Url(Api + path), fields);
        yield return Wait.For(post);
        var reply = post.Result;
        Log.Info(reply.Error);
        Log.Info(reply.Code.ToString(CultureInfo.InvariantCulture));
        Log.Info(PromoJson.Shorten(reply.Text));
    }

    // ---------------------------------------------------------------- values

    public static string StaticGetCountry() => Instance?._country ?? "zh-CN";
    public string GetCountry() => _country;
    public static string StaticGetAppCode() => Instance?.appCode ?? "";
    public string GetAppCode() => appCode;
    public static string StaticGetAppBag() => Instance?.appBag ?? "";
    public string GetAppBag() => appBag;
    public static string StaticGetAdvertId() => Instance?.advertId ?? "";
    public string GetAdvertId() => advertId;
    /// <summary>
    /// Null is stored as "", so the reports that carry advert_id send an empty field.
    /// </summary>
    public void SetAdvertId(string id) => advertId = id ?? "";
    public static string StaticGetMacIp() => Instance?.GetMacIp() ?? "";

    /// <summary>The installation's pseudo-id, made at its first use from the local clock and kept under "KMAD_MacIp".</summary>
    public string GetMacIp()
    {
        if (Prefs.HasKey(MacIpKey)) return Prefs.GetString(MacIpKey);
        // Milliseconds since 1900 have 13 digits before the point, so "G15" leaves at most two
        // after it: 3950000000123.45 becomes "395000000012345". Trailing zeros are not written, so
        // the length varies from 13 to 15. The invariant culture makes the separator the dot that
        // Replace removes.
        double ms = (DateTime.Now - new DateTime(1900, 1, 1)).TotalMilliseconds;
        string id = ms.ToString("G15", CultureInfo.InvariantCulture).Replace(".", "", StringComparison.Ordinal);
        Prefs.SetString(MacIpKey, id);
        return id;
    }

    /// <summary>
    /// Deletes all stored preferences, not just this class's: the pseudo-id goes too, so the next
    /// GetMacIp makes a different one, and the customer-service switch returns to its default at
    /// the next start.
    /// </summary>
    public void ClearSave() => Prefs.DeleteAll();
}
