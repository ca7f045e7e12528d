/*
 * Opens from showBtn: Show displays the view, starts the fetch and hides the banner, which Close
 * brings back. HttpPost posts the country to the brand's path, waits for the answer and gives its
 * text to ShowItem. Each outcome handled there ends in Put, with either the converted text or the
 * unavailable notice.
 */
using System.Collections;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The overseas privacy text, fetched from the house-ads server when the view opens.</summary>
public sealed class YinSiZhengCeView : Component
{
    [SceneOptional] public Node? content;
    [SceneOptional] public Text? txt;
    [SceneOptional] public Scrollbar? scrollbar;
    [SceneOptional] public Node? waitImage;
    [SceneOptional] public Button? showBtn;
    [SceneOptional] public Button? closeBtn;
    [SceneOptional] public Node? root;
    [SceneOptional] public Node? scrollView;
    public bool isHorizontal;

    ViewItemDisplay Display => GetOrAddComponent<ViewItemDisplay>();

    /// <summary>The brand's path on the house-ads server.</summary>
    public static string TextPath(CompanyType brand) =>
        brand == CompanyType.Orbelune ? "/v1/api/protocolOrbelune" : "/v1/api/protocolTosvanel";

    protected override void OnStart()
    {
        showBtn?.OnClick.AddListener(Show);
        closeBtn?.OnClick.AddListener(() => StartRoutine(Close()));
    }

    IEnumerator Close()
    {
        // The view starts to hide 0.25 seconds after the click and the banner returns 0.5 seconds
        // later, 0.75 in all.
        yield return Wait.Seconds(0.25f);
        Display.Hide();
        yield return Wait.Seconds(0.5f);
        MyADManager.StaticShowBanner();
    }

    public void Show()
    {
        Canvas_Start_Honor_overseas.StaticProtocol();
        Display.Show();
        GetData();
        MyADManager.StaticHideBanner();
    }

    public void GetData() => StartRoutine(HttpPost());

    public IEnumerator HttpPost()
    {
        waitImage?.SetActive(true);
        var brand = MyADManager.Instance?.companyType ?? CompanyType.Tosvanel;
        // Checked before the address is built; a build without a host shows the notice and sends
        // no request.
        if (!PromoServers.HasHost)
        {
            Log.Warning("privacy text: this build has no house-ads server");
            Put(PrivacyTextLayout.UnavailableNow);
            yield break;
        }
        var request = HttpPostAndGet.FormPostAsync(PromoServers.Url(TextPath(brand)), [new("country", Canvas_Start_Honor_overseas.StaticGetCountry())]);
        yield return Wait.For(request);
        var reply = request.Result;
        Log.Info(reply.Error + " " + reply.Code + " " + reply.Text);
        ShowItem(reply.Text);
    }

    /// <summary>Shows the text of a reply; a reply without status 200 shows the notice.</summary>
    public void ShowItem(string reply)
    {
        if (PrivacyText.FromReply(reply, "200", "content") is { } html) Put(PrivacyText.Overseas(html));
        else
        {
            Log.Info("获取数据失败");
            Put(PrivacyTextLayout.UnavailableNow);
        }
    }

    void Put(string text)
    {
        // Takes away the wait image that HttpPost put up, on the failure paths as well, before the
        // layout routine starts.
        waitImage?.SetActive(false);
        StartRoutine(PrivacyTextLayout.Show(txt, content, scrollbar, root, scrollView, isHorizontal, text, 0.1f));
    }
}
