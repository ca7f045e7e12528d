/*
 * Covers the language panel: storing the device language at first start, opening and closing the
 * view, and the hidden five-second hold that opens the house ad. Pack builds a small scene with
 * the panel, its two buttons and the ad component, and steps once so they have started. Tests that
 * depend on the ad channel wake the recording hub before that, then drive the panel by taps or a
 * simulated finger and read the preferences or the log.
 */
using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Tests.ads;

namespace CandyWorks.Game.Tests;

public class MyLanguageSelectPackTests
{
    /// <summary>
    /// An attempt to open the house ad leaves this log line, so counting it counts the openings. It
    /// has to match the logged text exactly.
    /// </summary>
    const string NotReady = "AD Kelmora插页广告,没有准备好";

    /// <summary>
    /// The panel component sits on the canvas and gets its view and buttons here, before the step.
    /// </summary>
    static MyLanguageSelectPack Pack(HeadlessHost host)
    {
        host.LoadScene("Start", () =>
        {
            var ui = Ui.Canvas();
            var view = ui.Child("languageView", 0, 0, 800, 600).Image(Color.White);
            var show = ui.Child("showBtn", -800, 400, 150, 100).Button();
            var close = view.Child("closeBtn", 300, 200, 120, 120).Button();
            ui.With<MyLanguageSelectPack>(p =>
            {
                p.view = view;
                p.showBtn = show.Get<Button>();
                p.closeBtn = close.Get<Button>();
            });
            new Node("KMInterAD").AddComponent<KMInterAD>();
        });
        host.Step();
        return host.Find("Canvas").Get<MyLanguageSelectPack>();
    }

    [Theory]
    [InlineData(null, "ChineseSimplified", true, 1)]
    [InlineData(ADType.Google, "French", true, 0)]
    [InlineData(ADType.HonorHaiWai, "ChineseSimplified", true, 1)]   // stored by the hub's wake, from the device
    [InlineData(ADType.Google, "ChineseSimplified", true, 1)]
    public void The_first_run_stores_the_device_language_on_every_channel(ADType? channel, string device, bool stored, int value)
    {
        using var host = GameHost.Start();
        host.Runtime.SystemLanguage = device;
        // A null channel leaves the hub asleep, so the panel alone has to store the language.
        if (channel is { } c) RecordingAdHub.Wake(c);

        Pack(host);

        Assert.Equal(stored, host.Prefs.HasKey(MyAppLanguage.key));
        // The default of -1 keeps a missing key apart from English, which is stored as 0.
        Assert.Equal(value, host.Prefs.GetInt(MyAppLanguage.key, -1));
    }

    [Fact]
    public void The_buttons_open_and_close_the_view()
    {
        using var host = GameHost.Start();
        var pack = Pack(host);
        // A scene search does not find the view while it is closed, so null here means hidden.
        Assert.Null(host.Runtime.Scenes.Find("languageView"));

        host.Tap("showBtn");
        Assert.True(pack.isShowing);
        Assert.NotNull(host.Runtime.Scenes.Find("languageView"));

        host.Tap("closeBtn");
        Assert.False(pack.isShowing);
        Assert.Null(host.Runtime.Scenes.Find("languageView"));
    }

    [Theory]
    [InlineData(ADType.Honor, 0)]        // the house ad switches itself off outside HonorHaiWai
    [InlineData(ADType.HonorHaiWai, 1)]
    [InlineData(ADType.Google, 0)]
    [InlineData(ADType.Vivo, 0)]
    public void A_five_second_hold_on_the_open_view_opens_the_house_ad_on_the_Honor_channels(ADType channel, int opens)
    {
        using var host = GameHost.Start();
        RecordingAdHub.Wake(channel);
        var pack = Pack(host);
        pack.ShowView();
        var finger = new Vector2(960, 540);

        host.TouchDown(0, finger);
        // 4.9 s and then 5.1 s lie on either side of the five-second limit.
        host.RunSeconds(4.9f);
        Assert.Equal(0, host.Log.Count(NotReady));
        host.RunSeconds(0.2f);
        Assert.Equal(opens, host.Log.Count(NotReady));
        // The finger has now been down for 10.1 s without lifting, enough for a second opening.
        host.RunSeconds(5f);
        Assert.Equal(2 * opens, host.Log.Count(NotReady));   // and it counts again

        host.TouchUp(0, finger);
        Assert.Equal(0f, pack.touchTime);
        // Two holds of 3 s make 6 s together, which would pass the limit if lifting did not reset
        // touchTime to zero.
        host.TouchDown(0, finger);
        host.RunSeconds(3f);
        host.TouchUp(0, finger);
        host.TouchDown(0, finger);
        host.RunSeconds(3f);
        Assert.Equal(2 * opens, host.Log.Count(NotReady));   // a lifted finger starts the count again
    }
}
