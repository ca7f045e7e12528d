using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// What the two more-games panels share: their tiles, filled once per panel, and the chain that loads the icons
/// one after another. Each refill starts a new generation, so a chain of an earlier fill stops by itself; an icon
/// that does not come is skipped, so one broken picture cannot keep the later tiles waiting.
/// </summary>
public abstract class RecommendedGameListBase : Component
{
    /// <summary>The most grid tiles a panel lays out: a longer list shows its first apps, and no icon of the rest is fetched.</summary>
    public const int MaxGridTiles = 60;

    public Button? backBtn;
    public RecommendedGameDisplayItem[] topViewItems = [];
    public Node? itemPrefab;
    public Node? subViewContent;
    public Node? ScrollViewContent;
    public Node? markNew;
    public bool isInit;
    [NotSerialized] public List<RecommendedGameDisplayItem> displayItemList = [];
    public int imageIndex;
    public int chuShiHuaXuHao;

    /// <summary>How many of <paramref name="count"/> apps the grid takes, at most <paramref name="room"/>; what it leaves out is logged.</summary>
    protected static int GridCount(int count, int room)
    {
        if (count <= room) return Math.Max(0, count);
        Log.Info("more-games grid: " + (count - room) + " apps left out, it lays out " + room);
        return room;
    }

    /// <summary>Starts a new loading chain from the first tile.</summary>
    protected void StartChain()
    {
        chuShiHuaXuHao++;
        imageIndex = 0;
        ShowNextImage();
    }

    public void ShowNextImage()
    {
        if (imageIndex >= displayItemList.Count) return;
        int generation = chuShiHuaXuHao;
        Action next = () =>
        {
            if (generation != chuShiHuaXuHao || !this.IsAlive()) return;
            imageIndex++;
            ShowNextImage();
        };
        displayItemList[imageIndex].ShowImageWithAnim(next, next);
    }

    /// <summary>A grid tile made from the template under <see cref="subViewContent"/>; null without a template.</summary>
    protected RecommendedGameDisplayItem? NewGridTile()
    {
        if (!itemPrefab.IsAlive() || !subViewContent.IsAlive()) return null;
        var node = Node.Instantiate(itemPrefab, subViewContent);
        node.Name = itemPrefab.Name;
        node.SetActive(true);
        return node.GetComponent<RecommendedGameDisplayItem>();
    }

    /// <summary>The tiles made so far under <see cref="subViewContent"/>.</summary>
    protected List<RecommendedGameDisplayItem> GridTiles()
    {
        var tiles = new List<RecommendedGameDisplayItem>();
        if (!subViewContent.IsAlive()) return tiles;
        foreach (var child in subViewContent.Children)
            if (!child.Destroyed && child.GetComponent<RecommendedGameDisplayItem>() is { } tile) tiles.Add(tile);
        return tiles;
    }

    /// <summary>New-app marks on <paramref name="count"/> random tiles of the list, inside their icon groups.</summary>
    protected void MarkNew(IReadOnlyList<RecommendedGameDisplayItem> tiles, int count)
    {
        if (!markNew.IsAlive()) return;
        foreach (var tile in PromoPicks.Distinct(tiles, count))
        {
            if (!tile.imagePack.IsAlive()) continue;
            var mark = Node.Instantiate(markNew, tile.imagePack);
            mark.Name = markNew.Name;
            mark.SetActive(true);
        }
    }

    /// <summary>Sets a rectangle's height, keeping its width.</summary>
    protected static void SetHeight(Node? node, float height)
    {
        if (node?.Rect is not { } rect) return;
        rect.SetSize(new Vector2(rect.Width, height));
    }
}
