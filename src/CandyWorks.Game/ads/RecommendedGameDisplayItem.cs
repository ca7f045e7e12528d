using System.Numerics;
using System.Text.Json.Nodes;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// One recommended-app tile: the app's icon under a rounded frame, its name, a waiting sign while the icon loads and
/// marks shown once it is in. A tap opens the app through the start canvas that is there.
/// </summary>
public sealed class RecommendedGameDisplayItem : Component
{
    public Image? image;
    public Image? yuanJiao;
    public Text? txt;
    public string link = "";
    public string app_code = "";
    public Node? imagePack;
    public Node? waitImage;
    public List<Node> finMarkArray = [];
    public string ios_id = "";
    public string imageUrl = "";
    public readonly GameEvent quarnEvent = new();

    /// <summary>An app was put on the tile (a record or a name and link).</summary>
    public bool HasApp { get; private set; }

    bool iconIn;

    protected override void OnStart()
    {
        if (!iconIn) SetMarks(false);
        GetComponent<Button>()?.OnClick.AddListener(Click);
    }

    void SetMarks(bool on)
    {
        foreach (var mark in finMarkArray)
            if (mark.IsAlive()) mark.SetActive(on);
    }

    /// <summary>Fills the tile from an overseas app record.</summary>
    public void SetData(JsonObject? app)
    {
        if (app is null) return;
        string name = PromoJson.Text(app, "app_name");
        imageUrl = PromoJson.Text(app, "app_image");
        link = PromoJson.Text(app, "app_url");
        if (PromoJson.OptionalText(app, "app_code") is { } code) app_code = code;
        ios_id = PromoJson.Text(app, "tag_name");
        HasApp = true;
        ShowName(name);
        Hide();
    }

    /// <summary>Fills the tile from a domestic app record; its flag "1" becomes "2".</summary>
    public void SetData2(JsonObject? app)
    {
        if (app is null) return;
        string name = PromoJson.Text(app, "app_name");
        imageUrl = PromoJson.Text(app, "app_image");
        link = PromoJson.Text(app, "app_link");
        ios_id = PromoJson.Text(app, "is_recommend");
        if (ios_id == "1") ios_id = "2";
        HasApp = true;
        ShowName(name);
        Hide();
    }

    void ShowName(string name)
    {
        if (txt.IsAlive()) txt.Content = name;
    }

    public void ChangeData(string name, string newLink)
    {
        HasApp = true;
        ShowName(name);
        link = newLink;
    }

    public void ChangeData(Picture picture)
    {
        if (picture is null || !image.IsAlive()) return;
        image.Sprite = new Sprite(picture, 0, 0, picture.Width, picture.Height, Vector2.Zero);
    }

    public void SetImageUrl(string url) => imageUrl = url ?? "";

    public void Hide()
    {
        iconIn = false;
        Show(waitImage, false);
        Show(imagePack, false);
        Show(txt?.Node, false);
        Node.GetOrAddComponent<CanvasGroup>().BlocksRaycasts = false;
    }

    public void ShowWait() => Show(waitImage, true);

    static void Show(Node? node, bool on)
    {
        if (node.IsAlive()) node.SetActive(on);
    }

    /// <summary>
    /// Loads the icon and reveals it; <paramref name="action"/> runs once it is in. <paramref name="failed"/> runs
    /// instead when no icon comes; the tile then keeps its waiting sign.
    /// </summary>
    public void ShowImageWithAnim(Action? action, Action? failed = null)
    {
        quarnEvent.ClearAllListeners();
        if (action is not null) quarnEvent.AddListener(action);
        Show(waitImage, true);
        Show(imagePack, false);
        Show(txt?.Node, false);
        string url = imageUrl;
        if (string.IsNullOrEmpty(url)) return;
        DownloadCachesMgr.Instance.LoadImage(url, picture =>
        {
            if (!this.IsAlive() || url != imageUrl) return;
            Reveal(picture);
        }, () =>
        {
            if (!this.IsAlive() || url != imageUrl) return;
            Log.Warning("app icon not loaded: " + PromoJson.Shorten(url));
            failed?.Invoke();
        });
    }

    void Reveal(Picture picture)
    {
        ChangeData(picture);
        Show(waitImage, false);
        Show(imagePack, true);
        Show(txt?.Node, true);
        MyUGUI.FadeImmediate(Node, 1f);
        if (yuanJiao.IsAlive()) MyUGUI.FadeImmediate(yuanJiao.Node, 1f);
        if (image.IsAlive())
        {
            MyUGUI.FadeImmediate(image.Node, 0f);
            MyUGUI.Fade(image.Node, 1f, 0.7f);
        }
        Node.GetOrAddComponent<CanvasGroup>().BlocksRaycasts = true;
        iconIn = true;
        quarnEvent.Invoke();
        SetMarks(true);
    }

    /// <summary>The icon's wobble.</summary>
    public void RotateAnim()
    {
        if (!imagePack.IsAlive()) return;
        imagePack.FinishTweens();
        imagePack.PunchTurn(new Vector3(0, 0, 20), 1f, 4, 5f).WithEase(Ease.Linear);
    }

    public void Click()
    {
        if (Canvas_Start_Honor.Instance is not null)
        {
            if (ios_id is "2" or "1") Canvas_Start_Honor.DownloadGame(link);
            else Canvas_Start_Honor.ClickNewGameIcon(link);
        }
        else if (Canvas_Start_Honor_overseas.Instance is not null)
        {
            if (ios_id == "2") Canvas_Start_Honor_overseas.DownloadGame(link);
            else Canvas_Start_Honor_overseas.ClickNewGameIcon(link);
        }
    }
}
