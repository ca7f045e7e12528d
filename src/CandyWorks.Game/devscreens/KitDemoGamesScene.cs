using CandyWorks.Engine;
using CandyWorks.Game.Art;

namespace CandyWorks.Game;

/// <summary>
/// "KitDemoGames": the kit's repeated-drag game. A dark layer shows the first gummy and its bowl and a hand
/// swings between them; the gummies glow, and each is carried into the bowl below it (after each one the arrow
/// shows one still to do). With the last one the small success plays and the again button comes, which shakes
/// while nobody taps it.
/// </summary>
public sealed class KitDemoGamesScene : SceneDefinition
{
    public const string SceneName = "KitDemoGames";

    public override string Name => SceneName;

    public override void Build()
    {
        World.Object("Main Camera").With<Camera>(c => c.Background = Palette.BackgroundMint);
        var ui = Ui.Canvas("Canvas");
        ui.Child("bg").Fill().Image(PictureCatalog.GetSprite("bg_mint")).Get<Image>().RaycastTarget = false;

        var game = ui.Child("game").Fill();
        var bowls = game.Child("wan").Fill();
        var gummies = game.Child("tang").Fill();
        var overlay = ui.Child("BlackUnmask").Fill();
        var swing = ui.Child("tishishou").Fill().Display(DisplayAnimType.FadeFast, hidden: false);
        var holes = new Node?[2];
        UIInteractiveManager? first = null;
        for (int i = 0; i < 3; i++)
        {
            float x = -420 + 420 * i;
            var bowl = bowls.Decor("xiaowan" + i, "xiaowan", x, -260, 260, 180);
            bowl.AddComponent<ItemFinish>();
            // The bowl shows the gummy it took ("Show" from its target).
            var inBowl = bowl.Decor("tang", "tang_guozhiruantang", 0, 0, 150, 150).Group(0f, blocksRaycasts: false);
            bowl.With<ItemFadeChange>(f => f.itemNew = inBowl);

            // An item: its home, the gummy in it, and the gummy's chain (carry it to its bowl, then the bowl takes it).
            var home = gummies.Child("tang" + i + "_pos", x, 200, 10, 10);
            var gummy = home.Picture("tang" + i, "tang_guozhiruantang", 0, 0, 150, 150);
            var glow = gummy.Decor("glow", "guide_circle", 0, 0, 190, 190);
            glow.SetActive(false);
            var chainNode = gummy.Child("liucheng", 0, 0, 10, 10);
            var chain = chainNode.AddComponent<UIInteractiveManager>();
            chain.AutoPlayFirst = false;
            chain.ShakeWhenDisable2 = false;
            var carry = chainNode.AddComponent<FollowMouse>();
            carry.followStartType = FollowStartType.ClickStart;
            carry.targetPosGO = bowl;
            carry.targetDistance = 1.2f;
            carry.NotCancel = true;
            carry.positionResetWhenUntouch = true;
            chainNode.AddComponent<SendMessageOneTime>().myMessage = new MyMessage(bowl, "Activation", value: gummy);
            // The item fades as a whole, so the arrow no longer counts it among those to use.
            chainNode.AddComponent<UIItemFade>().InteractiveItem = home;
            chainNode.AddComponent<ParticleGuide>().liZi = glow;
            chainNode.AddComponent<RepeatedlyDragItem>();
            if (i == 0)
            {
                first = chain;
                holes[0] = overlay.Child("hole_tang", x, 200, 200, 200);
                holes[1] = overlay.Child("hole_wan", x, -260, 300, 220);
                carry.dragStartMsg = new MyMessage(swing, "Hide");
            }
        }

        var play = game.AddComponent<RepeatedlyDragItemToChange_withGuide>();
        play.DragItemParent = gummies;
        play.TargetParent = bowls;
        play.GuideWhen = true;
        play.useAnim = true;
        play.closeWhenFinish = false;
        var finish = game.AddComponent<StepFinish>();

        overlay.AddComponent<OverlayHole>();
        var focus = overlay.AddComponent<BlackUnmaskCtrl2>();
        focus.unmaskImageArrat = holes;
        first!.Node.GetComponent<FollowMouse>()!.dragStartEvent.AddSceneListener(focus.Hide);

        // The hand swinging from the first gummy down to its bowl.
        swing.Child("top", -420, 200, 10, 10);
        swing.Child("bottem", -420, -260, 10, 10);
        var hand = swing.Child("shou", -420, 0, 0, 0);
        hand.Child("finger").Anchor(new System.Numerics.Vector2(0.5f), new System.Numerics.Vector2(0.5f), new System.Numerics.Vector2(0.4f, 0.95f))
            .Sized(108, 150).At(0, 0).Image(PictureCatalog.GetSprite("shou")).Get<Image>().RaycastTarget = false;
        swing.AddComponent<TishishouAnim>().horizontol = false;

        var again = ui.Picture("againBtn", "nextBtn", 0, 380, 200, 200).Button(static () => MySceneLoader.LoadScene(SceneName))
            .Display(DisplayAnimType.Scale);
        again.AddComponent<UILongTimeReminder>();
        finish.finishMessage = new MyMessage(again, "Show");

        // The start: the game, then the dark layer over the first gummy and its bowl.
        var start = ui.Child("kaishi", 0, 0, 10, 10);
        var opening = start.AddComponent<UIInteractiveManager>();
        opening.ShakeWhenDisable2 = false;
        var wait = start.Child("wait", 0, 0, 10, 10);
        wait.Step<DelayOneTime>(wait).delayTime = 0.3f;
        var begin = start.Child("game", 0, 0, 10, 10).Step<SendEventOneTime>(game);
        begin.triggerGO = game;
        begin.eventName = "Play";
        var show = start.Child("focus", 0, 0, 10, 10).Step<SendEventOneTime>(overlay);
        show.triggerGO = overlay;
        show.eventName = "Show";

        KitBuild.GuideOverlay();
        Ui.Canvas("ParticleCanvas", 20).Group(1f, blocksRaycasts: false)
            .Child("ParticleManager", 0, 0, 10, 10).AddComponent<ParticleManager>();
    }
}
