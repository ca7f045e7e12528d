/*
 * Checks the ad hub MyADManager: which instance serves, what each channel allows, and how banner
 * and language requests reach the plugin. Each test starts its own host, wakes a RecordingAdHub
 * and reads the static members, the recorder or the event bus.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.ads;

public class MyADManagerTests
{
    [Fact]
    public void The_first_hub_to_wake_serves_for_the_run_and_a_later_one_destroys_itself()
    {
        using var host = GameHost.Start();
        host.LoadScene("Start", () => { });
        Assert.Null(MyADManager.Instance);

        var hub = RecordingAdHub.Wake(ADType.Honor);
        var late = RecordingAdHub.Wake(ADType.Oppo);
        // The change of scene shows that the first hub outlives the scene it woke in.
        host.LoadScene("Map", () => { });

        Assert.Same(hub, MyADManager.Instance);
        Assert.False(late.IsAlive());
        Assert.True(hub.IsAlive());
    }

    [Theory]
    [InlineData(ADType.Google, true, true)]
    [InlineData(ADType.Honor, true, false)]
    [InlineData(ADType.HonorHaiWai, true, false)]
    [InlineData(ADType.Tencent, false, false)]
    [InlineData(ADType.Oppo, false, false)]
    [InlineData(ADType.Vivo, false, false)]
    public void Native_ads_and_the_review_prompt_depend_on_the_channel(ADType channel, bool native, bool review)
    {
        using var host = GameHost.Start();
        var hub = RecordingAdHub.Wake(channel);

        Assert.Equal(native, MyADManager.IsNativeADDisplayed);
        // Called on every channel; on all but Google the request must end in the hub without
        // reaching the plugin.
        MyADManager.StaticShowReview();
        Assert.Equal(review, hub.Recorder.Calls.Contains("showReview"));
    }

    /// <summary>
    /// With all ads off a show raises no event and makes no call, yet a hide still goes through, so
    /// a banner can be taken away. A request that passes raises its own event and then
    /// UpdateHeight.
    /// </summary>
    [Theory]
    [InlineData(false, "ShowBanner UpdateHeight HideBanner UpdateHeight", "ShowBanner HideBanner")]
    [InlineData(true, "HideBanner UpdateHeight", "HideBanner")]
    public void Banner_shows_raise_the_banner_events_and_call_the_plugin_unless_all_ads_are_off(bool hideAll, string events, string calls)
    {
        using var host = GameHost.Start();
        var hub = RecordingAdHub.Wake(ADType.Tencent);
        hub.IsHideAllAD = hideAll;
        var raised = new List<string>();
        host.Runtime.Bus.Subscribe<MyADEvent>(e => raised.Add(e.EventName));

        MyADManager.StaticShowBanner();
        MyADManager.StaticHideBanner();

        Assert.Equal(events, string.Join(' ', raised));
        Assert.Equal(calls, string.Join(' ', hub.Recorder.Calls));
    }

    /// <summary>
    /// The comparison minds case: "CN" is not "cn" and gives English.
    /// </summary>
    [Theory]
    [InlineData("cn", "ChangeLanguage_cn")]
    [InlineData("en", "ChangeLanguage_en")]
    [InlineData("CN", "ChangeLanguage_en")]
    public void The_language_goes_to_the_plugin(string language, string call)
    {
        using var host = GameHost.Start();
        var hub = RecordingAdHub.Wake(ADType.Honor);

        hub.FCM_Language(language);
        hub.IsNativeReady();

        Assert.Equal([call, "IsNativeReady"], hub.Recorder.Calls);
        Assert.True(host.Log.Contains("ADS Java触发 IsNativeReady"));
    }
}
