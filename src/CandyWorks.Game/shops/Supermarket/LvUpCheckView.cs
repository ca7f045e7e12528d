using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The shelf upgrade dialog: the shelf's picture and the price in diamonds; confirming raises the shelf and
/// spends the diamonds. The confirm button takes a tap only when the wallet holds the price.
/// </summary>
public sealed class LvUpCheckView : Singleton<LvUpCheckView>
{
    public const float ContentDelay = 0.15f;

    public ViewItemDisplay? contentView;
    public Node[] lvUpItemArray = [];
    public int price;
    public Text? priceTxt;
    public readonly GameEvent successEvent = new();
    public Button? commitBtn;
    public Button? closeBtn;
    public string itemName = "";
    public readonly GameEvent finEvent = new();

    protected override void OnCreate() => BtnInit();

    public void BtnInit()
    {
        if (commitBtn is not null)
        {
            commitBtn.OnClick.ClearRuntimeListeners();
            commitBtn.OnClick.AddListener(Finish);
        }
        if (closeBtn is not null)
        {
            closeBtn.OnClick.ClearRuntimeListeners();
            closeBtn.OnClick.AddListener(Hide);
        }
    }

    public void Show(string itemName, int price)
    {
        this.itemName = itemName;
        if (commitBtn is not null) commitBtn.Interactable = SaveDataManager.Instance.diamondNum >= price;
        foreach (var item in lvUpItemArray) GameObjectTools.SetActive(item, item.Name == itemName);
        if (priceTxt is not null) priceTxt.Content = SaveDataManager.Decimal(price);
        this.price = price;
        GetComponent<ViewItemDisplay>()?.ShowImmediately();
        MyDelayInvoke.Run(ContentDelay, () => contentView?.Show());
    }

    public void Hide()
    {
        GetComponent<ViewItemDisplay>()?.HideImmediately();
        contentView?.HideImmediately();
    }

    public void Finish()
    {
        // The button's state is the rule; a confirm that reaches here without the diamonds changes nothing.
        if (SaveDataManager.Instance.diamondNum < price)
        {
            Log.Warning("not enough diamonds for the upgrade");
            return;
        }
        successEvent.Invoke();
        finEvent.Invoke();
        Hide();
        SaveDataManager.Instance.DiamondReduce(price);
        // The raised shelf and the diamonds it cost are stored together, so neither is lost nor got twice on a restart.
        SupermarketGameManager.Instance.SaveLevels();
        SaveDataManager.Instance.Save();
    }
}
