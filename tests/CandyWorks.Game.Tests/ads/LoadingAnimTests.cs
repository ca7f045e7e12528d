/*
 * Checks how the opening bar of the first scene behaves on six channels: on three it fills and
 * fades, on the other three it is switched off early. Title prepares the host, and the tests then
 * move time forward and read the bar.
 */
using System.Globalization;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.ads;

public sealed class LoadingAnimTests
{
    // The real title of a channel whose player agreed on an earlier start.
    static HeadlessHost Title(ADType channel)
    {
        var host = GameHost.Start();
        // The plugin, the channel and the stored consent are put in place before the scene is
        // loaded, so it starts with them.
        host.Runtime.SetService<INativeAdPlugin>(new RecordingAdPlugin());
        host.Runtime.SetService(new LaunchOptions { Channel = channel.ToString() });
        host.Prefs.SetInt(PrivacyConsent.Key, 1);
        host.Load(CandyGame.FirstScene).Step();
        return host;
    }

    /// <summary>
    /// Turns "50%" into 50; a text that is not a whole number throws and fails the test.
    /// </summary>
    static int Percent(LoadingAnim bar) => int.Parse(bar.valueTxt!.Content.TrimEnd('%'), CultureInfo.InvariantCulture);

    [Theory]
    [InlineData(ADType.Google)]
    [InlineData(ADType.HonorHaiWai)]
    [InlineData(ADType.Tencent)]
    public void The_title_s_opening_bar_fills_over_seven_seconds_counting_its_percent_then_fades(ADType channel)
    {
        using var host = Title(channel);
        var bar = LoadingAnim.Instance!;
        int finished = 0;
        bar.finEvent.AddListener(() => finished++);

        // Half of the seven seconds, so about 50 percent, with a margin of two for frame steps.
        host.RunSeconds(3.5f);
        Assert.True(bar.Node.ActiveInHierarchy);
        Assert.InRange(Percent(bar), 48, 52);
        Assert.InRange(bar.progressBar!.display!.fill!.FillAmount, 0.47f, 0.53f);
        Assert.Equal(0, finished);

        // Brings the total to 7.2 s, just past the end; the fade gets its own 0.6 s below.
        host.RunSeconds(3.7f);
        Assert.Equal(100, Percent(bar));
        Assert.Equal((1, false), (finished, bar.isPlaying));
        host.RunSeconds(0.6f);
        Assert.Equal(0f, bar.Node.GetComponent<CanvasGroup>()!.Alpha);
        Assert.True(host.IsReachable(host.Find("startBtn")));
    }

    [Theory]
    [InlineData(ADType.Honor)]
    [InlineData(ADType.Oppo)]
    [InlineData(ADType.Vivo)]
    public void On_the_domestic_channels_the_hub_s_start_switches_the_bar_off(ADType channel)
    {
        using var host = Title(channel);
        var bar = LoadingAnim.Instance!;
        Assert.True(bar.Node.ActiveSelf);
        host.RunSeconds(1f);
        Assert.False(bar.Node.ActiveSelf);
        Assert.True(MyADManager.Instance!.isPlaying);
    }
}
