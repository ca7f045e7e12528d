using System.Collections;
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The house interstitial of the overseas HonorHaiWai channel: one picture of another of the publisher's apps,
/// fetched from the house-ads server, that flies in over a nearly frozen game (time scale 0.001) and stays until
/// the close button. A tap on the picture opens the app's store page or its download. On other channels it switches
/// itself off. Until an advert's picture has come (<see cref="IsReady"/>) a show only says so.
/// </summary>
public class KMInterAD : Component
{
    sealed class State
    {
        public KMInterAD? view;
    }

    public const float SlowScale = 0.001f;

    public Node? moveItem;
    public Node? centerPos;
    public Node? outScreenPos;
    public Button? clickBtn;
    public Button? closeBtn;
    public Image? image;
    public bool isHorizontal;
    public bool isAutoShow = true;
    public string baoMing = "";
    public string ios_id = "";
    public bool isStandby;
    public readonly GameEvent finEvent = new();

    Routine? request;

    /// <summary>The view in the loaded scenes, found on first use; null when there is none.</summary>
    public static KMInterAD? Instance
    {
        get
        {
            if (Runtime.CurrentOrNull is not { } run) return null;
            var state = run.Service<State>();
            if (!state.view.IsAlive()) state.view = run.Scenes.FindFirst<KMInterAD>();
            return state.view.IsAlive() ? state.view : null;
        }
    }

    /// <summary>An advert is loaded and can be shown.</summary>
    public virtual bool IsReady => isStandby;

    protected override void OnStart()
    {
        if (MyADManager.Instance is { } hub && hub.aDType != ADType.HonorHaiWai)
        {
            Node.SetActive(false);
            return;
        }
        isHorizontal = Runtime.Screen.Width > Runtime.Screen.Height;
        MyUGUI.FadeWithRay(Node, 0f, 0f);
        clickBtn?.OnClick.AddListener(Click);
        closeBtn?.OnClick.AddListener(Close);
    }

    /// <summary>Asks the house-ads server for a new advert; the advert is not ready until its picture has come.</summary>
    public void GetData()
    {
        Log.Info("华为海外 GetData Start");
        if (!Node.ActiveInHierarchy || !PrivacyConsent.IsGiven) return;
        StopRoutine(request);
        request = StartRoutine(Request());
    }

    IEnumerator Request()
    {
        isStandby = false;
        var post = HttpPostAndGet.FormPostAsync(PromoServers.Url(Canvas_Start_Honor_overseas.Api + "advert"),
        [
            new("country", Canvas_Start_Honor_overseas.StaticGetCountry()),
            new("app_code", Canvas_Start_Honor_overseas.StaticGetAppCode()),
            new("mac_ip", Canvas_Start_Honor_overseas.StaticGetMacIp()),
        ]);
        yield return Wait.For(post);
        string text = post.Result.Text;
        Log.Info("华为海外 GetData End " + PromoJson.Shorten(text));
        ShowItem(text);
    }

    /// <summary>Reads an advert reply; one that is refused or cannot be read leaves the advert not ready.</summary>
    public void ShowItem(string reply)
    {
        string url, bag, flag, id;
        try
        {
            var root = PromoJson.Parse(reply);
            if (!PromoJson.StatusIs(root, "200", number: true))
            {
                Log.Info("获取数据失败");
                return;
            }
            var data = PromoJson.Key(root, "data");
            string landscape = PromoJson.Text(data, "landscape_image");
            string portrait = PromoJson.Text(data, "portrait_image");
            bag = PromoJson.Text(data, "advert_bag");
            flag = PromoJson.Text(data, "ios_id");
            id = PromoJson.Text(data, "advert_id");
            url = isHorizontal ? landscape : portrait;
        }
        catch (Exception ex) when (PromoJson.IsReplyFault(ex))
        {
            Log.Info("获取数据失败 " + PromoJson.Describe(ex));
            return;
        }
        Canvas_Start_Honor_overseas.StaticAdvert();
        baoMing = bag;
        ios_id = flag;
        Canvas_Start_Honor_overseas.Instance?.SetAdvertId(id);
        StartRoutine(LoadPicture(url));
    }

    IEnumerator LoadPicture(string url)
    {
        if (string.IsNullOrEmpty(url))
        {
            Log.Info("Kelmora插页:" + url);
            yield break;
        }
        Picture? picture = null;
        yield return DownloadCachesMgr.Instance.DownloadImage(url, p => picture = p);
        if (picture is not null && image.IsAlive()) image.Sprite = new Sprite(picture, 0, 0, picture.Width, picture.Height, Vector2.Zero);
        else Log.Error("Kelmora插页 picture not loaded: " + PromoJson.Shorten(url));
        isStandby = true;
        Log.Info("Kelmora插页广告 准备完成");
        if (isAutoShow) Show();
    }

    public virtual void Show()
    {
        if (!IsReady)
        {
            Log.Info("AD Kelmora插页广告,没有准备好");
            return;
        }
        // Never over the consent: the slowed game would not take the answer.
        if (!PrivacyConsent.IsGiven)
        {
            Log.Info("AD Kelmora插页广告 waits for the privacy consent");
            return;
        }
        GameTime.Scale = SlowScale;
        var group = Node.GetOrAddComponent<CanvasGroup>();
        MyUGUI.FadeImmediate(Node, 1f);
        group.BlocksRaycasts = false;
        if (moveItem.IsAlive() && outScreenPos.IsAlive() && centerPos.IsAlive())
        {
            moveItem.CancelTweens();
            moveItem.Position = outScreenPos.Position;
            moveItem.MoveTo(centerPos.Position, 0.5f * GameTime.Scale).WithEase(Ease.OutBack).WhenDone(() => group.BlocksRaycasts = true);
        }
        else group.BlocksRaycasts = true;
        MyADManager.StaticHideBanner();
        Canvas_Start_Honor_overseas.StaticAdvertSuccess();
    }

    public void Standby() { }

    void Click()
    {
        if (ios_id == "2") Canvas_Start_Honor_overseas.ClickNewGameIcon(baoMing);
        else Canvas_Start_Honor_overseas.DownloadGame(baoMing);
        Canvas_Start_Honor_overseas.StaticADClick();
    }

    void Close()
    {
        if (moveItem.IsAlive() && outScreenPos.IsAlive())
        {
            moveItem.CancelTweens();
            moveItem.MoveTo(outScreenPos.Position, 0.5f).WithEase(Ease.OutExpo).WhenDone(Closed);
        }
        else MyDelayInvoke.SkipFrame(Closed);
        GameTime.Scale = 1f;
    }

    void Closed()
    {
        MyUGUI.FadeWithRay(Node, 0f, 0f);
        MyADManager.StaticShowBanner();
        finEvent.Invoke();
    }
}
