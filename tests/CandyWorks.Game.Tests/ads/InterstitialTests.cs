/*
 * Checks when interstitial ads and banners are requested, using a recording hub that notes the
 * calls reaching the plug-in. Most tests start a headless host, wake a hub for one channel, move
 * game time forward with RunTo and then either call the hub or fire the scene load hooks of
 * MyADManager. The recorded calls are compared with the expected ones. Game time matters
 * throughout, because requests are refused until enough of it has passed since the last one, and
 * the rotation counter lives in the host's preferences.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.ads;

public sealed class InterstitialTests
{
    const string Admob = "ShowAdmobInterstitial";
    const string ChartBoost = "ShowChartBoostInterstitial";
    const string JuHe = "ShowInterstitialJuHe";

    /// <summary>
    /// Banner calls accompany the load hooks; tests that look only at interstitials filter these
    /// out.
    /// </summary>
    static readonly string[] Banner = ["ShowBanner", "HideBanner"];

    static HeadlessHost Host() => GameHost.Start(0.25f);

    /// <summary>
    /// Takes an absolute game time and runs the difference, so times within a test must rise: after
    /// 30, a call with 50 runs 20 s.
    /// </summary>
    static void RunTo(HeadlessHost host, float time) => host.RunSeconds(time - GameTime.Now);

    // Requests at these game times; "+" where one reaches the plug-in, "-" where it is refused.
    [Theory]
    [InlineData("30 50 60 91", "- + - +")]
    [InlineData("130 146", "+ +")]
    [InlineData("110 121 136 150", "+ - + -")]
    public void Requests_are_paced_40_s_apart_in_the_first_two_minutes_and_15_s_after(string times, string expected)
    {
        using var host = Host();
        var hub = RecordingAdHub.Wake(ADType.Tencent);
        var got = new List<string>();
        foreach (var t in times.Split(' '))
        {
            RunTo(host, float.Parse(t, System.Globalization.CultureInfo.InvariantCulture));
            // The call returns nothing useful here, so a request counts as sent when the
            // recorder's count grows. In the first row 50 is sent, 60 is refused, and 91 is sent,
            // 41 s after 50 but only 31 s after 60: a request refused for pacing does not restart
            // the interval.
            int before = hub.Recorder.Count(Admob);
            hub.ShowAdmobInterstitial();
            got.Add(hub.Recorder.Count(Admob) > before ? "+" : "-");
        }
        Assert.Equal(expected, string.Join(' ', got));
    }

    /// <summary>
    /// At 50 the native ad blocks the request but the time is still stamped. Hence 55 is refused,
    /// being 5 s later, although nothing was ever sent, and 91 passes at 41 s. Without the stamp,
    /// 55 would already have gone through.
    /// </summary>
    [Fact]
    public void A_request_refused_for_a_native_ad_still_starts_a_new_interval()
    {
        using var host = Host();
        var hub = RecordingAdHub.Wake(ADType.Google);
        RunTo(host, 50f);
        hub.isNativeADShowing = true;
        hub.ShowAdmobInterstitial();
        // Game time moves in steps, so the stamp is compared with a tolerance.
        Assert.Equal(50f, hub.lastAdmobInterShowTime, 0.3f);

        hub.isNativeADShowing = false;
        RunTo(host, 55f);
        hub.ShowAdmobInterstitial();
        Assert.Equal(0, hub.Recorder.Count(Admob));
        RunTo(host, 91f);
        hub.ShowAdmobInterstitial();
        Assert.Equal(1, hub.Recorder.Count(Admob));
        Assert.False(hub.IsInterStandBY);
    }

    // Which kinds a channel refuses: the second network never on Oppo, and on Google none but the standard one in a
    // scene behind the native screen; the second standard form ignores a native ad on screen.
    [Theory]
    [InlineData(ADType.Oppo, "Kitchen", false, ChartBoost, false)]
    [InlineData(ADType.Vivo, "Kitchen", false, ChartBoost, true)]
    [InlineData(ADType.Google, "map", false, ChartBoost, false)]
    [InlineData(ADType.Google, "map", false, JuHe, false)]
    [InlineData(ADType.Google, "map", false, Admob, true)]
    [InlineData(ADType.Honor, "map", false, JuHe, true)]
    [InlineData(ADType.Honor, "Kitchen", true, Admob + "2", true)]
    [InlineData(ADType.Honor, "Kitchen", true, JuHe, false)]
    public void Each_kind_has_its_refusals(ADType channel, string scene, bool nativeShowing, string kind, bool sent)
    {
        using var host = Host();
        host.LoadScene(scene, () => new Node("root"));
        var hub = RecordingAdHub.Wake(channel);
        hub.isNativeADShowing = nativeShowing;
        // Past the 40 s pacing of the first two minutes, so a refusal comes from the channel, the
        // scene or the native ad and not from timing.
        RunTo(host, 50f);

        switch (kind)
        {
            case ChartBoost: hub.ShowChartBoostInterstitial(); break;
            case JuHe: hub.ShowJuHeInterstitial(); break;
            case Admob: hub.ShowAdmobInterstitial(); break;
            default: hub.ShowAdmobInterstitial2(); break;
        }

        // The second standard form reaches the plug-in under the same name as the first, so its
        // expected call is mapped back to that name.
        Assert.Equal(sent ? [kind == Admob + "2" ? Admob : kind] : [], hub.Recorder.Calls);
    }

    // The start hook, at game time 50 with the counter at a value: what it asks for and where the counter goes.
    [Theory]
    [InlineData(ADType.Honor, "Kitchen", "both", 4, JuHe, 5)]
    [InlineData(ADType.Honor, "Kitchen", "both", 5, Admob, 6)]
    [InlineData(ADType.Honor, "map", "both", 4, "", 4)]
    [InlineData(ADType.Honor, "KITCHEN", "standard", 0, Admob, 0)]
    [InlineData(ADType.Honor, "Kitchen", "juhe", 0, JuHe, 0)]
    [InlineData(ADType.Honor, "Shop", "both", 0, "", 0)]
    [InlineData(ADType.Oppo, "Kitchen", "oppo", 0, Admob, 0)]
    [InlineData(ADType.Oppo, "map", "oppo", 0, "", 0)]
    [InlineData(ADType.Vivo, "Kitchen", "vivo", 0, Admob, 0)]
    [InlineData(ADType.Vivo, "Kitchen", "oppo", 0, "", 0)]
    [InlineData(ADType.Google, "Kitchen", "both", 0, "", 0)]
    [InlineData(ADType.HonorHaiWai, "Kitchen", "both", 0, "", 0)]
    [InlineData(ADType.Tencent, "Kitchen", "", 0, Admob, 1)]
    [InlineData(ADType.Tencent, "map", "", 4, ChartBoost, 5)]
    [InlineData(ADType.All, "Kitchen", "", 9, ChartBoost, 10)]
    public void The_start_hook_asks_by_channel_and_scene_lists(ADType channel, string target, string lists, int counter, string expected, int counterAfter)
    {
        using var host = Host();
        // Stored before the hub starts. With both Honor lists filled, 4 leads to the JuHe kind and
        // 5 to the standard one, each adding one; with a single list the counter stays where it
        // was.
        host.Prefs.SetInt(MyADManager.KeyShowADTime, counter);
        var hub = RecordingAdHub.InStartScene(host, channel, h =>
        {
            // Mixed case in the build's lists still matches: they are lower-cased at start.
            if (lists is "both" or "standard") h.sceneNameList_Inter_honor = ["Kitchen", "Map"];
            if (lists is "both" or "juhe") h.sceneNameList_InterJuhe_honor = ["KITCHEN", "map"];
            if (lists == "oppo") h.sceneNameList_Inter_oppo = ["Kitchen", "MAP"];
            if (lists == "vivo") h.sceneNameList_Inter_vivo = ["kitchen"];
        });
        // One step lets the hub's start code run, which lower-cases the lists; without it the
        // mixed-case entries would not be ready.
        host.Step();
        RunTo(host, 50f);
        // Drops calls made while starting up, so only those of the hook are compared.
        hub.Recorder.Clear();

        MyADManager.OnSceneLoadStart(target);

        // The banner is hidden first in every row, even where no interstitial follows.
        Assert.Equal("HideBanner", hub.Recorder.Calls.FirstOrDefault());
        Assert.Equal(expected, string.Join(' ', hub.Recorder.Without(Banner)));
        Assert.Equal(counterAfter, host.Prefs.GetInt(MyADManager.KeyShowADTime));
    }

    [Fact]
    public void Rotation_turns_come_at_most_every_10_s_and_only_counted_turns_move_the_counter()
    {
        using var host = Host();
        var hub = RecordingAdHub.Wake(ADType.Tencent);
        RunTo(host, 50f);
        MyADManager.OnSceneLoadStart("a");
        RunTo(host, 55f);
        MyADManager.OnSceneLoadStart("b");
        Assert.Equal(1, host.Prefs.GetInt(MyADManager.KeyShowADTime));

        // Restarts the 10 s window at 55. The load at 64 is then 9 s into it and gets no turn,
        // although 14 s have passed since the turn at 50; the load at 100 does.
        hub.ResetTimeOver();
        RunTo(host, 64f);
        MyADManager.OnSceneLoadStart("c");
        Assert.Equal(1, host.Prefs.GetInt(MyADManager.KeyShowADTime));
        RunTo(host, 100f);
        MyADManager.OnSceneLoadStart("d");
        Assert.Equal(2, host.Prefs.GetInt(MyADManager.KeyShowADTime));
        // Both counted turns, at counter 0 and 1, ask for the standard kind, and being 50 s apart
        // they also pass the pacing.
        Assert.Equal(2, hub.Recorder.Count(Admob));
    }

    [Fact]
    public void A_standby_interstitial_opens_the_next_load_on_any_channel_once()
    {
        using var host = Host();
        var hub = RecordingAdHub.Wake(ADType.Google);
        // Google gets no interstitial from this hook by itself, so the one call recorded comes
        // from this flag. The second load is 50 s later, well past the pacing, and shows that the
        // flag was used up.
        hub.isStandbyShowInterAD = true;
        RunTo(host, 50f);
        MyADManager.OnSceneLoadStart("map");
        RunTo(host, 100f);
        MyADManager.OnSceneLoadStart("map");

        Assert.Equal(1, hub.Recorder.Count(Admob));
        Assert.False(hub.isStandbyShowInterAD);
    }

    // The end hook in the new scene "Kitchen" (or "map"): what goes to the plug-in, and whether the banner shows.
    [Theory]
    [InlineData(ADType.Google, "Kitchen", 0, "", "addFirebaseInfo:SceneLoadEnd:Kitchen closeNative ShowBanner")]
    [InlineData(ADType.Tencent, "Kitchen", 0, "", "ShowBanner")]
    [InlineData(ADType.Honor, "Kitchen", 0, "", "closeNative ShowBanner")]
    [InlineData(ADType.Oppo, "Kitchen", 0, "", "ShowBanner")]
    [InlineData(ADType.HonorHaiWai, "Kitchen", 0, "", "closeNative ShowAdmobInterstitial")]
    [InlineData(ADType.HonorHaiWai, "Kitchen", 0, "kmad", "closeNative")]
    [InlineData(ADType.HonorHaiWai, "Kitchen", 0, "nobanner", "closeNative")]
    [InlineData(ADType.HonorHaiWai, "map", 0, "", "closeNative")]
    [InlineData(ADType.HonorHaiWai, "Kitchen", 1, "", "closeNative ShowAdmobInterstitial")]
    [InlineData(ADType.HonorHaiWai, "Kitchen", 1, "turn taken", "closeNative ShowBanner")]
    [InlineData(ADType.HonorHaiWai, "Kitchen", 1, "nobanner", "closeNative")]
    public void The_end_hook_closes_the_native_ad_and_shows_the_banner_or_an_interstitial(ADType channel, string scene, int haiWaiType, string canvas, string expected)
    {
        using var host = Host();
        var hub = RecordingAdHub.Wake(channel);
        hub.HaiWaiInterADShowType = haiWaiType;
        host.LoadScene(scene, () =>
        {
            // The probe stands in the scene before the end hook runs and carries the lower-case
            // lists that the hook matches against "Kitchen".
            var probe = new Node("overseas").With<StartCanvasProbe>(c => c.overseas = true).Get<StartCanvasProbe>();
            if (canvas == "kmad") probe.showKMAD = ["kitchen"];
            if (canvas == "nobanner") probe.noBanner = ["kitchen"];
        });
        RunTo(host, 50f);
        // Restarts the rotation window right before the hook, so no turn is due and the banner is
        // shown where an interstitial would have been asked for.
        if (canvas == "turn taken") hub.ResetTimeOver();

        MyADManager.OnSceneLoadEnd();
        // Leaves time for delayed calls, so that an unwanted late one would also be recorded.
        host.RunSeconds(1f);

        Assert.Equal(expected, string.Join(' ', hub.Recorder.Calls));
    }

    [Fact]
    public void The_house_ad_of_the_end_hook_comes_0_6_s_later_and_a_new_load_cancels_it()
    {
        using var host = Host();
        var hub = RecordingAdHub.Wake(ADType.HonorHaiWai);
        host.LoadScene("Kitchen", () =>
        {
            new Node("overseas").With<StartCanvasProbe>(c => { c.overseas = true; c.showKMAD = ["kitchen"]; });
            new Node("KMInterAD").AddComponent<KMInterAD>();
        });
        // The house ad has nothing loaded, so its "not ready" log line is the sign that it was
        // asked for: absent after 0.5 s, present after 0.75 s.
        MyADManager.OnSceneLoadEnd();
        host.RunSeconds(0.5f);
        Assert.False(host.Log.Contains("AD Kelmora插页广告,没有准备好"));
        host.RunSeconds(0.25f);
        Assert.True(host.Log.Contains("AD Kelmora插页广告,没有准备好"));

        MyADManager.OnSceneLoadEnd();
        // Cancels the pending delayed call directly; the log count staying at 1 shows that the
        // second request never ran.
        MyDelayInvoke.KillAll();
        host.RunSeconds(1f);
        Assert.Equal(1, host.Log.Count("AD Kelmora插页广告,没有准备好"));
        Assert.Empty(hub.Recorder.Without("closeNative"));
    }

    [Theory]
    [InlineData(ADType.Google, true, false, "ShowAdmobInterstitial ShowAdmobInterstitial")]
    [InlineData(ADType.Tencent, false, true, "ShowChartBoostInterstitial ShowChartBoostInterstitial")]
    [InlineData(ADType.Oppo, true, false, "")]
    [InlineData(ADType.Vivo, true, false, "")]
    public void A_scene_asks_for_an_interstitial_as_it_wakes_at_most_every_8_s(ADType channel, bool gg, bool cb, string expected)
    {
        using var host = Host();
        var hub = RecordingAdHub.Wake(channel);
        // Turns off the hub's own pacing for this stretch of time, leaving the 8 s rule as the
        // reason for a refusal.
        hub.InterIntervalTime1 = 0;
        host.LoadScene("Kitchen", () => { });
        RunTo(host, 50f);
        void Place()
        {
            // Set up before it wakes, as a scene has it.
            var node = new Node("ad");
            node.SetActive(false);
            node.With<MyInterADShow>(m => { m.IsAutoShowGGInter = gg; m.IsAutoShowCBInter = cb; });
            node.SetActive(true);
        }

        // Three scene ads wake at 50, 55 and 60. The second is 5 s after the first and is refused,
        // the third is 10 s after it and passes, which gives the two calls expected on Google and
        // Tencent.
        Place();
        RunTo(host, 55f);
        Place();
        RunTo(host, 60f);
        Place();

        Assert.Equal(expected, string.Join(' ', hub.Recorder.Calls));
    }

    [Fact]
    public void Without_a_hub_or_with_all_ads_off_nothing_is_asked()
    {
        using var host = Host();
        RunTo(host, 50f);
        // No hub has been woken yet: the static calls must return quietly, and the one with a
        // result must say that no ad was shown.
        MyADManager.StaticShowAdmobInterstitial();
        Assert.False(MyADManager.StaticShowADWhenTimeOver_haiWai());
        var hub = RecordingAdHub.Wake(ADType.Tencent);
        hub.IsHideAllAD = true;
        MyADManager.OnSceneLoadStart("Kitchen");
        Assert.Equal(["HideBanner"], hub.Recorder.Calls);
        // With all ads off the request time is not stamped, unlike a refusal caused by a native
        // ad.
        Assert.Equal(0f, hub.lastAdmobInterShowTime);
    }
}
