/*
 * Checks how the ad hub takes the answers its plug-in sends back. Answers enter through the hub's
 * recorder, by Push or as a scripted reply to a call, and wait there until the host steps; the hub
 * then acts on each by its name. A test therefore pushes, steps, and only afterwards reads the
 * hub's flags, the log or what a start canvas received. StartCanvasProbe stands in the scene as a
 * start canvas and keeps the text of what the hub passed on.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.ads;

public sealed class PluginAnswerTests
{
    /// <summary>
    /// Steps once, so the hub has lived through a frame before a test pushes anything. The host is
    /// returned undisposed, which is why each caller puts it in a using of its own.
    /// </summary>
    static (HeadlessHost Host, RecordingAdHub Hub) Run(ADType channel)
    {
        var host = GameHost.Start();
        var hub = RecordingAdHub.InStartScene(host, channel);
        host.Step();
        return (host, hub);
    }

    [Fact]
    public void An_answer_is_taken_on_a_later_frame_never_inside_the_call()
    {
        var (host, hub) = Run(ADType.HonorHaiWai);
        using var _ = host;
        // Scripts the recorder to reply onNativeSuccess whenever IsNativeReady is called. The flag
        // must still be false straight after the call and turn true only with the next step.
        hub.Recorder.When("IsNativeReady", "onNativeSuccess");

        hub.IsNativeReady();
        Assert.False(hub.isNativeADReady);
        host.Step();
        Assert.True(hub.isNativeADReady);
    }

    [Fact]
    public void Late_repeated_and_empty_answers_change_only_what_they_say()
    {
        var (host, hub) = Run(ADType.Google);
        using var _ = host;
        int ends = 0;
        hub.openAdEndEvent.AddListener(() => ends++);

        // Half a minute of game time passes first, so the standby time checked below is clearly
        // different from zero. Its tolerance of 0.1 leaves room for the few extra frames stepped
        // around it.
        host.RunSeconds(30f);
        hub.Recorder.Push("onOpenSuccess");
        hub.Recorder.Push("onOpenEnd");
        hub.Recorder.Push("onOpenEnd");
        hub.Recorder.Push("onNativeSuccess", "");
        hub.Recorder.Push("onNativeSuccess", "");
        hub.Recorder.Push("ADInterIsReady", "");
        host.Step();

        Assert.Equal(1, ends);   // the end event runs its listeners once
        Assert.True(hub.isNativeADReady);
        Assert.True(hub.IsInterStandBY);
        Assert.Equal(30f, hub.interStandbyTime, 0.1f);
        Assert.True(host.Log.Contains("Quarn执行 onOpenSuccess"));
        Assert.Equal(0, host.Log.Lines.Count(l => l.Level == LogLevel.Error));
    }

    /// <summary>
    /// The last name differs from the accepted SetHuaWeiPara only in the case of its first letter,
    /// and its argument is well formed, so the name alone decides. An ignored answer must not be
    /// logged as an error.
    /// </summary>
    [Theory]
    [InlineData("RewardFinished", "")]
    [InlineData("", "x")]
    [InlineData("setHuaWeiPara", "R1|com.a")]   // names are exact
    public void An_answer_the_game_does_not_expect_is_logged_and_ignored(string name, string argument)
    {
        var (host, hub) = Run(ADType.Honor);
        using var _ = host;

        hub.Recorder.Push(name, argument);
        host.Step();

        Assert.True(host.Log.Contains("ad plug-in answer not expected, ignored: " + name));
        Assert.Equal(0, host.Log.Lines.Count(l => l.Level == LogLevel.Error));
    }

    [Fact]
    public void Answers_go_to_the_start_canvases_that_are_there_and_are_lost_without_them()
    {
        var (host, hub) = Run(ADType.HonorHaiWai);
        using var _ = host;
        hub.Recorder.Push("SetHuaWeiPara", "R1|com.own");   // before any canvas: only logged
        host.Step();
        // Both canvases join after the R1 answer was taken. Neither list below contains R1, so an
        // answer that found no canvas is not kept for later ones.
        var overseas = new Node("overseas").AddComponent<StartCanvasProbe>();
        overseas.overseas = true;
        var domestic = new Node("domestic").AddComponent<StartCanvasProbe>();

        hub.Recorder.Push("SetAppList", "com.a,com.b");
        hub.Recorder.Push("SetHuaWeiPara", "R2|com.own");
        hub.Recorder.Push("SetCountry", "FR");
        host.Step();

        // Three answers taken in one step arrive in the order they were pushed. The country
        // reaches only the overseas canvas, and its "True" is the refresh argument as text.
        Assert.Equal(["list com.a,com.b", "para R2|com.own", "country FR True"], overseas.Received);
        Assert.Equal(["list com.a,com.b", "para R2|com.own"], domestic.Received);
        Assert.True(host.Log.Contains("SetHuaWeiPara R1|com.own"));
    }

    [Fact]
    public void The_hub_takes_answers_across_scene_loads_and_a_broken_bridge_stops_nothing()
    {
        var (host, hub) = Run(ADType.Tencent);
        using var _ = host;
        hub.Recorder.ThrowOn = "HideBanner";
        // Pushed before the scene load and stepped after it, so the flag can only turn true if the
        // hub and its waiting answers outlive the old scene.
        hub.Recorder.Push("onNativeSuccess");
        host.LoadScene("Other", () => new Node("other"));
        host.Step();
        Assert.True(hub.isNativeADReady);

        MyADManager.StaticHideBanner();
        MyADManager.StaticShowBanner();

        // Looks at the last two calls alone, since earlier frames may have recorded others.
        // HideBanner is listed although it threw, and the ShowBanner after it still goes through
        // and updates the banner state.
        Assert.Equal(["HideBanner", "ShowBanner"], hub.Recorder.Calls.Skip(hub.Recorder.Calls.Count - 2));
        Assert.True(host.Log.Contains("ad plug-in call HideBanner failed: bridge down"));
        Assert.True(MyADBannerManager.Instance.IsBannerShowing);
    }

    [Fact]
    public void The_answers_without_argument_turn_ads_and_music_off_and_on()
    {
        var (host, hub) = Run(ADType.Google);
        using var _ = host;
        // Music is switched off and checked in a step of its own; otherwise the later check for
        // true would also pass if neither answer did anything.
        hub.Recorder.Push("CloseMusic");
        host.Step();
        Assert.False(host.Runtime.Music.MusicOn);
        hub.Recorder.Push("OpenMusic");
        hub.Recorder.Push("HideAD");
        host.Step();
        Assert.True(host.Runtime.Music.MusicOn);
        Assert.True(hub.IsHideAllAD);
    }
}

/// <summary>A start canvas that writes down what the hub hands it.</summary>
public sealed class StartCanvasProbe : Component, IAdStartCanvas
{
    public bool overseas;
    public bool canShowBanner = true;
    public List<string> showKMAD = [];
    public List<string> noBanner = [];

    /// <summary>
    /// Each entry is a kind word, a space and the value, in order of arrival. Tests compare whole
    /// lists, so a change of this format breaks them.
    /// </summary>
    public List<string> Received { get; } = [];

    public bool IsOverseas => overseas;
    public bool IsCanShowBanner => canShowBanner;
    public IReadOnlyList<string> sceneNameList_ShowKMAD => showKMAD;
    public IReadOnlyList<string> sceneNameList_NoBanner => noBanner;
    public void SetPara(string para) => Received.Add("para " + para);
    public void SetAppList(string list) => Received.Add("list " + list);
    public void SetCountry(string country, bool refresh) => Received.Add("country " + country + " " + refresh);
}
