using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The domestic more-games panel: the top row from the domestic canvas's top list, and a scrolling grid of the sub
/// list sized by its count. It closes by its back button and then goes away, letting the banner back.
/// </summary>
public sealed class RecommendedGameListCtrl : RecommendedGameListBase
{
    sealed class State
    {
        public RecommendedGameListCtrl? panel;
    }

    public ViewItemDisplay? BGView;
    public ViewItemDisplay? scaleView;
    public bool isShow;
    public bool IsH;

    /// <summary>The panel that woke first while none was alive.</summary>
    public static RecommendedGameListCtrl? Instance
    {
        get
        {
            var panel = Runtime.CurrentOrNull?.Service<State>().panel;
            return panel.IsAlive() ? panel : null;
        }
    }

    protected override void OnCreate()
    {
        var state = Runtime.Service<State>();
        if (!state.panel.IsAlive()) state.panel = this;
    }

    protected override void OnStart() => backBtn?.OnClick.AddListener(Hide);

    public void Show()
    {
        BGView?.Show();
        scaleView?.Show();
        isShow = true;
        if (isInit) return;
        isInit = true;
        TopViewInit();
    }

    /// <summary>Shows the views and fills the tiles once, without counting as open.</summary>
    public void Test()
    {
        BGView?.Show();
        scaleView?.Show();
        TopViewInit();
    }

    public void TopViewInit()
    {
        if (Canvas_Start_Honor.Instance is not { } canvas)
        {
            Log.Info("获取数据失败");
            return;
        }
        var top = canvas.topAppDataList;
        for (int i = 0; i < top.Count && i < topViewItems.Length; i++)
        {
            topViewItems[i].SetData2(top[i]);
            displayItemList.Add(topViewItems[i]);
        }
        SubViewInit();
    }

    /// <summary>The grid's height for <paramref name="n"/> apps, the extra height of the scroll content, and the grid's scale.</summary>
    public static (int Grid, int Extra) GridSize(int n, bool landscape, ADType channel)
    {
        if (landscape) return ((int)Math.Round(Math.Ceiling(n / 6.0) * 145, MidpointRounding.AwayFromZero), 589);
        double r = channel == ADType.Oppo ? 210 : 251.4;
        return ((int)Math.Round(r * Math.Ceiling(n * 0.25), MidpointRounding.AwayFromZero), 1200);
    }

    public void SubViewInit()
    {
        if (Canvas_Start_Honor.Instance is not { } canvas)
        {
            Log.Info("获取数据失败");
            return;
        }
        var sub = canvas.subAppDataList;
        int n = GridCount(sub.Count, MaxGridTiles);
        var (c, extra) = GridSize(n, IsH, MyADManager.Instance?.aDType ?? ADType.Honor);
        SetHeight(subViewContent, c);
        if (subViewContent?.Rect is { } grid) grid.AnchoredPosition = new System.Numerics.Vector2(0, -(c / 2));
        SetHeight(ScrollViewContent, c + extra);
        for (int i = 0; i < n; i++)
        {
            if (NewGridTile() is not { } tile) break;
            tile.SetData2(sub[i]);
            displayItemList.Add(tile);
            if (IsH) tile.Node.LocalScale = new System.Numerics.Vector3(0.667f);
        }
        StartChain();
        MarkNew(topViewItems, 4);
        MarkNew(GridTiles(), 6);
    }

    public void Hide()
    {
        scaleView?.Hide();
        isShow = false;
        BGView?.Hide();
        MyDelayInvoke.Run(0.5f, () =>
        {
            if (this.IsAlive()) Node.Destroy();
            MyDelayInvoke.Run(0.1f, MyADManager.StaticShowBanner);
        });
    }

    /// <summary>Downloads a picture straight onto the tile, past the cache.</summary>
    public void DownloadImage(string url, RecommendedGameDisplayItem tile)
    {
        StartRoutine(DownloadCachesMgr.Instance.DownloadImage(url, picture =>
        {
            if (tile.IsAlive()) tile.ChangeData(picture);
        }));
    }
}
