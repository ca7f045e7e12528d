using System.Text;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The shopping list of a shelf visit: two to four goods of the shelf, dragged into the basket. When every count is
/// done the bought goods go to the customer's records, the customer moves to its next shelf, and the bought items
/// stay sold out on this shelf until it is restocked.
/// </summary>
public sealed class ShoppingGame : Component
{
    public Node? shoppingItemParent;
    [NotSerialized] public ShoppingDragItem[] shoppingDragItems = [];
    public ShoppingBasketCtrl? gouWuLan;
    public Node? gouWuLanContent;
    public readonly Dictionary<string, int> ShoppingListDic = [];
    /// <summary>The list's names in the order they were added.</summary>
    public readonly List<string> ShoppingListOrder = [];
    public int buyNumMin = 2;
    public int buyNumMax = 4;
    public RequirementDisplayItem[] requirementDisplayItems = [];
    public string saveKey = "saveKey";
    public readonly GameEvent finEvent = new();

    bool finished;

    ShoppingDragItem[] FindItems() =>
        shoppingItemParent is null ? [] : [.. shoppingItemParent.GetComponentsInChildren<ShoppingDragItem>()];

    public void Init()
    {
        shoppingDragItems = FindItems();
        Load();
        // Only goods still on the shelf are drawn: a list naming sold-out goods could never be done.
        var onShelf = new List<ShoppingDragItem>();
        foreach (var item in shoppingDragItems)
            if (!item.isUsed) onShelf.Add(item);
        int n = Rand.Range(buyNumMin, buyNumMax + 1);
        var picked = ArrayTools.GetRandomItem(onShelf.ToArray(), Math.Min(n, onShelf.Count));

        ShoppingListDic.Clear();
        ShoppingListOrder.Clear();
        var firstOfName = new Dictionary<string, ShoppingDragItem>();
        foreach (var item in picked)
        {
            string name = item.Node.Name;
            if (ShoppingListDic.TryGetValue(name, out int count)) ShoppingListDic[name] = count + 1;
            else if (ShoppingListDic.Count <= 3)
            {
                ShoppingListDic[name] = 1;
                ShoppingListOrder.Add(name);
                firstOfName[name] = item;
            }
        }
        foreach (var row in requirementDisplayItems) row.Node.SetActive(false);
        for (int i = 0; i < ShoppingListOrder.Count && i < requirementDisplayItems.Length; i++)
        {
            string name = ShoppingListOrder[i];
            var picture = GameObjectTools.CreateEntity(firstOfName[name].Node, Node);
            picture.Name = name;
            picture.LocalScale = System.Numerics.Vector3.One;
            MyUGUI.FadeWithRay(picture, 1f, 0f);
            MyUGUI.Ray(picture, false, 0f);
            var row = requirementDisplayItems[i];
            row.Node.SetActive(true);
            row.Init(picture, ShoppingListDic[name]);
        }
        Load();
    }

    /// <summary>Hides the shelf's sold-out goods.</summary>
    public void Load()
    {
        if (shoppingDragItems.Length == 0) shoppingDragItems = FindItems();
        if (!Prefs.HasKey(saveKey)) return;
        var soldOut = Prefs.GetString(saveKey).Split(',', StringSplitOptions.RemoveEmptyEntries);
        foreach (var item in shoppingDragItems)
            if (Array.IndexOf(soldOut, item.saveKey) >= 0)
            {
                item.isUsed = true;
                MyUGUI.FadeWithRay(item.Node, 0f, 0f);
            }
    }

    /// <summary>Arms the goods: each can go into the basket alone.</summary>
    public void Play()
    {
        if (gouWuLan is null) return;
        foreach (var item in FindItems())
        {
            if (item.GetComponent<DragItem>() is not { } drag) continue;
            drag.ChangeTarget(gouWuLan.Node);
            drag.Play();
            item.ShowOutLine();
        }
        // Nothing left to buy here: the customer moves on at once.
        if (ShoppingListDic.Count == 0) MyDelayInvoke.Run(1f, FinishCheck);
    }

    public bool ItemCheck(string name) => ShoppingListDic.TryGetValue(name, out int count) && count > 0;

    public void BuyItem(string name)
    {
        if (!ShoppingListDic.TryGetValue(name, out int count)) return;
        ShoppingListDic[name] = --count;
        RequirementItemUpdate(name, count);
        if (count <= 0) MyDelayInvoke.Run(1f, FinishCheck);
    }

    public void RequirementItemUpdate(string name, int count)
    {
        foreach (var row in requirementDisplayItems)
            if (row.key == name)
            {
                row.UpdateNum(count);
                return;
            }
    }

    public void FinishCheck()
    {
        foreach (var count in ShoppingListDic.Values)
            if (count > 0) return;
        Finish();
    }

    public void Finish()
    {
        if (finished) return;
        finished = true;
        var records = new List<ShoppingItemInfo>();
        foreach (var item in Bought())
        {
            var record = records.Find(r => r.itemName == item.Node.Name);
            if (record is null) records.Add(new ShoppingItemInfo { itemName = item.Node.Name, num = 1 });
            else record.num++;
        }
        var gm = SupermarketGameManager.Instance;
        gm.allShoppingItems.AddRange(records);
        if (gm.shelfNameList.Count == 0) Log.Error("队列已经为空");
        else SupermarketGameManager.NextShelf();
        if (string.Equals(saveKey, MyConst.shuiGuoKey, StringComparison.OrdinalIgnoreCase)
            || string.Equals(saveKey, MyConst.ShuCaiKey, StringComparison.OrdinalIgnoreCase))
            gm.fruitsShoppingItems.AddRange(records);
        Save();
        finEvent.Invoke();
    }

    List<ShoppingDragItem> Bought() =>
        gouWuLanContent is null ? [] : gouWuLanContent.GetComponentsInChildren<ShoppingDragItem>(true);

    /// <summary>The bought items join the front of the shelf's sold-out list.</summary>
    public void Save()
    {
        var text = new StringBuilder();
        foreach (var item in Bought())
        {
            if (item.saveKey.Length == 0)
            {
                Log.Error("缺少saveKey");
                continue;
            }
            text.Append(item.saveKey).Append(',');
        }
        text.Append(Prefs.GetString(saveKey, ""));
        Prefs.SetString(saveKey, text.ToString());
    }
}
