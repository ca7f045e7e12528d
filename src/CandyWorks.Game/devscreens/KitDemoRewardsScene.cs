using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// "KitDemoRewards": the locks of the ad layer side by side. Three hair bows and a dress behind video locks (a
/// watched video opens every lock of its type), a button opened by a video and stored for good, a coin lock with
/// its price, and an offer that shows only while a video is loaded.
/// </summary>
public sealed class KitDemoRewardsScene : SceneDefinition
{
    public const string SceneName = "KitDemoRewards";

    public override string Name => SceneName;

    public override void Build()
    {
        World.Object("Main Camera").With<Camera>(c => c.Background = Palette.BackgroundMint);
        AdHubSetup.Build();
        var ui = Ui.Canvas("Canvas");
        ui.Child("bg").Fill().Image(PictureCatalog.GetSprite("bg_mint"));
        ui.Child("label", 0, 420, 1500, 100).Text("Rewarded locks", 64, Palette.Plum);

        var hair = ui.Child("hair", 0, 180, 1400, 260);
        for (int i = 0; i < 3; i++)
            Item(hair, "bow" + i, -450 + i * 300, CandyArt.Keys[i]).With<RewardBtn>(r => r.typeKey = "hair");
        Item(hair, "dress", 450, CandyArt.Keys[5]).With<RewardBtn>(r => r.typeKey = "dress");

        var row = ui.Child("row", 0, -200, 1400, 260);
        var video = Item(row, "videoUnlock", -450, CandyArt.Keys[3]);
        var unlock = video.With<VideoUnlock>().Get<VideoUnlock>();
        video.Get<Button>().OnClick.AddListener(unlock.LockBtnClick);
        Item(row, "coinLock", -150, CandyArt.Keys[4]).With<GoldCoinLockBtn>(l => l.coinSpend = 5);

        var offer = row.Child("offer", 300, 0, 260, 260).Image(PictureCatalog.GetSprite("video")).Button();
        offer.Get<Button>().OnClick.AddListener(() => MyADManager.StaticShowRewardVideo(null, null));
        offer.With<RewardBtnEnable>();
        var badge = row.Child("badge", 500, 80, 120, 120).Image(PictureCatalog.GetSprite("star"));
        row.With<RewardBtnDisplay>(d => d.targetGO = [badge]);
        new Node("RewardBtnFinishTest").With<RewardBtnFinishTest>();
    }

    // A round button holding a candy picture in its child "Image".
    static Node Item(Node parent, string name, float x, string candy)
    {
        var item = parent.Child(name, x, 0, 220, 220).Image(PictureCatalog.GetSprite("btn_round")).Button();
        item.Child("Image", 0, 0, 150, 150).Image(PictureCatalog.GetSprite("tang_" + candy));
        return item;
    }
}
