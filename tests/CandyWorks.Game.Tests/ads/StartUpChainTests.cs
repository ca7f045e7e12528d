/*
 * Drives the ad hub's start-up on a headless host and checks which plugin calls it makes, in what
 * order and how often. Most tests go through StartRun, which seeds the stored answers and the
 * hub's switches, builds the hub in the start scene and steps one frame. The test then calls
 * HonorInitEnd, which stands for the end of the consent step, lets game time run and reads the
 * hub's recorder. The title test loads the game's first scene with a recording plugin instead,
 * because it also looks at the logo.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.ads;

public sealed class StartUpChainTests
{
    // Flags of a row: the player's recommendation choice, permissions off, an Oppo non-game build, a Vivo build without
    // aggregation, the Honor permissions and the authority dialog already asked for in an earlier run.
    [Flags]
    public enum Setup { None = 0, Recommend = 1, PermissionsOff = 2, OppoNotGame = 4, VivoNotJuHe = 8, PermissionsAsked = 16, AuthorityAsked = 32 }

    /// <summary>
    /// Returns the hub after one frame and before any consent, so a test sees the calls made at
    /// wake and decides itself when HonorInitEnd comes. The language and the stored answers are set
    /// before the hub is built, so its first frame already finds them. The caller keeps ownership
    /// of the host.
    /// </summary>
    static RecordingAdHub StartRun(HeadlessHost host, ADType channel, Setup setup = Setup.None, string device = "English")
    {
        host.Runtime.SystemLanguage = device;
        // The flag is stored as 1 under the hub's own key, just as an earlier run would have left
        // it; without the flag the key stays unset and the hub counts as not having asked.
        if (setup.HasFlag(Setup.PermissionsAsked)) host.Prefs.SetInt(MyADManager.KeyPermissions, 1);
        if (setup.HasFlag(Setup.AuthorityAsked)) host.Prefs.SetInt(MyADManager.KeyAuthority, 1);
        var hub = RecordingAdHub.InStartScene(host, channel, h =>
        {
            h.isHuoQuQuanXian = setup.HasFlag(Setup.Recommend);
            h.IsGuanBiQuanXian = setup.HasFlag(Setup.PermissionsOff);
            // This switch and the next are inverted: the flags name the exception, so Setup.None
            // gives an Oppo game build and a Vivo build with aggregation.
            h.isOppoGame = !setup.HasFlag(Setup.OppoNotGame);
            h.isVivoJuHe = !setup.HasFlag(Setup.VivoNotJuHe);
        });
        host.Step();
        return hub;
    }

    /// <summary>
    /// In each row null means no language is stored yet, so the device decides: both Chinese
    /// variants give 1, French gives 0. A stored 0 or 1 wins over the device, as in the row with
    /// ChineseSimplified and a stored 0, which stays 0.
    /// </summary>
    [Theory]
    [InlineData(ADType.Google, "ChineseSimplified", null, "US", 1)]
    [InlineData(ADType.HonorHaiWai, "ChineseSimplified", null, "US", 1)]
    [InlineData(ADType.HonorHaiWai, "French", null, "CN", 0)]
    [InlineData(ADType.Honor, "ChineseSimplified", null, "US", 1)]
    [InlineData(ADType.Tencent, "ChineseTraditional", null, "US", 1)]
    [InlineData(ADType.HonorHaiWai, "ChineseSimplified", 0, "CN", 0)]   // the player's English stays
    [InlineData(ADType.Google, "English", 1, "US", 1)]                 // and so does the player's Chinese
    public void The_title_s_first_start_follows_the_device_language_and_no_country_overwrites_a_stored_one(
        ADType channel, string device, int? stored, string country, int language)
    {
        using var host = GameHost.Start();
        host.Runtime.SystemLanguage = device;
        if (stored is { } chosen) host.Prefs.SetInt(MyAppLanguage.key, chosen);
        var plugin = new RecordingAdPlugin();
        host.Runtime.SetService<INativeAdPlugin>(plugin);
        host.Runtime.SetService(new LaunchOptions { Channel = channel.ToString() });
        host.Load(CandyGame.FirstScene).Step();
        // The country is pushed after the first frame, when the start has already chosen a
        // language, and must not change it: French with CN still ends at 0, ChineseSimplified with
        // US at 1.
        plugin.Push("SetCountry", country);
        host.RunSeconds(0.5f);
        // The default of -1 keeps a key that was never written apart from English, which is stored
        // as 0.
        Assert.Equal(language, host.Prefs.GetInt(MyAppLanguage.key, -1));
        Assert.Same(CandyWorks.Game.Art.PictureCatalog.GetSprite(language == 1 ? "logo_cn" : "logo"), host.Find("logo").Get<Image>().Sprite);
    }

    // The calls of a run whose consent ends on the first frame, banner traffic aside, 2 s on.
    [Theory]
    [InlineData(ADType.Google, Setup.None, "English",
        "IsBannerReady showOpen GetPara | UMengStart ChangeLanguage_en showOpen GetPara showOpen")]
    [InlineData(ADType.HonorHaiWai, Setup.None, "ChineseSimplified",
        "GetCountry IsBannerReady showOpen GetPara GetAppList | UMengStart ChangeLanguage_cn showOpen GetPara GetAppList showOpen")]
    [InlineData(ADType.Tencent, Setup.None, "English", "IsBannerReady | UMengStart ChangeLanguage_en showOpen")]
    [InlineData(ADType.All, Setup.None, "ChineseSimplified", "IsBannerReady | UMengStart ChangeLanguage_cn showOpen")]
    [InlineData(ADType.Honor, Setup.Recommend, "ChineseSimplified",
        "IsBannerReady | GetQuanXian UMengStart ChangeLanguage_cn GetPara GetAppList showOpen")]
    [InlineData(ADType.Honor, Setup.None, "English", "IsBannerReady | UMengStart ChangeLanguage_en GetPara GetAppList showOpen")]
    [InlineData(ADType.Honor, Setup.Recommend | Setup.PermissionsOff, "English", "IsBannerReady | UMengStart ChangeLanguage_en GetPara GetAppList showOpen")]
    [InlineData(ADType.Honor, Setup.Recommend | Setup.PermissionsAsked, "English", "IsBannerReady | UMengStart ChangeLanguage_en GetPara GetAppList showOpen")]
    [InlineData(ADType.Oppo, Setup.None, "English", "IsBannerReady | showAuthority UMengStart ChangeLanguage_en GetPara GetAppList showOpen")]
    [InlineData(ADType.Oppo, Setup.AuthorityAsked, "English", "IsBannerReady | UMengStart ChangeLanguage_en GetPara GetAppList showOpen")]
    [InlineData(ADType.Oppo, Setup.OppoNotGame, "English", "IsBannerReady | showAuthority")]
    [InlineData(ADType.Vivo, Setup.None, "English", "IsBannerReady | UMengStart ChangeLanguage_en GetPara GetAppList showOpen")]
    [InlineData(ADType.Vivo, Setup.Recommend, "English", "IsBannerReady | showAuthority UMengStart ChangeLanguage_en GetPara GetAppList showOpen")]
    [InlineData(ADType.Vivo, Setup.VivoNotJuHe, "English", "IsBannerReady | initLogin UMengStart ChangeLanguage_en GetPara GetAppList showOpen")]
    public void Each_channel_runs_its_chain_in_order(ADType channel, Setup setup, string device, string expected)
    {
        using var host = GameHost.Start();
        var hub = StartRun(host, channel, setup, device);
        // Has to be read before HonorInitEnd: its count is what later cuts the full call list into
        // the part before the consent and the part after it.
        var beforeConsent = hub.Recorder.Without("ShowBanner", "HideBanner");

        hub.HonorInitEnd();
        host.RunSeconds(2f);

        var all = hub.Recorder.Without("ShowBanner", "HideBanner");
        // Rebuilds the row's notation, with the calls before the consent left of the bar and the
        // later ones right of it. For Tencent that is "IsBannerReady", the bar, then "UMengStart
        // ChangeLanguage_en showOpen". Order and repeats both count, so one additional or swapped
        // call fails the row. The OppoNotGame row ends at showAuthority, which shows the chain
        // going no further in the 2 s.
        Assert.Equal(expected, string.Join(' ', beforeConsent) + " | " + string.Join(' ', all.Skip(beforeConsent.Count)));
        // The or-pattern binds tighter than &&, so the test reads: one of Honor, Oppo or Vivo, and
        // not OppoNotGame. Oppo with that flag therefore expects false, as do Google, HonorHaiWai,
        // Tencent and All.
        Assert.Equal(channel is ADType.Honor or ADType.Oppo or ADType.Vivo && !setup.HasFlag(Setup.OppoNotGame), hub.isPlaying);
    }

    /// <summary>
    /// The two overseas channels are tried on either side of the one-second limit: 0.5 s starts the
    /// chain, 1.5 s does not. Honor has no such limit here and still starts after 30 s.
    /// </summary>
    [Theory]
    [InlineData(ADType.Google, 0.5f, 1)]
    [InlineData(ADType.Google, 1.5f, 0)]
    [InlineData(ADType.HonorHaiWai, 1.5f, 0)]
    [InlineData(ADType.Honor, 30f, 1)]
    public void On_the_overseas_channels_only_a_consent_within_a_second_starts_the_chain(ADType channel, float consentAfter, int starts)
    {
        using var host = GameHost.Start();
        var hub = StartRun(host, channel);

        host.RunSeconds(consentAfter);
        hub.HonorInitEnd();
        // The consent is reported twice on purpose: the expected count is 1 and not 2, so a
        // repeated report must not run the chain again.
        hub.HonorInitEnd();
        // Gives a delayed start time to show up, so that a count of 0 means no start and not
        // merely one still to come.
        host.RunSeconds(1f);

        Assert.Equal(starts, hub.Recorder.Count("UMengStart"));
    }

    [Fact]
    public void The_Google_banner_comes_a_tenth_of_a_second_after_the_start_and_the_country_is_set_at_wake()
    {
        using var host = GameHost.Start();
        var hub = StartRun(host, ADType.Google);
        // One frame has already run inside StartRun, so a count of 0 shows that the banner waits.
        // No consent is sent in this test, so the banner does not depend on it.
        Assert.Equal(0, hub.Recorder.Count("ShowBanner"));
        Assert.True(host.Log.Contains("SetCountry US"));
        // The test pushes no country itself; the log line and the stored 0 for the English device
        // come from the first frame alone.
        Assert.Equal(0, host.Prefs.GetInt(MyAppLanguage.key, -1));

        host.RunSeconds(0.15f);
        Assert.Equal(1, hub.Recorder.Count("ShowBanner"));
    }

    [Fact]
    public void A_Vivo_login_end_from_the_plugin_and_from_the_fallback_starts_the_SDKs_once()
    {
        using var host = GameHost.Start();
        var hub = StartRun(host, ADType.Vivo, Setup.VivoNotJuHe);
        // Makes the recorder answer initLogin with VivoLoginEnd, so the plugin's reply comes as
        // soon as the chain asks for the login. It must be set before HonorInitEnd sets the chain
        // going.
        hub.Recorder.When("initLogin", "VivoLoginEnd", "ok");
        // A scale other than 1 makes the reset visible: the chain has to bring it back to 1 by the
        // next frame.
        GameTime.Scale = 0.5f;

        hub.HonorInitEnd();
        host.Step();
        Assert.Equal(1, hub.Recorder.Count("UMengStart"));
        Assert.Equal(1f, GameTime.Scale);
        // Leaves room for the fallback login end to fire after the plugin's own. The late push
        // below is a third one, and the counts must stay at 1 through all of them.
        host.RunSeconds(2f);
        hub.Recorder.Push("VivoLoginEnd", "late");
        host.RunSeconds(1f);

        Assert.Equal(1, hub.Recorder.Count("UMengStart"));
        Assert.Equal(1, hub.Recorder.Count("showOpen"));
    }

    [Fact]
    public void A_second_hub_destroys_itself_and_sends_nothing()
    {
        using var host = GameHost.Start();
        var first = StartRun(host, ADType.Tencent);
        // Changes the first hub so that the last check can tell whether the second one replaced or
        // overwrote its setting.
        first.isHuoQuQuanXian = true;
        var second = RecordingAdHub.InStartScene(host, ADType.Honor);
        // Two frames let the second hub wake and its destruction take effect before IsAlive is
        // read.
        host.Step(2);

        Assert.False(second.IsAlive());
        Assert.Empty(second.Recorder.Calls);
        Assert.Same(first, MyADManager.Instance);
        Assert.True(first.isHuoQuQuanXian);
    }

    [Fact]
    public void The_scene_lists_are_lower_cased_at_start()
    {
        using var host = GameHost.Start();
        var hub = RecordingAdHub.InStartScene(host, ADType.Honor, h =>
        {
            h.sceneNameList_Inter_honor = ["LV1", "Map"];
            // A character without case passes through unchanged while the Latin letter beside it
            // is lowered, so 商店A becomes 商店a.
            h.sceneNameList_Inter_oppo = ["商店A"];
        });
        host.Step();
        Assert.Equal(["lv1", "map"], hub.sceneNameList_Inter_honor);
        Assert.Equal(["商店a"], hub.sceneNameList_Inter_oppo);
    }
}
