/*
 * Tests the reward locks, which cover a button until a video has been watched, together with the
 * components that follow a video's readiness. A test starts a host, wakes a recording hub for one
 * channel and only then loads a scene with locks, because a lock consults the hub when it decides
 * whether to cover its button. A tap on the cover goes through the hub to the plug-in, and the
 * pushed answer reaches the lock on a later frame. Opened locks are remembered by key in a static
 * list that lasts for one run.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.ads;

public sealed class RewardLockTests
{
    // A lock named <name> under Canvas/<parent> of the active scene.
    static RewardBtn Lock(Node canvas, string parent, string name, string typeKey = "", bool active = true)
    {
        // An existing holder is used again, so locks given the same parent name become siblings.
        var holder = canvas.FindChild(parent) ?? canvas.Child(parent);
        var btn = holder.Child(name, 0, 0, 200, 200).Image(Color.White).Button();
        // Set before the lock component is added, so a lock meant to be hidden does not start out
        // active.
        btn.SetActive(active);
        return btn.With<RewardBtn>(r => r.typeKey = typeKey).Get<RewardBtn>();
    }

    /// <summary>
    /// A button is locked while its cover object is alive, so the tests see what a player would
    /// meet and not just a flag.
    /// </summary>
    static bool Locked(RewardBtn l) => l.btnEntity.IsAlive();

    [Fact]
    public void A_watched_lock_opens_for_the_rest_of_the_run_only()
    {
        var host = GameHost.Start();
        var hub = RecordingAdHub.Wake(ADType.Google);
        // Each scene load runs Build again and puts the new lock here, so later checks read the
        // lock of the current scene and not the destroyed one.
        RewardBtn? item = null;
        void Build() => item = Lock(Ui.Canvas("Canvas"), "Grid", "Item");
        host.LoadScene("Shop", Build);
        var events = new List<(string, string, Node?)>();
        host.Runtime.Bus.Subscribe<RewardBtnEvent>(e => events.Add((e.EventName, e.rewardKey, e.clickGO)));

        // The key is the scene and the path of parents joined by single underscores, then a double
        // underscore and the item's own name. It is the same after a reload, which is how an
        // opened lock is recognised.
        Assert.Equal("Shop_Canvas_Grid__Item", item!.key);
        Assert.True(Locked(item));
        hub.SetRewardIsStandBY(true);
        host.Tap(host.ScreenPointOf(item.btnEntity!));
        Assert.Equal(1, hub.Recorder.Count("ShowRewardVideo"));
        // The tap only asks for the video; the lock waits for the answer.
        Assert.True(Locked(item));

        // A repeated answer must not pay again: one event and one stored key are expected below.
        hub.Recorder.Push("RewardFinish");
        hub.Recorder.Push("RewardFinish");
        host.Step();
        Assert.False(Locked(item));
        Assert.True(item.isFinish);
        Assert.Equal([("FinishReward", "Shop_Canvas_Grid__Item", item.Node)], events);
        Assert.Equal(["Shop_Canvas_Grid__Item"], RewardBtn.usedKeyList);

        host.LoadScene("Shop", Build);
        Assert.False(Locked(item));
        // Ended by hand and not by a using, because the first run must be over before the next one
        // starts. The new run has to begin without the stored key.
        host.Dispose();

        using var next = GameHost.Start();
        RecordingAdHub.Wake(ADType.Google);
        next.LoadScene("Shop", Build);
        Assert.True(Locked(item));
    }

    [Fact]
    public void A_closed_video_leaves_the_lock_and_a_missing_one_shows_the_notice()
    {
        using var host = GameHost.Start();
        var hub = RecordingAdHub.Wake(ADType.Google);
        RewardBtn? item = null;
        host.LoadScene("Shop", () => item = Lock(Ui.Canvas("Canvas"), "Grid", "Item"));

        // No video is loaded, so the hub asks the plug-in about readiness and shows the notice
        // instead of requesting a video.
        item!.RewardBtnClick();
        host.Step();
        Assert.True(MissRewardView.Instance.GetComponent<ViewItemDisplay>()!.isShowing);
        Assert.Equal(["IsRewardVideoReady"], hub.Recorder.Calls);

        // Requests less than a second apart are ignored, so the second click waits until that time
        // is over.
        host.RunSeconds(1.1f);
        hub.SetRewardIsStandBY(true);
        item.RewardBtnClick();
        hub.Recorder.Push("RewardClose");
        host.Step();
        Assert.True(Locked(item));
        Assert.Empty(RewardBtn.usedKeyList);
    }

    [Fact]
    public void A_watched_typed_lock_opens_every_lock_of_its_type_and_an_untyped_one_opens_alone()
    {
        using var host = GameHost.Start();
        var hub = RecordingAdHub.Wake(ADType.Google);
        RewardBtn hair = null!, hair2 = null!, hairHidden = null!, dress = null!, plain = null!, plain2 = null!;
        host.LoadScene("DressUp", () =>
        {
            var ui = Ui.Canvas("Canvas");
            hair = Lock(ui, "Hair", "a", "hair");
            hair2 = Lock(ui, "Hair", "b", "hair");
            // Inactive while its type is opened, so it cannot be uncovered along with the others;
            // it must find the type open when it is switched on.
            hairHidden = Lock(ui, "Hair", "c", "hair", active: false);
            dress = Lock(ui, "Dress", "a", "dress");
            plain = Lock(ui, "Plain", "a");
            plain2 = Lock(ui, "Plain", "b");
        });

        // Runs the lock's reward directly, with no video or plug-in answer involved.
        hair.FinishAction();
        hairHidden.Node.SetActive(true);
        host.Step();
        Assert.False(Locked(hair) || Locked(hair2) || Locked(hairHidden));
        Assert.True(Locked(dress) && Locked(plain) && Locked(plain2));
        // Only the watched lock's key is stored. The others of its type are open without keys of
        // their own.
        Assert.Equal([hair.key], RewardBtn.usedKeyList);

        plain.FinishAction();
        Assert.False(Locked(plain));
        Assert.True(Locked(plain2) && Locked(dress));

        // With this switch off a type no longer opens together: the new dress lock opens and the
        // older one stays covered.
        hub.isRewardUnlockSameType = false;
        var dress2 = Lock(host.Find("Canvas"), "Dress", "b", "dress");
        dress2.FinishAction();
        Assert.False(Locked(dress2));
        Assert.True(Locked(dress));
    }

    [Fact]
    public void In_hide_reward_mode_the_locks_follow_readiness()
    {
        using var host = GameHost.Start();
        var hub = RecordingAdHub.Wake(ADType.Honor);
        RewardBtn? item = null;
        host.LoadScene("Shop", () => item = Lock(Ui.Canvas("Canvas"), "Grid", "Item"));
        // In this mode a button without a loaded video is left free, since a cover would offer a
        // video that cannot be played.
        Assert.True(MyADManager.IsHideReward);
        Assert.False(Locked(item!));

        // The loaded video brings the cover back without a scene reload.
        hub.Recorder.Push("RewardSuccess");
        host.Step();
        Assert.True(Locked(item!));

        // Showing the video uses it up: the locks go until the next one loads.
        host.Tap(host.ScreenPointOf(item!.btnEntity!));
        Assert.False(hub.IsRewardStandBY);
        Assert.False(Locked(item));
        Assert.Equal(1, hub.Recorder.Count("ShowRewardVideo"));

        hub.Recorder.Push("RewardSuccess");
        host.Step();
        Assert.True(Locked(item));
    }

    [Fact]
    public void With_all_ads_off_or_a_channel_the_lock_is_not_for_no_lock_is_laid()
    {
        using var host = GameHost.Start();
        var hub = RecordingAdHub.Wake(ADType.Tencent);
        hub.IsHideAllAD = true;
        RewardBtn? any = null, googleOnly = null;
        host.LoadScene("Shop", () =>
        {
            var ui = Ui.Canvas("Canvas");
            any = Lock(ui, "Grid", "a");
            googleOnly = Lock(ui, "Grid", "b");
            // Both flags are cleared so that nothing allows this lock on Tencent, the channel of
            // the hub above.
            googleOnly.alwaysActive = googleOnly.isActiveWhenTencent = false;
        });
        Assert.False(Locked(any!));
        hub.IsHideAllAD = false;
        // Turning the ads back on is followed by a call to Create on each lock, which decides
        // afresh whether to lay a cover.
        any!.Create();
        googleOnly!.Create();
        Assert.True(Locked(any));
        Assert.False(Locked(googleOnly));
    }

    [Fact]
    public void Check_locks_the_items_whose_parent_stands_at_an_odd_place()
    {
        using var host = GameHost.Start();
        RecordingAdHub.Wake(ADType.Google);
        var locks = new List<RewardBtn>();
        host.LoadScene("Shop", () =>
        {
            var list = Ui.Canvas("Canvas").Child("List");
            for (int i = 0; i < 6; i++)
            {
                var lockBtn = Lock(list, "row" + i, "Item");
                // Keeps the scene load from laying covers, so the result comes from the Init calls
                // below.
                lockBtn.AutoCreate = false;
                locks.Add(lockBtn);
            }
        });
        foreach (var l in locks) l.Init();
        // The list holds nothing but the rows, so row i stands at place i: row0 stays open, row1
        // is locked, and so on in turn.
        Assert.Equal([false, true, false, true, false, true], locks.Select(Locked).ToList());
        Assert.Equal("Shop_Canvas_List_row3__Item", locks[3].key);
    }

    [Fact]
    public void The_enable_and_display_followers_track_a_loaded_video()
    {
        using var host = GameHost.Start();
        var hub = RecordingAdHub.Wake(ADType.Honor);
        RewardBtnEnable? enable = null;
        Node? shown = null;
        host.LoadScene("Shop", () =>
        {
            var ui = Ui.Canvas("Canvas");
            enable = ui.Child("offer").Image(Color.White).Button().With<RewardBtnEnable>().Get<RewardBtnEnable>();
            shown = ui.Child("badge");
            // The component sits on a node of its own and switches another one, so it keeps
            // running while its target is inactive.
            ui.Child("display").With<RewardBtnDisplay>(d => d.targetGO = [shown]);
        });
        host.Step();
        var group = enable!.Node.Get<CanvasGroup>();
        // Without a video the offer stays in the scene but is fully transparent, lets touches
        // through and cannot be pressed.
        Assert.Equal((0f, false, false), (group.Alpha, group.BlocksRaycasts, enable.Node.Get<Button>().Interactable));
        Assert.False(shown!.ActiveSelf);

        hub.Recorder.Push("RewardSuccess");
        host.Step();
        Assert.Equal((1f, true, true), (group.Alpha, group.BlocksRaycasts, enable.Node.Get<Button>().Interactable));
        Assert.True(shown.ActiveSelf);
    }

    [Fact]
    public void In_the_rewards_demo_one_watched_bow_opens_all_three_and_the_video_button_stays_open()
    {
        using var host = GameHost.Start();
        // The rule answers each video request with a finish, so the tap alone completes the watch.
        // The plug-in is registered before the scene loads because the hub used here comes with
        // the demo and is not woken by the test.
        var plugin = new RecordingAdPlugin().When("ShowRewardVideo", "RewardFinish");
        host.Runtime.SetService<INativeAdPlugin>(plugin);
        host.Load(KitDemoRewardsScene.SceneName).Step();
        var hub = MyADManager.Instance!;
        hub.SetRewardIsStandBY(true);
        var bows = Enumerable.Range(0, 3).Select(i => host.Find("Canvas/hair/bow" + i).Get<RewardBtn>()).ToList();
        var dress = host.Find("Canvas/hair/dress").Get<RewardBtn>();

        host.Tap(host.ScreenPointOf(host.Find("Canvas/row/videoUnlock")));
        Assert.Equal(1, host.Prefs.GetInt("Canvas_row__videoUnlock"));

        // The answer travels through the hub's queue and is taken on a later frame, hence the
        // extra steps.
        host.Tap(host.ScreenPointOf(bows[1].btnEntity!)).Step(2);
        Assert.All(bows, b => Assert.False(Locked(b)));
        Assert.True(Locked(dress));
        // The video unlock follows the watched lock's key from now on.
        Assert.Equal(bows[1].key, host.Find("Canvas/row/videoUnlock").Get<VideoUnlock>().key);
        // The reload shows that the video unlock is restored from what was stored and not from the
        // state of the old scene.
        host.Load(KitDemoRewardsScene.SceneName).Step();
        Assert.True(host.Find("Canvas/row/videoUnlock").Get<VideoUnlock>().isUnlock);
    }
}
