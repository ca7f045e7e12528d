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
    /// <summary>The needle's turn with an empty plate and with every goods on it (degrees, counter-clockwise).</summary>
    public const float NeedleRest = 60f, NeedleFull = -60f;
    /// <summary>Goods side by side on the scale's plate; more go into a row behind.</summary>
    public const int PlateRow = 6;

    /// <summary>The counter's area key: <see cref="MyConst.shouYinTaiKey"/> or <see cref="MyConst.chengZhongTaiKey"/>.</summary>
    public string key = MyConst.shouYinTaiKey;
    /// <summary>Makes one goods item under the parent given, at place i.</summary>
    public Func<Node, string, int, ShoppingDragItem>? goodsPrefab;
    public Node? goodsParent;
    /// <summary>The scanner or the scale's pan: the goods' drop target.</summary>
    public Node? target;
    public ViewItemDisplay? finishBtn;
    public Node?[] dirtSpots = [];
    /// <summary>The scale's needle: it turns from rest toward full as the goods go onto the plate.</summary>
    public Node? needle;
    /// <summary>The till's screen: the price of the goods scanned so far.</summary>
    public Text? totalTxt;
    public int itemsLeft;
    public int spotsLeft;
    int itemsShown;
    int itemsDone;
    long scannedTotal;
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
        itemsShown = itemsLeft;
        itemsDone = 0;
        scannedTotal = 0;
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
        int place = itemsDone++;
        if (IsCheckout)
        {
            MyPlaySound.Play("叮");
            MyUGUI.Fade(goods, 0f, 0.3f);
        }
        else
        {
            // On the scale the goods stand side by side on the plate, a second row a little behind the first.
            goods.SetParent(target!, true);
            int row = place / PlateRow;
            goods.MoveLocalTo(new System.Numerics.Vector3((place % PlateRow - (PlateRow - 1) / 2f) * 105f + row * 52f, -4f + row * 40f, 0f), 0.2f);
            MyPlaySound.Play("扔进垃圾箱");
        }
        scannedTotal += MyConst.ConstPrice.GetValueOrDefault(goods.Name);
        ShowWeightAndTotal();
        if (--itemsLeft == 0) finishBtn?.Show();
    }

    void ShowWeightAndTotal()
    {
        float share = itemsShown == 0 ? 0f : (float)itemsDone / itemsShown;
        needle?.TurnTo(new System.Numerics.Vector3(0, 0, NeedleRest + (NeedleFull - NeedleRest) * share), 0.4f);
        if (totalTxt is null) return;
        // The whole basket is rung up by the last goods, however many of it the counter had room for.
        int takings = SupermarketDisplayCtrl.Takings(SupermarketGameManager.Instance.allShoppingItems);
        totalTxt.Content = SaveDataManager.Decimal(itemsDone == itemsShown ? takings : (int)Math.Min(takings, scannedTotal));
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
