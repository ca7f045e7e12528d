using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// "KitDemoCoinLock": coin locks over buttons. Two buttons of the same name under two panels are locked under
/// their own keys, each with an unlock button beside it that stores the unlock and takes the lock away; a third
/// button is preset unlocked. Reopened, the screen shows what was unlocked. Along the bottom, the counters over the
/// saved coins and the stored money, with buttons that add and spend.
/// </summary>
public sealed class KitDemoCoinLockScene : SceneDefinition
{
    public const string SceneName = "KitDemoCoinLock";

    public override string Name => SceneName;

    public override void Build()
    {
        var kit = ShopSceneKit.Build("bg_cream");
        var canvas = kit.Canvas;
        Locked(canvas, "PanelA", -450, 30);
        Locked(canvas, "PanelB", 0, 40);
        var open = canvas.Child("PanelC", 450, 0, 400, 600);
        var free = LockedButton(open, "Btn");
        free.With<GoldCoinLockBtn2>(l => l.isUnlock = true);
        Counters(canvas);
    }

    static void Counters(Node canvas)
    {
        var row = canvas.Child("counters", 0, -400, 1800, 200);
        var coins = row.Child("GoldCoinManagerOld", -600, 0, 300, 130).Image(Palette.White.WithAlpha(0.85f)).Display(DisplayAnimType.Scale, hidden: false);
        var coin = coins.Decor("display", "jinbi", -90, 0, 100, 100);
        var label = coins.Child("coinCount", 50, 0, 180, 100).Text("0", 64, Palette.Plum);
        var old = coins.With<GoldCoinManagerOld>(m =>
        {
            m.display = coin;
            m.coinCount = label.Get<Text>();
            m.displayView = coins.Get<ViewItemDisplay>();
        }).Get<GoldCoinManagerOld>();
        row.Picture("addCoinBtn", "jiahao", -360, 0, 120, 120).Button(() => old.CoinAdd(1));
        row.Picture("spendCoinBtn", "jinbi", -220, 0, 110, 110).Button(() => old.CoinReduce(5));

        var money = row.Child("JinbiUpdate", 250, 0, 300, 130).Image(Palette.White.WithAlpha(0.85f));
        money.Decor("icon", "jinbi", -90, 0, 100, 100);
        money.Child("moneyShowText", 50, 0, 180, 100).Text("0", 64, Palette.Orange);
        var jinbi = money.AddComponent<JinbiUpdate>();
        row.Picture("addMoneyBtn", "jiahao", 490, 0, 120, 120).Button(() => jinbi.MoneyAdd(10));
        row.Picture("spendMoneyBtn", "jinbi", 630, 0, 110, 110).Button(() => jinbi.MoneyDecrease(10));
        row.Child("GoldCoinManager").AddComponent<GoldCoinManager>();
        new Node("start").With<MyGameStart>(g => g.myMessage = new MyMessage(money, "MoneyUpdate", nameof(JinbiUpdate)));
    }

    // A panel with its locked button and the button that unlocks it.
    static void Locked(Node canvas, string panel, float x, int price)
    {
        var root = canvas.Child(panel, x, 0, 400, 600);
        var button = LockedButton(root, "Btn");
        var coinLock = button.AddComponent<GoldCoinLockBtn>();
        coinLock.coinSpend = price;
        root.Picture("unlockBtn", "tick", 0, -220, 150, 150).Button(() =>
        {
            coinLock.Save();
            coinLock.Clear();
        });
    }

    static Node LockedButton(Node parent, string name)
    {
        var button = parent.Child(name, 0, 60, 260, 260).Button();
        button.Child("Image").Fill().Image(PictureCatalog.GetSprite("btn_round"));
        button.Child("label", 0, 0, 200, 80).Text("Play", 56, Palette.White).Get<Text>().RaycastTarget = false;
        button.AddComponent<ButtonClickCount>();
        return button;
    }
}
