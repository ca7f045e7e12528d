using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A shelf's goods by its upgrade level: the second and third sets show from levels 1 and 2, locked before.</summary>
public sealed class GoodsLockDisplayCtrl : Component
{
    public string key = "";
    public Node?[] lv1GOs = [];
    public Node?[] lv2GOs = [];
    public Node?[] lv3GOs = [];
    public Node?[] lock1s = [];
    public Node?[] lock2s = [];
    public Node?[] lock3s = [];
    public readonly GameEvent finEvent = new();

    public void Init()
    {
        // The key must match a shelf key exactly here; any other reads as level 0.
        int shelf = SupermarketGameManager.ShelfIndex(key);
        int level = shelf < 0 ? 0 : SupermarketGameManager.Instance.GetLevel(shelf);
        Set(lv2GOs, level >= 1);
        Set(lock2s, level < 1);
        Set(lv3GOs, level >= 2);
        Set(lock3s, level < 2);
    }

    static void Set(Node?[] nodes, bool active)
    {
        foreach (var n in nodes) GameObjectTools.SetActive(n, active);
    }

    public void Finish() => finEvent.Invoke();
}
