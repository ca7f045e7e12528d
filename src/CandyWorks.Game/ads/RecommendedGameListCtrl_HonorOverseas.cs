/*
 * Show takes the app list from the overseas canvas, slides the card in and, on the first call with
 * apps, hands the list to ShowItem. ShowItem fills the top row, builds the grid below it and
 * starts the base class's chain, which loads icons in displayItemList order. Hide slides the card
 * out and ends in Closed, which destroys the panel's node, so a closed panel cannot be shown
 * again.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The overseas more-games panel: a card that slides in with the overseas canvas's apps, the first ones in the top
/// row and the rest in a grid sized by their count (or a fixed short grid in the compact layout), and slides out
/// by its back button.
/// </summary>
public sealed class RecommendedGameListCtrl_HonorOverseas : RecommendedGameListBase
{
    public Node? BG;
    public Node? moveItem;
    public Node? centerPos;
    public Node? outScreenPos;
    public bool IsIos;
    public bool IsHeng;

    protected override void OnStart() => backBtn?.OnClick.AddListener(() => MyDelayInvoke.Run(0.25f, Hide));

    public void Show()
    {
        var list = Canvas_Start_Honor_overseas.Instance?.GetAppDataList();
        if (list is null || list.Count == 0)
        {
            // With no canvas or no apps the panel removes itself before the banner is hidden.
            Node.Destroy();
            return;
        }
        MyADManager.StaticHideBanner();
        BG?.SetActive(true);
        if (moveItem.IsAlive())
        {
            MyUGUI.FadeWithRay(moveItem, 1f, 0f);
            if (outScreenPos.IsAlive() && centerPos.IsAlive())
            {
                moveItem.Position = outScreenPos.Position;
                moveItem.MoveTo(centerPos.Position, 0.5f).WithEase(Ease.OutBack);
            }
        }
        if (isInit) return;
        isInit = true;
        ShowItem(list);
    }

    /// <summary>The scroll content's height in the normal layout for <paramref name="gridApps"/> apps below the top row.</summary>
    public static float ContentHeight(int gridApps, bool portrait)
    {
        // Each started row adds 135 * 1.32 = 178.2: 9 apps take 3 rows of 4 in portrait, 1005 +
        // 534.6 = 1539.6, or 2 rows of 6 in landscape, 400 + 356.4 = 756.4.
        int m = Math.Max(0, gridApps);
        double rows = portrait ? Math.Ceiling(m * 0.25) : Math.Ceiling(m / 6.0);
        double baseHeight = portrait ? 1005 : 400;
        return (float)(baseHeight + rows * 135 * 1.32);
    }

    public void ShowItem(IReadOnlyList<JsonObject> apps)
    {
        if (subViewContent.IsAlive())
            for (int i = subViewContent.ChildCount - 1; i >= 0; i--) subViewContent.GetChild(i).DestroyImmediate();
        int count = apps.Count, t = topViewItems.Length;
        var filledTop = new List<RecommendedGameDisplayItem>();
        for (int i = 0; i < t && i < count; i++)
        {
            topViewItems[i].SetData(apps[i]);
            displayItemList.Add(topViewItems[i]);
            filledTop.Add(topViewItems[i]);
        }
        // Exclusive end index into apps. With 4 top tiles and 3 apps GridCount turns -1 into 0, so
        // last is 4 and the grid loop does not run.
        int last = t + GridCount(count - t, IsIos ? (IsHeng ? 7 : 8) : MaxGridTiles);
        if (IsIos) SetHeight(ScrollViewContent, 1024);
        else
        {
            bool portrait = Runtime.Screen.Width < Runtime.Screen.Height;
            SetHeight(ScrollViewContent, ContentHeight(last - t, portrait));
        }
        if (ScrollViewContent.IsAlive()) ScrollViewContent.LocalPosition = Vector3.Zero;
        for (int i = t; i < last; i++)
        {
            if (NewGridTile() is not { } tile) break;
            tile.SetData(apps[i]);
            displayItemList.Add(tile);
        }
        MarkNew(filledTop, 4);
        MarkNew(GridTiles(), 2);
        // Must follow the filling, because the chain stops at once on an empty displayItemList.
        StartChain();
    }

    public void Hide()
    {
        // Without all three nodes there is no slide whose end could call Closed, so it is called
        // directly.
        if (!moveItem.IsAlive() || !centerPos.IsAlive() || !outScreenPos.IsAlive())
        {
            Closed();
            return;
        }
        moveItem.Position = centerPos.Position;
        moveItem.MoveTo(outScreenPos.Position, 0.5f).WithEase(Ease.OutExpo).WhenDone(Closed);
    }

    void Closed()
    {
        BG?.SetActive(false);
        MyUGUI.FadeWithRay(moveItem, 0f, 0f);
        Node.Destroy();
        Canvas_Start_Honor_overseas.Instance?.ShowBanner();
    }

    public void Editor() { }
}
