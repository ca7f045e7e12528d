/*
 * Runs the scene loader in a headless host and checks what shows on screen and when: the fades,
 * the choice between the generic and the native loading screen, the change of active scene, and
 * the calls that reach the ad hub. A test starts a host with named scenes, may wake a recording
 * hub, requests a scene, then advances simulated frames until a condition holds. Loader, request
 * list and hub are reached through static members, so each test starts its own host and disposes
 * it at the end. A hub must be awake and its flags set before LoadScene, because the loading
 * screen is picked inside that call.
 */
using CandyWorks.Engine;
using CandyWorks.Game.Tests.ads;

namespace CandyWorks.Game.Tests;

public class MySceneLoaderTests
{
    /// <summary>
    /// With the generic hold at 1.5 s the phases follow one another as: fade to black until 1.0 s,
    /// loading screen fading in until 2.0 s, hold until about 3.5 s, fade-out until about 4.5 s,
    /// new scene fading in until about 5.5 s. The ranges allow a few frames of slack on each.
    /// </summary>
    [Fact]
    public void A_load_fades_out_shows_the_generic_screen_for_its_minimum_and_fades_the_new_scene_in_on_real_time()
    {
        using var host = LoaderScenes.Start("A", "B");
        GameTime.Scale = 0f;   // a paused game still changes scene
        bool pendingRan = false;
        MyDelayInvoke.Init(true);
        MyDelayInvoke.Run(0.5f, () => pendingRan = true);

        MySceneLoader.LoadScene("B");
        var loader = MySceneLoader.Instance!;

        // The queue is already empty when LoadScene returns, so the request itself cancelled the
        // call queued above; it is not merely waiting.
        Assert.Equal(0, DelayScheduler.Current.PendingCount);
        Assert.Equal("B", MySceneLoader.LastRequested);
        Assert.True(loader.Loading);
        // LoadScene just begins the sequence. The old scene stays active until the loading screen
        // covers it.
        Assert.Equal("A", host.ActiveScene);
        Assert.Equal(MySceneLoader.TongYongSeconds, loader.MinimumLoadingScreenSeconds);
        // tongYong is the generic screen and yuanSheng the native one. The choice is visible here
        // at once, although their parent LoadingScreen stays off until the picture is black.
        Assert.True(loader.tongYong!.ActiveSelf);
        Assert.False(loader.yuanSheng!.ActiveSelf);

        // Half of the one-second fade, so the alpha should be near 0.5.
        host.RunSeconds(0.5f);
        Assert.InRange(loader.FadeAlpha(), 0.4f, 0.6f);
        Assert.False(loader.LoadingScreen!.ActiveSelf);

        // At gives a reading of the unscaled clock, not the time since the previous check, so the
        // 0.5 s already run is part of this value.
        double black = host.At(() => loader.LoadingScreen.ActiveSelf, "the loading screen");
        Assert.InRange(black, 0.98, 1.1);
        Assert.InRange(loader.FadeAlpha(), 0.97f, 1f);   // black, and the loading screen's fade-in has begun

        // The fade image's node is switched off when a fade to clear has finished, which makes it
        // the signal that the loading screen is fully visible.
        double shown = host.At(() => !loader.FadeImage!.Node.ActiveSelf, "the loading screen faded in");
        Assert.InRange(shown, 1.98, 2.1);
        Assert.True(loader.tongYong.FindChild("progress/fill")!.Get<Image>().FillAmount > 0f);

        // The scene may change just after the loading screen is fully shown, and ARoot must then
        // be gone: the load replaces the old scene.
        double arrived = host.At(() => host.ActiveScene == "B", "scene B");
        Assert.InRange(arrived, 2.0, 2.2);
        Assert.True(loader.LoadingScreen.ActiveSelf);
        Assert.Null(host.Runtime.Scenes.Find("ARoot"));

        double fadeOut = host.At(() => loader.FadingOut, "the fade-out of the loading screen");
        // The minimum time counts from the moment the screen was fully visible, not from the
        // request. Counting from the request would leave the player hardly any time to see it.
        Assert.InRange(fadeOut - shown, MySceneLoader.TongYongSeconds, MySceneLoader.TongYongSeconds + 0.1);

        double done = host.At(() => !loader.Loading, "the end of the load");
        Assert.InRange(done - fadeOut, 0.98, 1.1);
        Assert.False(loader.LoadingScreen.ActiveSelf);
        // Loading ends while the picture is still black; the fade-in of the new scene comes after
        // it. Code that waits for Loading to drop therefore continues about a second before the
        // view is clear.
        Assert.True(loader.FadingIn);

        double clear = host.At(() => !loader.FadeImage!.Node.ActiveSelf, "the new scene faded in");
        Assert.InRange(clear - done, 0.98, 1.1);
        Assert.Equal(0f, loader.FadeAlpha());
        Assert.False(pendingRan);
        Assert.Equal(1f, loader.Progress);
    }

    /// <summary>
    /// The end hook belongs to the end of the load, not to the arrival of the scene, so the hook
    /// list is read at both moments.
    /// </summary>
    [Fact]
    public void The_hub_hears_the_start_and_the_end_of_each_load_and_stays_across_it()
    {
        using var host = LoaderScenes.Start("A", "B");
        var hub = RecordingAdHub.Wake(ADType.Tencent);
        var banner = new List<string>();
        // Subscribed after the hub is awake and before the request, so the list holds the events
        // of this load alone.
        host.Runtime.Bus.Subscribe<MyADEvent>(e => banner.Add(e.EventName));

        MySceneLoader.LoadScene("B");
        Assert.Equal(["start B"], hub.Hooks);
        Assert.Equal(["HideBanner"], hub.Recorder.Calls);
        // One start of a load raises two events in this order, while the plugin itself gets the
        // single HideBanner call checked above.
        Assert.Equal(["HideBanner", "UpdateHeight"], banner);

        var loader = MySceneLoader.Instance!;
        host.Until(() => host.ActiveScene == "B", "scene B");
        // Scene B is active but the loading screen still covers it, so the end hook must not have
        // run yet.
        Assert.Equal(["start B"], hub.Hooks);
        host.Until(() => !loader.Loading, "the end of the load");
        Assert.Equal(["start B", "end"], hub.Hooks);
        // Scene A was unloaded on the way. The hub is still alive and still the registered
        // instance, so it does not belong to a scene that is replaced.
        Assert.True(hub.IsAlive());
        Assert.Same(hub, MyADManager.Instance);
    }

    /// <summary>
    /// The static entry points must cope with a missing hub, since scenes can run without one. A
    /// throw in one of these calls fails the test.
    /// </summary>
    [Fact]
    public void Without_a_hub_every_hook_does_nothing()
    {
        using var host = LoaderScenes.Start("A", "B");

        Assert.Null(MyADManager.Instance);
        Assert.False(MyADManager.IsNativeADDisplayed);
        MyADManager.OnSceneLoadStart("B");
        MyADManager.OnSceneLoadEnd();
        MyADManager.StaticShowBanner();
        MyADManager.StaticHideBanner();
        MyADManager.StaticShowReview();

        Assert.False(host.Log.Contains("Quarn Banner"));
    }

    // Which loading screen a request gets, by channel, the hub's flags and the scene asked for.
    [Theory]
    [InlineData(ADType.Oppo, "LV4", "Map", false, false, false, false, true, null)]
    [InlineData(ADType.Oppo, "", "Map", false, false, false, false, false, null)]          // the run's first load
    [InlineData(ADType.Oppo, "Start", "Map", false, false, false, false, false, null)]
    [InlineData(ADType.Oppo, "Map", "Map", false, false, false, false, false, null)]
    [InlineData(ADType.Oppo, "LV4", "map", false, false, false, false, false, null)]       // exact name, not lower-cased
    [InlineData(ADType.Oppo, "LV4", "Map", true, false, false, false, true, null)]         // even with all ads hidden
    [InlineData(ADType.Google, "", "map", false, false, false, false, true, null)]
    [InlineData(ADType.Google, "", "Map", false, false, false, false, true, null)]         // lower-cased for the lists
    [InlineData(ADType.Google, "", "review", false, false, false, false, false, "showReview")]
    [InlineData(ADType.Google, "", "map", true, false, false, false, false, null)]
    [InlineData(ADType.Google, "", "LV4", false, false, false, false, false, null)]
    [InlineData(ADType.Tencent, "", "map", false, false, false, false, false, null)]
    [InlineData(ADType.Vivo, "", "map", false, false, false, false, false, null)]
    [InlineData(ADType.HonorHaiWai, "", "map", false, false, false, false, false, "IsNativeReady")]
    [InlineData(ADType.HonorHaiWai, "", "map", false, true, false, false, true, null)]
    [InlineData(ADType.Honor, "", "map", false, false, false, false, true, null)]
    [InlineData(ADType.Honor, "", "map", false, false, true, false, false, null)]
    [InlineData(ADType.Honor, "", "map", false, false, false, true, false, null)]
    [InlineData(ADType.Honor, "", "review", false, false, false, false, false, null)]      // no review prompt on Honor
    public void The_loading_screen_is_chosen_from_the_hub(ADType channel, string last, string target, bool hideAll,
        bool nativeReady, bool skipAll, bool skipFirst, bool native, string? pluginCall)
    {
        // Map and map are registered as two scenes, because the case of the name decides some of
        // the rows.
        using var host = LoaderScenes.Start("Start", "Map", "map", "LV4", "review");
        var hub = RecordingAdHub.Wake(channel);
        hub.IsHideAllAD = hideAll;
        hub.isNativeADReady = nativeReady;
        hub.isSkipAllNativeAD = skipAll;
        hub.isSkipFirstNativeAD = skipFirst;
        hub.theNamesShowReview = ["review"];
        // Stands for the scene loaded before this one. Setting it by hand lets a row test the Oppo
        // rule without playing a first load: LV4 to Map gives the native screen, while an empty
        // name, Start or Map as the last scene gives the generic one.
        MySceneLoader.lastSceneName = last;

        MySceneLoader.LoadScene(target);
        var loader = MySceneLoader.Instance!;

        // Exactly one of the two screens is on, and it can be read without a step because
        // LoadScene picks it before returning.
        Assert.Equal(native, loader.yuanSheng!.ActiveSelf);
        Assert.Equal(!native, loader.tongYong!.ActiveSelf);
        // HideBanner comes with the start of a load and showNative has its own check below. What
        // is left is the one extra call a row may name, such as IsNativeReady when HonorHaiWai has
        // no ad ready.
        var calls = hub.Recorder.Calls.Where(c => c is not ("HideBanner" or "showNative")).ToList();
        Assert.Equal(pluginCall is null ? [] : [pluginCall], calls);
        // The native screen asks for its ad unless all ads are off.
        Assert.Equal(native && !hideAll, hub.Recorder.Calls.Contains("showNative"));
        // Oppo is the channel that records the target here: after LV4 to Map the name is Map,
        // which makes a repeated request for Map generic. With the other channels the value keeps
        // what the row put in.
        Assert.Equal(channel == ADType.Oppo ? target : last, MySceneLoader.lastSceneName);
        // Honor's skip-first is used up by the load it skipped, and only then.
        Assert.Equal(skipFirst && (skipAll || channel != ADType.Honor), hub.isSkipFirstNativeAD);
    }

    /// <summary>
    /// Three loads are needed: the first uses up the flag, the second leaves the map, and the third
    /// shows the native screen for the same scene that was generic before.
    /// </summary>
    [Fact]
    public void On_Honor_skip_first_gives_the_generic_screen_once_and_the_native_screen_next_time()
    {
        using var host = LoaderScenes.Start("LV4", "map");
        var hub = RecordingAdHub.Wake(ADType.Honor);
        hub.isSkipFirstNativeAD = true;

        MySceneLoader.LoadScene("map");
        var loader = MySceneLoader.Instance!;
        Assert.True(loader.tongYong!.ActiveSelf);
        // Wait for the end before the next request, because a request during a load starts no load
        // of its own.
        host.Until(() => !loader.Loading, "the first load");

        MySceneLoader.LoadScene("LV4");
        host.Until(() => !loader.Loading, "the way back");
        MySceneLoader.LoadScene("map");
        Assert.True(loader.yuanSheng!.ActiveSelf);
    }

    /// <summary>
    /// The native screen stays until its animation reports its end, however long that takes,
    /// instead of for a fixed time.
    /// </summary>
    [Fact]
    public void The_native_screen_holds_the_load_until_its_animation_is_done()
    {
        using var host = LoaderScenes.Start("A", "map");
        RecordingAdHub.Wake(ADType.Google);
        var loader = MySceneLoader.Instance!;
        // The probe counts how often the animation is played and finishes when the test says so,
        // which gives the test control over the hold. It goes in before LoadScene, which plays the
        // animation.
        var anim = LoaderScenes.ProbeTheNativeScreen(loader);

        MySceneLoader.LoadScene("map");
        Assert.Equal(1, anim.Plays);
        Assert.Equal(MySceneLoader.YuanShengHoldSeconds, loader.MinimumLoadingScreenSeconds);

        host.Until(() => host.ActiveScene == "map", "scene map");
        // The scene arrived long ago and the generic minimum has passed several times over, so the
        // hold is all that keeps the load open.
        host.RunSeconds(10f);
        Assert.True(loader.Loading);
        Assert.True(loader.LoadingScreen!.ActiveSelf);

        // Finishing sets the minimum to zero, so the wait is over at once and the one-second
        // fade-out follows.
        anim.Finish();
        Assert.Equal(0f, loader.MinimumLoadingScreenSeconds);
        double end = host.Runtime.Clock.UnscaledTime;
        double done = host.At(() => !loader.Loading, "the end of the load");
        Assert.InRange(done - end, 0.98, 1.1);   // one fade-out, nothing more
    }

    [Fact]
    public void A_request_during_a_load_cancels_calls_and_sets_the_screen_but_starts_no_second_load()
    {
        using var host = LoaderScenes.Start("A", "map", "B");
        var hub = RecordingAdHub.Wake(ADType.Google);
        var loader = MySceneLoader.Instance!;
        // With the probe in place and never finished, the first load would be held. The load can
        // end below because the second request changes the hold.
        LoaderScenes.ProbeTheNativeScreen(loader);
        MySceneLoader.LoadScene("map");
        host.Until(() => host.ActiveScene == "map", "scene map");
        bool ran = false;
        // Queued in the middle of the load, so it is the second request that has to cancel it.
        MyDelayInvoke.Run(0.1f, () => ran = true);

        MySceneLoader.LoadScene("B");   // generic screen: its 1.5 s replace the native screen's hold

        Assert.Equal(MySceneLoader.TongYongSeconds, loader.MinimumLoadingScreenSeconds);
        Assert.True(loader.tongYong!.ActiveSelf);
        host.Until(() => !loader.Loading, "the end of the running load", 10f);
        // Time enough for a second load to show itself, had one been queued behind the first, and
        // for the 0.1 s call to come due.
        host.RunSeconds(3f);
        Assert.False(ran);
        Assert.Equal("map", host.ActiveScene);
        Assert.Equal(["start map", "end"], hub.Hooks);
        // The request list records what was asked for, so B is in it although it was never loaded.
        Assert.Equal(["map", "B"], MySceneLoader.Requested);
    }

    [Fact]
    public void A_native_screen_without_an_animation_is_held_like_the_generic_one()
    {
        using var host = LoaderScenes.Start("A", "map");
        RecordingAdHub.Wake(ADType.Google);
        // Removed before the request. Without an animation nothing would report an end, so the
        // fixed generic time has to apply or the load would never finish.
        MySceneLoader.Instance!.yuanSheng!.GetComponent<NativeADLoadAnim>()!.DestroyImmediate();

        MySceneLoader.LoadScene("map");
        var loader = MySceneLoader.Instance!;

        Assert.True(loader.yuanSheng!.ActiveSelf);
        Assert.Equal(MySceneLoader.TongYongSeconds, loader.MinimumLoadingScreenSeconds);
        // The four phases take about 4.5 s, so 6 s is enough with the fixed time.
        Assert.True(host.RunUntil(() => !loader.Loading, 6f));
    }

    /// <summary>
    /// A refused request must leave no trace in the running game: no hook, no cancelled call and no
    /// loader stuck in its loading state.
    /// </summary>
    [Fact]
    public void A_scene_the_game_lacks_is_refused_and_the_game_goes_on()
    {
        using var host = LoaderScenes.Start("A", "B");
        var hub = RecordingAdHub.Wake(ADType.Tencent);
        bool ran = false;
        // An accepted request would cancel this call. That it still runs below shows the check for
        // the scene comes before the cancelling.
        MyDelayInvoke.Run(0.1f, () => ran = true);

        MySceneLoader.LoadScene("Nowhere");
        MySceneLoader.LoadScene(4200);

        // The unknown name is recorded although it was refused. The unknown index has no name to
        // give and leaves the record alone.
        Assert.Equal("Nowhere", MySceneLoader.LastRequested);
        Assert.True(host.Log.Contains("scene Nowhere is not in the game"));
        Assert.True(host.Log.Contains("no scene at build index 4200"));
        Assert.Empty(hub.Hooks);
        host.Step(10);
        Assert.True(ran);
        Assert.Equal("A", host.ActiveScene);
        // This property can be read as null where Instance would make a loader, so it suits a
        // check that must not create one.
        var loader = MySceneLoader.SceneLoaderInstance;
        Assert.True(loader is null || !loader.Loading);

        MySceneLoader.LoadScene("B");
        Assert.True(host.RunUntil(() => host.ActiveScene == "B" && !MySceneLoader.Instance!.Loading, 6f));
    }

    [Fact]
    public void A_loader_hidden_during_a_load_comes_back_for_the_next_one()
    {
        using var host = LoaderScenes.Start("A", "B");
        MySceneLoader.LoadScene("B");
        var loader = MySceneLoader.Instance!;
        host.RunSeconds(0.5f);

        // Hiding stops the load as well as the node. If Loading stayed true, the next request
        // would be taken for one made during a load and would start nothing.
        MySceneLoader.Hide();
        Assert.False(loader.Node.ActiveSelf);
        Assert.False(loader.Loading);

        MySceneLoader.LoadScene("B");
        Assert.True(loader.Node.ActiveSelf);
        Assert.True(host.RunUntil(() => host.ActiveScene == "B" && !loader.Loading, 8f));
    }

    /// <summary>
    /// A load by name and a reload by index differ in two ways: the index route raises
    /// loadStartEvent, and its start hook carries no scene name.
    /// </summary>
    [Fact]
    public void A_load_by_build_index_raises_the_start_event_and_restart_reloads_the_active_scene()
    {
        using var host = LoaderScenes.Start("A", "B");
        var hub = RecordingAdHub.Wake(ADType.Tencent);
        var loader = MySceneLoader.Instance!;
        int starts = 0;
        loader.loadStartEvent.AddListener(() => starts++);

        MySceneLoader.LoadScene("B");
        host.Until(() => !loader.Loading, "the load by name");
        Assert.Equal(0, starts);
        // Kept to tell the two copies of scene B apart. The scene's name is the same before and
        // after, so a dead old root and a live new one are the proof of a reload.
        var oldRoot = host.Find("BRoot");

        MySceneLoader.ReStart();
        Assert.Equal(1, starts);
        Assert.Equal("B", MySceneLoader.LastRequested);
        host.Until(() => !loader.Loading, "the reload");

        Assert.Equal("B", host.ActiveScene);
        Assert.False(oldRoot.IsAlive());
        Assert.True(host.Find("BRoot").IsAlive());
        Assert.Equal(["start B", "end", "start", "end"], hub.Hooks);
        Assert.Equal(MySceneLoader.TongYongSeconds, loader.MinimumLoadingScreenSeconds);
    }

    [Fact]
    public void The_loader_is_kept_across_loads_and_a_newer_one_replaces_it()
    {
        using var host = LoaderScenes.Start("A", "B");
        var first = MySceneLoader.Instance!;
        Assert.Same(first, MySceneLoader.Instance);
        MySceneLoader.LoadScene("B");
        host.Until(() => !first.Loading, "the load");
        Assert.True(first.IsAlive());
        // Living in the kept scene is what lets the loader outlast the scene it replaces.
        Assert.Same(host.Runtime.Scenes.Kept, first.Node.Scene);

        // A second clone registers itself and has the older loader destroyed. The step after it
        // lets that take effect before the count, which includes inactive nodes.
        var second = Templates.Instantiate(MySceneLoader.LandscapeTemplate)!.Get<MySceneLoader>();
        host.Step();

        Assert.False(first.IsAlive());
        Assert.Same(second, MySceneLoader.SceneLoaderInstance);
        Assert.Same(second, MySceneLoader.Instance);
        Assert.Single(host.Runtime.Scenes.FindAll<MySceneLoader>(includeInactive: true));
    }

    [Theory]
    [InlineData(1920, 1080, MySceneLoader.LandscapeTemplate, 1920, 1080)]
    [InlineData(1080, 1920, MySceneLoader.PortraitTemplate, 1080, 1920)]
    public void The_template_follows_the_screen_orientation(int width, int height, string template, float refWidth, float refHeight)
    {
        using var host = LoaderScenes.Start("A");
        // The size is set before Instance is first read, because reading it creates the loader
        // from the template that fits the screen at that moment.
        host.SetScreen(width, height);

        var loader = MySceneLoader.Instance!;

        Assert.Equal(template + "(Clone)", loader.Node.Name);
        Assert.Equal(new System.Numerics.Vector2(refWidth, refHeight), loader.Node.Get<CanvasScaler>().ReferenceResolution);
        Assert.NotNull(loader.FadeImage);
        Assert.False(loader.UseSceneForLoadingScreen);
    }

    /// <summary>
    /// The missing image is an error in the log, not a stop: the scene still changes, without a
    /// visible fade.
    /// </summary>
    [Fact]
    public void A_loader_without_its_fade_image_says_so_and_still_changes_scenes()
    {
        using var host = LoaderScenes.Start("A", "B");
        // The component wakes as it is added, with no image set, so the message is logged here. It
        // also registers itself, so Instance returns it and makes no clone.
        var loader = new Node("loader").AddComponent<MySceneLoader>();
        loader.UseSceneForLoadingScreen = false;

        Assert.True(host.Log.Contains("Fade Image is required!"));
        Assert.Same(loader, MySceneLoader.Instance);
        MySceneLoader.LoadScene("B");
        Assert.True(host.RunUntil(() => host.ActiveScene == "B" && !loader.Loading, 8f));
    }

    [Fact]
    public void With_a_loading_scene_the_loader_passes_through_it()
    {
        using var host = LoaderScenes.Start("A", "Loading", "B");
        var loader = MySceneLoader.Instance!;
        loader.UseSceneForLoadingScreen = true;
        var seen = new List<string>();
        // Subscribed after scene A was loaded, so the list begins with this request and its order
        // shows the loading scene coming between A and B.
        host.Runtime.Scenes.SceneLoaded += s => seen.Add(s.Name);

        MySceneLoader.LoadScene("B");
        host.Until(() => !loader.Loading, "the load");

        Assert.Equal(["Loading", "B"], seen);
        // The loader's own screen stays off, since the separate scene takes its place.
        Assert.False(loader.LoadingScreen!.ActiveSelf);
        Assert.False(loader.tongYong!.ActiveInHierarchy);
    }

    /// <summary>
    /// A new fade-out normally takes a second. When the last fade-in is still running it is
    /// skipped, so one step after the request the picture is fully black.
    /// </summary>
    [Fact]
    public void A_load_right_after_the_last_one_jumps_its_fade_out_to_black()
    {
        using var host = LoaderScenes.Start("A", "B");
        MySceneLoader.LoadScene("B");
        var loader = MySceneLoader.Instance!;
        host.Until(() => !loader.Loading, "the load");
        // Half-way through the one-second fade-in that follows the end of a load.
        host.RunSeconds(0.5f);
        Assert.True(loader.FadingIn);

        MySceneLoader.LoadScene("A");
        host.Step();

        Assert.Equal(1f, loader.FadeAlpha());
        Assert.False(loader.FadingOut);
    }

    [Theory]
    [InlineData(false, true, "Map")]
    [InlineData(false, false, "Start")]
    [InlineData(true, true, "home")]
    [InlineData(true, false, "title")]
    public void Scene_buttons_go_to_the_hubs_map_or_start_scene(bool withHub, bool toMap, string expected)
    {
        using var host = LoaderScenes.Start("A", "Map", "Start", "home", "title");
        // Without a hub the buttons fall back on Map and Start. With one, the names set on the hub
        // win.
        if (withHub)
        {
            var hub = RecordingAdHub.Wake(ADType.Tencent);
            hub.MapSceneName = "home";
            hub.StartSceneName = "title";
        }
        var ctrl = new Node("ctrl").AddComponent<SceneChangeCtrl>();
        bool ran = false;
        MyDelayInvoke.Run(0.1f, () => ran = true);

        if (toMap) ctrl.ToMap();
        else ctrl.ToStart();

        Assert.Equal(expected, MySceneLoader.LastRequested);
        host.Until(() => host.ActiveScene == expected, expected);
        Assert.False(ran);
    }

    /// <summary>
    /// This button has its own way of reloading: the hub hears nothing and no scene loader is
    /// created, yet delayed calls are still cancelled.
    /// </summary>
    [Fact]
    public void The_reload_button_fades_and_reloads_the_active_scene_without_the_hub()
    {
        using var host = LoaderScenes.Start("A");
        var hub = RecordingAdHub.Wake(ADType.Tencent);
        host.LoadScene("R", () => Ui.Canvas().Child("reload", 0, 0, 200, 100).Button().With<ReloadScene>());
        var button = host.Find("reload");
        bool ran = false;
        MyDelayInvoke.Init(true);
        MyDelayInvoke.Run(5f, () => ran = true);
        host.Step();

        host.Tap("reload");
        // The old button dies with its scene, which marks the reload itself; the name R would not
        // change.
        host.Until(() => !button.IsAlive(), "the reload");
        host.Until(() => host.Runtime.Scenes.Find("PlainSceneTransition") is null, "the fade back");
        // Runs past the 5 s of the delayed call, so the false flag below means it was cancelled
        // and not just early.
        host.RunSeconds(6f);

        Assert.Equal("R", host.ActiveScene);
        Assert.True(host.Find("reload").IsAlive());
        Assert.False(ran);
        Assert.Empty(hub.Hooks);
        Assert.Null(MySceneLoader.SceneLoaderInstance);
    }
}
