using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// The title's pieces that differ by channel: a more-games button of the channel's kind beside the top-left
/// buttons (the second panel at home and on HonorHaiWai, the brand's panel on Google, the game center on Oppo game
/// builds), the age notice of the Vivo and Oppo game builds, the rate heart of the overseas channels, and on Oppo
/// game builds the play-time button in place of the plain more-games button.
/// </summary>
public static class ChannelDisplaysSetup
{
    public static void Build(Node ui)
    {
        MorePack(ui.Child("MoreGamePackDisplay").Anchor(0, 1, 440, -100).Sized(140, 140));

        var notice = ui.Child("VivoShiLingYouXi").Anchor(1, 0, -230, 50).Sized(420, 60);
        notice.LocalText(GameTexts.AgeRating, 32, Palette.Plum).Get<Text>().RaycastTarget = false;
        MyUGUI.FadeImmediate(notice, 0f);
        notice.With<VivoShiLingYouXi>();

        var like = RoundButton(ui.Child("likeBtn").Anchor(1, 1, -460, -120).Sized(140, 140), Palette.Strawberry);
        like.Child("heart", 0, 0, 80, 80).Image(PictureCatalog.GetSprite("particle_heart"), Palette.White).Get<Image>().RaycastTarget = false;
        like.With<DisableWithADType>(d => d.isDisableTypeList = [ADType.Honor, ADType.Oppo, ADType.Vivo, ADType.Tencent, ADType.All]).With<LikeBtn>();

        var playTime = RoundButton(ui.Child("fcmBtn").Anchor(0, 0, 130, 150).Sized(180, 180), Palette.Grape);
        Label(playTime, GameTexts.PlayTime, 34);
        playTime.With<FCMBtn>();
        playTime.SetActive(false);
        ui.Child("OppoGameDisplay2").With<OppoGameDisplay2>(o =>
        {
            o.oppoGO = playTime;
            o.hideGO = ui.FindChild("moreGameBtn");
        });
    }

    // One child per channel variant, all off until the display picks one.
    static void MorePack(Node pack)
    {
        Variant(pack, "google_tvan", Palette.Grape, GameTexts.MoreGames).With<MoreGameBtn_huaWeiHaiWai>(m => m.moreGameBtn = m.Node.Get<Button>());
        Variant(pack, "google_orbn", Palette.Strawberry, GameTexts.MoreGames).With<MoreGameBtn_huaWeiHaiWai>(m => m.moreGameBtn = m.Node.Get<Button>());
        Variant(pack, "oppoGame", Palette.Grape, GameTexts.GameCenter).With<MoreGameBtn>();
        Variant(pack, "honor", Palette.Lemon, GameTexts.MoreGames).With<MoreGameBtn2>();
        Variant(pack, "honor_海外", Palette.Lemon, GameTexts.MoreGames).With<MoreGameBtn2>();
        pack.With<MoreGamePackDisplay>();
    }

    static Node Variant(Node pack, string name, Color colour, GameText label)
    {
        var button = RoundButton(pack.Child(name).Fill(), colour);
        Label(button, label, 24);
        button.SetActive(false);
        return button;
    }

    static Node RoundButton(Node node, Color colour) => node.Image(PictureCatalog.GetSprite("btn_round"), colour).Button();

    static void Label(Node button, GameText text, float size) =>
        button.Child("label", 0, 0, 130, 60).LocalText(text, size, Palette.White).Get<Text>().RaycastTarget = false;
}
