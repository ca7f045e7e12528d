/*
 * Starts hidden; Show activates displayView and runs HttpPost, which turns the wait image on,
 * fetches the text and ends in ShowItem with the converted text or the unavailable notice. The
 * result is not kept, so each opening fetches again.
 */
using System.Collections;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The domestic privacy text, fetched from the cross-promotion server when it opens; the consent's link opens it.</summary>
public sealed class YinSiZhengCe_GuoNeiView : Singleton<YinSiZhengCe_GuoNeiView>
{
    public const string TextPath = "/port/api/protocal?p_type=1";

    [SceneOptional] public Node? displayView;
    [SceneOptional] public Node? outPos;
    [SceneOptional] public Node? centerPos;
    [SceneOptional] public Node? content;
    [SceneOptional] public Text? txt;
    [SceneOptional] public Scrollbar? scrollbar;
    [SceneOptional] public Node? waitImage;
    [SceneOptional] public Button? showBtn;
    [SceneOptional] public Button? closeBtn;
    [SceneOptional] public Node? root;
    [SceneOptional] public Node? scrollView;
    public bool isHorizontal;
    public readonly GameEvent finEvent = new();

    protected override void OnStart()
    {
        showBtn?.OnClick.AddListener(Show);
        // Closing only deactivates displayView; it neither stops a running fetch nor raises
        // finEvent, which Finish does.
        closeBtn?.OnClick.AddListener(() => displayView?.SetActive(false));
        displayView?.SetActive(false);
    }

    public void Show()
    {
        displayView?.SetActive(true);
        GetData();
    }

    public void GetData() => StartRoutine(HttpPost());

    /// <summary>The blocking fetch (the game waits for it), read on the next frame.</summary>
    public IEnumerator HttpPost()
    {
        waitImage?.SetActive(true);
        if (!PromoServers.HasHost)
        {
            Log.Warning("privacy text: this build has no domestic server");
            ShowItem(PrivacyTextLayout.UnavailableNow);
            yield break;
        }
        string reply = Canvas_Start_Honor.Fetch(TextPath);
        yield return null;
        // This server marks a good reply with "success" and keeps its text in "p_content"; a null
        // from FromReply leads to the notice.
        if (PrivacyText.FromReply(reply, "success", "p_content") is { } html) ShowItem(PrivacyText.Domestic(html));
        else
        {
            Log.Info("获取数据失败");
            ShowItem(PrivacyTextLayout.UnavailableNow);
        }
    }

    /// <summary>Shows a text made plain.</summary>
    public void ShowItem(string text)
    {
        waitImage?.SetActive(false);
        Log.Info(text);
        // The last argument follows the time scale: 0.1 at scale 1, 0.05 at scale 0.5 and 0 at
        // scale 0.
        StartRoutine(PrivacyTextLayout.Show(txt, content, scrollbar, root, scrollView, isHorizontal, text, 0.1f * GameTime.Scale));
    }

    public void Finish() => finEvent.Invoke();
}
