using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The game of the checkout or the weighing station. Cleaning: every smear tapped away clears the counter's dirty
/// flag. Serving: each of the customer's goods dragged over the scanner (or onto the scale), then the till (or the
/// label) tapped: the checkout takes the selling price of every goods and lets the customer go, the weighing
/// station sends the customer on to pay.
/// </summary>
public sealed class CounterGame : Component
{
    public const int MaxShown = 12;
    public const float BackDelay = 1f;

    /// <summary>The counter's area key: <see cref="MyConst.shouYinTaiKey"/> or <see cref="MyConst.chengZhongTaiKey"/>.</summary>
    public string key = MyConst.shouYinTaiKey;
    /// <summary>Makes one goods item under the parent given, at place i.</summary>
    public Func<Node, string, int, ShoppingDragItem>? goodsPrefab;
    public Node? goodsParent;
    /// <summary>The scanner or the scale's pan: the goods' drop target.</summary>
    public Node? target;
    public ViewItemDisplay? finishBtn;
    public Node?[] dirtSpots = [];
    public int itemsLeft;
    public int spotsLeft;
    public readonly GameEvent finEvent = new();

    bool done;

    bool IsCheckout => key == MyConst.shouYinTaiKey;

    protected override void OnStart()
    {
        var gm = SupermarketGameManager.Instance;
        finishBtn?.GetComponent<Button>()?.OnClick.AddListener(FinishClick);
        foreach (var spot in dirtSpots) GameObjectTools.SetActive(spot, false);
        if (gm.currentGameType == GameType.QingJie) StartCleaning();
        else StartServing(IsCheckout ? gm.allShoppingItems : gm.fruitsShoppingItems);
    }

    void StartCleaning()
    {
        GameObjectTools.SetActive(target, false);
        spotsLeft = 0;
        foreach (var spot in dirtSpots)
        {
            if (spot is null) continue;
            spot.SetActive(true);
            spotsLeft++;
            var s = spot;
            spot.GetComponent<Button>()?.OnClick.AddListener(() => Wipe(s));
        }
    }

    void Wipe(Node spot)
    {
        if (!spot.Get<CanvasGroup>().BlocksRaycasts) return;
        MyUGUI.FadeWithRay(spot, 0f, 0.3f);
        ParticleManager.SmallSuccess(spot);
        MyPlaySound.SmallSuccess();
        if (--spotsLeft > 0) return;
        int area = Array.IndexOf(SupermarketGameManager.AreaKeys, key);
        if (area >= 0) SupermarketGameManager.Instance.SetDirty(area, false);
        MyDelayInvoke.Run(0.5f, () => VictoryView.Instance?.Victory());
    }

    void StartServing(List<ShoppingItemInfo> basket)
    {
        itemsLeft = 0;
        if (goodsPrefab is not null && goodsParent is not null && target is not null)
            foreach (var record in basket)
                for (int k = 0; k < record.num && itemsLeft < MaxShown; k++)
                {
                    var goods = goodsPrefab(goodsParent, record.itemName, itemsLeft);
                    var drag = goods.Node.Get<DragItem>();
                    drag.ChangeTarget(target);
                    drag.Play();
                    goods.ShowOutLine();
                    itemsLeft++;
                }
        // Nothing to scan or weigh: the till or the label is there at once.
        if (itemsLeft == 0) finishBtn?.Show();
    }

    /// <summary>A goods item reached the scanner or the scale.</summary>
    public void Dropped(Node goods)
    {
        var drag = goods.GetComponent<DragItem>();
        if (drag is not null)
        {
            drag.isActive = false;
            drag.DragEnd();
        }
        MyUGUI.Ray(goods, false, 0f);
        goods.GetComponent<ShoppingDragItem>()?.HideOutLine();
        if (IsCheckout)
        {
            MyPlaySound.Play("叮");
            MyUGUI.Fade(goods, 0f, 0.3f);
        }
        else
        {
            // On the scale the goods stay piled on the pan.
            goods.SetParent(target!, true);
            goods.MoveLocalTo(new System.Numerics.Vector3((itemsLeft % 4 - 1.5f) * 0.5f, 0.3f + itemsLeft / 4 * 0.3f, 0f), 0.2f);
            MyPlaySound.Play("扔进垃圾箱");
        }
        if (--itemsLeft == 0) finishBtn?.Show();
    }

    public void FinishClick()
    {
        if (done) return;
        done = true;
        var gm = SupermarketGameManager.Instance;
        finishBtn?.Hide();
        if (IsCheckout)
        {
            gm.GoldAdd(SupermarketDisplayCtrl.Takings(gm.allShoppingItems));
            gm.customerActionType = SupermarketGameManager.CustomerActionTypeEnum.End;
            MyPlaySound.Play("金币");
        }
        else
        {
            gm.customerActionType = SupermarketGameManager.CustomerActionTypeEnum.FuZhang;
            MyPlaySound.Play("叮");
        }
        ParticleManager.BigSuccess();
        finEvent.Invoke();
        MyDelayInvoke.Run(BackDelay, static () => MySceneLoader.LoadScene(SceneNames.Supermarket));
    }
}
