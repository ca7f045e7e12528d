using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// "KitDemoCoinLock": coin locks over buttons. Two buttons of the same name under two panels are locked under
/// their own keys, each with an unlock button beside it that stores the unlock and takes the lock away; a third
/// button is preset unlocked. Reopened, the screen shows what was unlocked.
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
