/*
 * Pins down the hub's handling of a rewarded video: when a request reaches the plug-in, which
 * callbacks run, and which notices appear. Each test wakes a hub, sets readiness by hand or
 * through a pushed answer, requests a video and steps frames so that queued answers are taken. A
 * request that is let through uses up the readiness, so a test that asks again sets it again. The
 * callbacks belong to the latest request and to the scene it was made in.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.ads;

public sealed class RewardVideoTests
{
    /// <summary>
    /// Gives false both when no such view exists in the loaded scenes and when it exists but is
    /// hidden.
    /// </summary>
    static bool Shows<T>() where T : Component => Runtime.Current.Scenes.FindFirst<T>()?.GetComponent<ViewItemDisplay>() is { isShowing: true };

    /// <summary>
    /// A finish runs both callbacks, payment first and then close, even if the plug-in sends no
    /// close. A close runs only its own callback, and a finish after it pays nothing.
    /// </summary>
    [Theory]
    [InlineData("RewardFinish RewardFinish", "finish close")]
    [InlineData("RewardClose RewardFinish", "close")]
    [InlineData("RewardFinish RewardClose", "finish close")]
    [InlineData("RewardClose RewardClose", "close")]
    [InlineData("", "")]
    public void A_video_pays_or_cancels_once_whatever_answers_follow(string answers, string expected)
    {
        using var host = GameHost.Start();
        var hub = RecordingAdHub.Wake(ADType.Google);
        hub.SetRewardIsStandBY(true);
        var ran = new List<string>();

        hub.ShowRewardVideo(() => ran.Add("finish"), () => ran.Add("close"));
        // Dropping empty entries turns the empty row into no answers at all, and then neither
        // callback may run.
        foreach (var a in answers.Split(' ', StringSplitOptions.RemoveEmptyEntries)) hub.Recorder.Push(a);
        host.Step(3);

        Assert.Equal(expected, string.Join(' ', ran));
        Assert.Equal(["ShowRewardVideo"], hub.Recorder.Calls);
        Assert.False(hub.IsRewardStandBY);
    }

    [Fact]
    public void With_all_ads_off_a_video_pays_at_once_and_a_stray_answer_pays_nothing()
    {
        using var host = GameHost.Start();
        var hub = RecordingAdHub.Wake(ADType.Honor);
        hub.IsHideAllAD = true;
        int paid = 0;
        // With ads off the callback runs without the plug-in, so the answer pushed next finds no
        // request waiting and the count stays at one.
        MyADManager.StaticShowRewardVideo(() => paid++, null);
        hub.Recorder.Push("RewardFinish");
        host.Step();
        Assert.Equal(1, paid);
        Assert.Empty(hub.Recorder.Calls);
    }

    /// <summary>
    /// Google and Tencent need a loaded rewarded video; on Tencent a ready inter does not stand in
    /// for it. Honor accepts a ready inter, but then without the wait view. HonorHaiWai passes the
    /// request on with nothing ready, and so does Vivo once isVivoJuHe is off.
    /// </summary>
    [Theory]
    [InlineData(ADType.Google, false, false, true, false, false)]
    [InlineData(ADType.Google, true, false, true, true, true)]
    [InlineData(ADType.Tencent, false, true, true, false, false)]
    [InlineData(ADType.HonorHaiWai, false, false, true, true, true)]
    [InlineData(ADType.Honor, false, true, true, true, false)]
    [InlineData(ADType.Honor, false, false, true, false, false)]
    [InlineData(ADType.Vivo, false, false, true, false, false)]
    [InlineData(ADType.Vivo, false, false, false, true, true)]
    public void Readiness_depends_on_the_channel_and_a_missing_video_shows_the_notice(ADType channel, bool reward, bool inter,
        bool vivoJuHe, bool requested, bool waitView)
    {
        using var host = GameHost.Start();
        var hub = RecordingAdHub.Wake(channel);
        hub.isVivoJuHe = vivoJuHe;
        hub.SetRewardIsStandBY(reward);
        hub.SetInterIsStandBY(inter);
        hub.Recorder.Clear();
        int paid = 0;

        // Both callbacks raise the same counter, so the zero below shows that neither runs before
        // an answer comes.
        hub.ShowRewardVideo(() => paid++, () => paid++);
        host.Step();

        Assert.Equal(requested, hub.Recorder.Calls.Contains("ShowRewardVideo"));
        Assert.Equal(!requested, hub.Recorder.Calls.Contains("IsRewardVideoReady"));
        Assert.Equal(!requested, Shows<MissRewardView>());
        Assert.Equal(waitView, Shows<WaitView>());
        Assert.Equal(0, paid);
        if (!waitView) return;
        // The wait view goes away by itself after about two seconds, even if the plug-in stays
        // silent.
        host.RunSeconds(2.1f);
        Assert.False(Shows<WaitView>());
    }

    [Fact]
    public void A_second_request_within_a_second_is_ignored_and_the_answer_closes_the_notices()
    {
        using var host = GameHost.Start();
        var hub = RecordingAdHub.Wake(ADType.Google);
        hub.SetRewardIsStandBY(true);
        hub.ShowRewardVideo(null, null);
        host.RunSeconds(0.5f);
        // The first request used up the readiness. Setting it again leaves the short gap as the
        // only reason for the second request to be refused.
        hub.SetRewardIsStandBY(true);
        hub.ShowRewardVideo(null, null);
        Assert.Equal(1, hub.Recorder.Count("ShowRewardVideo"));

        // Now 0.5 + 0.6 = 1.1 seconds have passed since the first request. The refused one did not
        // use up the readiness, so it need not be set again.
        host.RunSeconds(0.6f);
        hub.ShowRewardVideo(null, null);
        Assert.Equal(2, hub.Recorder.Count("ShowRewardVideo"));
        Assert.True(Shows<WaitView>());
        hub.Recorder.Push("RewardClose");
        host.Step();
        Assert.False(Shows<WaitView>());
    }

    [Fact]
    public void A_later_request_replaces_the_earlier_callbacks_so_only_the_last_video_pays()
    {
        using var host = GameHost.Start();
        var hub = RecordingAdHub.Wake(ADType.Google);
        var paid = new List<string>();
        hub.SetRewardIsStandBY(true);
        hub.ShowRewardVideo(() => paid.Add("first"), null);
        host.RunSeconds(1.1f);
        hub.SetRewardIsStandBY(true);
        hub.ShowRewardVideo(() => paid.Add("second"), null);
        hub.Recorder.Push("RewardFinish");
        // One answer for each of the two videos, yet only the second request's callback is left,
        // and it runs once.
        hub.Recorder.Push("RewardFinish");
        host.Step();
        Assert.Equal(["second"], paid);
    }

    [Fact]
    public void An_answer_that_arrives_after_its_scene_was_left_pays_nothing()
    {
        using var host = GameHost.Start();
        var hub = RecordingAdHub.Wake(ADType.Google);
        host.LoadScene("Level", () => { });
        hub.SetRewardIsStandBY(true);
        int paid = 0, closed = 0;
        hub.ShowRewardVideo(() => paid++, () => closed++);

        // The request was made in the Level scene. Its answer arrives in Shop, so both callbacks
        // are dropped and the log says so.
        host.LoadScene("Shop", () => { });
        hub.Recorder.Push("RewardFinish");
        host.Step();

        Assert.Equal((0, 0), (paid, closed));
        Assert.True(host.Log.Contains("was left, ignored"));
    }

    [Fact]
    public void The_plug_in_reports_readiness_and_hide_reward_mode()
    {
        using var host = GameHost.Start();
        var hub = RecordingAdHub.Wake(ADType.Google);
        var events = new List<string>();
        host.Runtime.Bus.Subscribe<RewardBtnEvent>(e => events.Add(e.EventName));

        hub.Recorder.Push("RewardSuccess");
        host.Step();
        Assert.True(hub.IsRewardStandBY);
        // Outside hide-reward mode a loaded video changes no locks, so no refresh is sent.
        Assert.Empty(events);

        hub.Recorder.Push("RewardFailed_TopOn");
        host.Step();
        Assert.True(MyADManager.IsHideReward);

        hub.Recorder.Push("RewardFailed");
        host.Step();
        Assert.True(Shows<MissRewardView>());

        // Puts the hub's channel on the hide-reward list, drops the loaded video and tells the
        // locks to refresh.
        hub.Recorder.Push("PingBiReward");
        host.Step();
        Assert.Contains(ADType.Google, hub.hideRewardADList);
        Assert.False(hub.IsRewardStandBY);
        Assert.Equal(["RefreshAll"], events);

        hub.Recorder.Push("RewardSuccess");
        host.Step();
        // The same answer that sent nothing at the start of the test now sends a refresh, because
        // in this mode the locks follow readiness.
        Assert.Equal(["RefreshAll", "RefreshAll"], events);
    }

    [Fact]
    public void On_Honor_a_video_loaded_longer_than_eight_minutes_is_reloaded()
    {
        using var host = GameHost.Start(0.25f);
        var hub = RecordingAdHub.Wake(ADType.Honor);
        hub.isPlaying = true;
        hub.SetRewardIsStandBY(true);
        // Eight minutes are 480 seconds: 479 is still inside the limit, and the two seconds run
        // next pass it.
        host.RunSeconds(479f);
        Assert.Equal(0, hub.Recorder.Count("RewardReload"));
        host.RunSeconds(2f);
        Assert.Equal(1, hub.Recorder.Count("RewardReload"));
        Assert.False(hub.IsRewardStandBY);

        hub.Recorder.Push("RewardSuccess");
        host.Step();
        Assert.True(hub.IsRewardStandBY);
        // The new video starts its own eight minutes, so no second reload follows at once.
        Assert.Equal(1, hub.Recorder.Count("RewardReload"));
    }
}
