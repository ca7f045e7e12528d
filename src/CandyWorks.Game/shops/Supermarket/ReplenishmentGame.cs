using System.Text;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Restocking a shelf: one row per sold-out goods, priced at its purchase price; the row's goods dragged onto a
/// sold-out place of the same goods brings back every item of that name and is paid from the supermarket's coins.
/// Short of coins, a rewarded video restocks the whole shelf for free.
/// </summary>
public sealed class ReplenishmentGame : Singleton<ReplenishmentGame>
{
    public const int RowsPerPage = 4;

    public string saveKey = "";
    public Node? goodsParent;
    [NotSerialized] public ShoppingDragItem[] shoppingDragItems = [];
    /// <summary>Makes one list row (carrying a <see cref="ReplenishmentDisplayItems"/>) under the page given.</summary>
    public Func<Node, Node>? prefab;
    [NotSerialized] public Node? slotParent;
    /// <summary>Makes one list page under the parent given.</summary>
    public Func<Node, Node>? tablePrefab;
    public Node? tableSlotParent;
    /// <summary>Turns to the next page; shown only when the list has more than one.</summary>
    public Button? pageBtn;
    public readonly List<Node> pages = [];
    public int pageIndex;
    [NotSerialized] public DragItem[] dragItems = [];
    public Button? nextBtn;
    public readonly List<Node> queHuoGuideList = [];
    public ViewItemDisplay? guangGaoView;
    public Button? guangGaoCancelBtn;
    public Button? guangGaoCommitBtn;
    public int scoreMax;
    public int score;
    public readonly GameEvent finEvent = new();

    bool finished;

    protected override void OnStart()
    {
        nextBtn?.OnClick.AddListener(Finish);
        guangGaoCancelBtn?.OnClick.AddListener(CloseAction);
        guangGaoCommitBtn?.OnClick.AddListener(CommitClick);
        pageBtn?.OnClick.AddListener(NextPage);
        Runtime.Scenes.FindFirst<GoldCoinDisplay>()?.UpdateValue(false);
    }

    public void Init()
    {
        var soldOut = Prefs.GetString(saveKey, "").Split(',', StringSplitOptions.RemoveEmptyEntries);
        shoppingDragItems = goodsParent is null ? [] : [.. goodsParent.GetComponentsInChildren<ShoppingDragItem>()];
        var names = new List<string>();
        var first = new List<ShoppingDragItem>();
        foreach (var item in shoppingDragItems)
            if (Array.IndexOf(soldOut, item.saveKey) >= 0 && !names.Contains(item.Node.Name))
            {
                names.Add(item.Node.Name);
                first.Add(FirstOfName(item.Node.Name)!);
            }
        scoreMax = names.Count;
        score = 0;
        foreach (var sign in queHuoGuideList) sign.SetActive(false);
        dragItems = new DragItem[names.Count];
        pages.Clear();
        for (int i = 0; i < names.Count; i++)
        {
            var copy = GameObjectTools.CreateEntity(first[i].Node, Node);
            copy.GetComponent<ShoppingDragItem>()!.SetUsed(false);
            copy.Name = names[i];
            var drag = copy.GetComponent<DragItem>()!;
            dragItems[i] = drag;
            ResetItem(drag);
            drag.playForever = true;
            if (i % RowsPerPage == 0 && tablePrefab is not null && tableSlotParent is not null)
            {
                slotParent = tablePrefab(tableSlotParent);
                slotParent.SetActive(pages.Count == 0);
                pages.Add(slotParent);
            }
            if (prefab is not null && slotParent is not null)
                prefab(slotParent).GetComponent<ReplenishmentDisplayItems>()?.Init("", copy, ShoppingItemInfo.GetPurchasePrice(names[i]));
            // The copy rests in its row from now on.
            drag.defPos = copy.LocalPosition;
            HiddenOrShownSign(names[i], false)?.SetActive(true);
        }
        pageIndex = 0;
        GameObjectTools.SetActive(pageBtn?.Node, pages.Count > 1);
    }

    ShoppingDragItem? FirstOfName(string name) => Array.Find(shoppingDragItems, s => s.Node.Name == name);

    int CountOf(string name)
    {
        int n = 0;
        foreach (var item in shoppingDragItems)
            if (item.Node.Name == name) n++;
        return n;
    }

    Node? HiddenOrShownSign(string name, bool shown) => queHuoGuideList.Find(s => s.Name == name && s.ActiveSelf == shown);

    public void NextPage()
    {
        if (pages.Count == 0) return;
        pages[pageIndex].SetActive(false);
        pageIndex = (pageIndex + 1) % pages.Count;
        pages[pageIndex].SetActive(true);
    }

    public void Play()
    {
        foreach (var drag in dragItems) drag.Play();
        // Nothing sold out (the day's start brought everything back): the shelf is already full.
        if (scoreMax == 0) Finish();
    }

    /// <summary>The copy's targets: the places of its goods still sold out; no hint hand, the sign shows where.</summary>
    public void ResetItem(DragItem drag)
    {
        var targets = new List<Node>();
        foreach (var item in shoppingDragItems)
            if (item.isUsed && item.Node.Name == drag.Node.Name) targets.Add(item.Node);
        drag.ChangeTarget([.. targets]);
        var trigger = drag.Node.GetComponentInChildren<ItemActionTrigger>();
        if (trigger is not null) trigger.isShowGuide = false;
    }

    public int GetTotalPrice(string name) => CountOf(name) * ShoppingItemInfo.GetPurchasePrice(name);

    public void ShowItems(string name)
    {
        var gm = SupermarketGameManager.Instance;
        if (!gm.IsGoldCoinsEnough(GetTotalPrice(name)))
        {
            guangGaoView?.Show();
            return;
        }
        int b = 0;
        foreach (var item in shoppingDragItems)
            if (item.isUsed && item.Node.Name == name)
            {
                item.SetUsed(false);
                b++;
                if (LimitExec.Instance.IsUsable("Effect", 1f, this)) ParticleManager.SmallSuccess(Node);
            }
        HiddenOrShownSign(name, true)?.SetActive(false);
        MyPlaySound.SmallSuccess();
        gm.GoldReduce(b * ShoppingItemInfo.GetPurchasePrice(name));
        score++;
        if (score >= scoreMax) Finish();
    }

    public void CommitClick() => MyADManager.Instance?.ShowRewardVideo(FinishAction, CloseAction);

    public void FinishAction()
    {
        if (guangGaoView?.isShowing == true) guangGaoView.Hide();
        MyDelayInvoke.Run(0.8f, () =>
        {
            foreach (var item in shoppingDragItems)
                if (item.isUsed) item.SetUsed(false);
            foreach (var sign in queHuoGuideList) sign.SetActive(false);
            ParticleManager.BigSuccess();
            MyPlaySound.SmallSuccess();
        });
    }

    public void CloseAction()
    {
        nextBtn?.GetComponent<ViewItemDisplay>()?.Show();
        if (guangGaoView?.isShowing == true) guangGaoView.Hide();
    }

    public void Finish()
    {
        if (finished) return;
        finished = true;
        Save();
        finEvent.Invoke();
    }

    /// <summary>The places still sold out become the shelf's sold-out list; those behind a lock stay on it.</summary>
    public void Save()
    {
        var text = new StringBuilder();
        foreach (var key in Prefs.GetString(saveKey, "").Split(',', StringSplitOptions.RemoveEmptyEntries))
            if (!Array.Exists(shoppingDragItems, s => s.saveKey == key)) text.Append(key).Append(',');
        foreach (var item in shoppingDragItems)
        {
            if (!item.isUsed) continue;
            if (item.saveKey.Length == 0)
            {
                Log.Error("缺少saveKey");
                continue;
            }
            text.Append(item.saveKey).Append(',');
        }
        Prefs.SetString(saveKey, text.ToString());
    }
}
