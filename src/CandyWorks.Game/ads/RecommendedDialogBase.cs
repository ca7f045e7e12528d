using System.Text.Json.Nodes;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// What the exit and game-over dialogs share: a dimming background, a card whose showing state is the dialog's,
/// a back button and a row of recommended-app tiles.
/// </summary>
public abstract class RecommendedDialogBase : Component, IAdExitDialog
{
    public ViewItemDisplay? BGView;
    public ViewItemDisplay? scaleView;
    public Button? backBtn;
    public RecommendedGameDisplayItem[] displayItems = [];
    public bool isInit;

    public bool isShowing => scaleView.IsAlive() && scaleView.isShowing;

    public abstract void Show();

    public abstract void Hide();

    public abstract void TopViewInit();

    /// <summary>Name, link and icon of a domestic record on a tile, the icon through the cache or straight from the server.</summary>
    protected void SetDisplayItem(RecommendedGameDisplayItem tile, JsonObject app, bool cached)
    {
        tile.ChangeData(PromoJson.Text(app, "app_name"), PromoJson.Text(app, "app_link"));
        string url = PromoJson.Text(app, "app_image");
        if (cached)
        {
            DownloadCachesMgr.Instance.LoadImage(url, picture =>
            {
                if (tile.IsAlive()) tile.ChangeData(picture);
            });
        }
        else
        {
            StartRoutine(DownloadCachesMgr.Instance.DownloadImage(url, picture =>
            {
                if (tile.IsAlive()) tile.ChangeData(picture);
            }));
        }
    }

    /// <summary>
    /// The dialog list of the cross-promotion server without the installed apps, fetched by blocking GETs (on Oppo
    /// and Vivo a second one with the source id, whose reply is read); null when it was refused or unreadable.
    /// </summary>
    protected static List<JsonObject>? FetchDialogList(bool readNum)
    {
        var channel = MyADManager.Instance?.aDType ?? ADType.Honor;
        string reply = Canvas_Start_Honor.Fetch(Canvas_Start_Honor.DialogListPath);
        if (channel is ADType.Oppo or ADType.Vivo)
            reply = Canvas_Start_Honor.Fetch(Canvas_Start_Honor.DialogListPath + Canvas_Start_Honor.SourceId(channel));
        try
        {
            var root = PromoJson.Parse(reply);
            if (!PromoJson.StatusIs(root, "success", number: false))
            {
                Log.Info("获取数据失败");
                return null;
            }
            var data = PromoJson.Key(root, "data");
            if (readNum) PromoJson.Integer(data, "num");
            return Canvas_Start_Honor.GetJsonDataList(PromoJson.Array(data, "apps"));
        }
        catch (Exception ex) when (PromoJson.IsReplyFault(ex))
        {
            Log.Info("获取数据Error " + PromoJson.Describe(ex));
            return null;
        }
    }

    /// <summary>Only the tiles that have an app stand in the dialog; an empty one would be a bare waiting sign.</summary>
    protected void ShowTilesWithApps()
    {
        foreach (var tile in displayItems)
            if (tile.IsAlive()) tile.Node.SetActive(tile.HasApp);
    }

    /// <summary>Fills the first tiles with the picks and loads their icons; tiles beyond the picks keep what they had.</summary>
    protected void Fill(List<JsonObject> picks, bool domestic)
    {
        for (int i = 0; i < displayItems.Length && i < picks.Count; i++)
        {
            if (domestic) displayItems[i].SetData2(picks[i]);
            else displayItems[i].SetData(picks[i]);
            displayItems[i].ShowImageWithAnim(null);
        }
    }
}
