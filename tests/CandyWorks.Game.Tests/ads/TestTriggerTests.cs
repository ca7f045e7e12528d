/*
 * Checks the hub's test triggers: W and S change the time scale, and five fingers held for 5 s
 * start a reward video. Without the setting neither may do anything. Most tests wake a hub
 * directly and set isTestTriggerOn by hand, while one builds the title scene to show that the
 * setting arrives from the command line through LaunchOptions.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.ads;

public sealed class TestTriggerTests
{
    /// <summary>
    /// Presses five separate touch ids, holds them for the given time and lifts them. The closing
    /// step is needed for the hub to see a frame with no touches, in which it resets its count.
    /// </summary>
    static void FiveFingers(HeadlessHost host, float seconds)
    {
        for (int i = 0; i < 5; i++) host.TouchDown(i + 1, new Vector2(100 + i * 50, 300));
        host.RunSeconds(seconds);
        for (int i = 0; i < 5; i++) host.Runtime.Input.TouchUp(i + 1, new Vector2(100 + i * 50, 300));
        host.Step();
    }

    [Fact]
    public void A_build_without_the_test_setting_ignores_the_keys_and_five_fingers()
    {
        using var host = GameHost.Start(0.1f);
        var hub = RecordingAdHub.Wake(ADType.Google);
        Assert.False(hub.isTestTriggerOn);

        host.PressKey(Key.W);
        Assert.Equal(1f, GameTime.Scale);
        // Six seconds is longer than the 5 s hold, so the missing video is due to the setting
        // being off and not to a short press.
        FiveFingers(host, 6f);
        Assert.DoesNotContain("ShowRewardVideo", hub.Recorder.Calls);
        Assert.False(host.Log.Contains("Input.touchCount == 5"));
    }

    [Theory]
    [InlineData(new string[0], 1f)]
    [InlineData(new[] { "--test-triggers" }, 10f)]
    public void The_title_s_hub_takes_the_test_setting_from_the_command_line(string[] args, float scaleAfterW)
    {
        using var host = GameHost.Start(0.1f);
        // The options have to be registered before the scene is built, since the hub takes its
        // setting from them. Both rows must parse to a result, with no arguments meaning triggers
        // off.
        host.Runtime.SetService(LaunchOptions.Parse(args, out _)!);
        host.Runtime.SetService<INativeAdPlugin>(new RecordingAdPlugin());
        host.LoadScene("Start", AdHubSetup.Build);
        host.Step();
        host.PressKey(Key.W);
        Assert.Equal(scaleAfterW, GameTime.Scale);
        host.PressKey(Key.S);
        Assert.Equal(1f, GameTime.Scale);
    }

    [Fact]
    public void With_the_test_setting_W_and_S_set_the_time_scale()
    {
        using var host = GameHost.Start(0.1f);
        var hub = RecordingAdHub.Wake(ADType.Google);
        hub.isTestTriggerOn = true;
        host.PressKey(Key.W);
        Assert.Equal(10f, GameTime.Scale);
        host.PressKey(Key.S);
        Assert.Equal(1f, GameTime.Scale);
    }

    [Theory]
    [InlineData(4.8f, 0)]
    [InlineData(5.3f, 1)]
    public void With_the_test_setting_five_fingers_held_5_s_start_a_video_that_pays_nothing(float seconds, int videos)
    {
        using var host = GameHost.Start(0.1f);
        var hub = RecordingAdHub.Wake(ADType.Google);
        hub.isTestTriggerOn = true;
        int paid = 0;
        hub.SetRewardIsStandBY(true);
        // Pays one real reward first, which proves the callback works. After the finger video,
        // paid must still be 1, so the earlier callback is not run a second time.
        hub.ShowRewardVideo(() => paid++, null);
        hub.Recorder.Push("RewardFinish");
        host.Step();
        Assert.Equal(1, paid);
        // Drops the first ShowRewardVideo from the record, so the count below covers the finger
        // trigger alone.
        hub.Recorder.Clear();
        // A video is ready in both rows, so the 0 in the 4.8 s row comes from the short hold.
        hub.SetRewardIsStandBY(true);

        FiveFingers(host, seconds);
        hub.Recorder.Push("RewardFinish");
        host.Step();

        Assert.Equal(videos, hub.Recorder.Count("ShowRewardVideo"));
        Assert.Equal(1, paid);
        Assert.Equal(0f, hub.touchTime);
        // Lifting the fingers early resets the count.
        if (videos == 0) Assert.True(host.Log.Contains("Input.touchCount == 0 touchTime = 0"));
    }
}
