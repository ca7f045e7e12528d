/*
 * Checks the loading screen that fills a bar over a native ad and then runs the action given to
 * Play. Make wakes a hub if a channel is given, builds the screen in a scene of its own and
 * returns host, screen and hub together. The tests call Play, move time forward and read the bar,
 * the continue button and the calls to the plugin.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.ads;

public sealed class NativeADLoadAnimTests
{
    /// <summary>
    /// Owns the host, so disposing of it ends the run; Hub is null when Make got no channel.
    /// </summary>
    sealed record Screen(HeadlessHost Host, NativeADLoadAnim Anim, RecordingAdHub? Hub) : IDisposable
    {
        public void Dispose() => Host.Dispose();

        public bool Shows(Node? node) => node is not null && node.ActiveSelf;
    }

    static Screen Make(ADType? channel, Action<RecordingAdHub>? setup = null, CompanyType brand = CompanyType.pellimar)
    {
        var host = GameHost.Start(0.1f);
        RecordingAdHub? hub = null;
        if (channel is { } c)
        {
            hub = RecordingAdHub.Wake(c);
            hub.companyType = brand;
            // The hub gets its brand and settings before the screen is built, so that they hold
            // from the screen's first frame.
            setup?.Invoke(hub);
        }
        host.LoadScene("Loading", () => NativeLoadScreenParts.Build(Ui.Canvas("Canvas").Child("screen").Fill(), 0));
        host.Step();
        return new Screen(host, host.Find("Canvas/screen").Get<NativeADLoadAnim>(), hub);
    }

    [Fact]
    public void The_bar_fills_in_4_s_over_the_native_ad_and_ends_by_itself()
    {
        using var s = Make(ADType.Google);
        // Moves the game clock to 10 s first, so that a bar measured from the start of the clock
        // instead of from Play would be full at once.
        s.Host.RunSeconds(10f - GameTime.Now);
        int done = 0;
        s.Anim.Play(() => done++);
        // Play resets the text to a bare "0"; the percent sign comes with the first update.
        Assert.Equal("0", s.Anim.text!.Content);
        Assert.True(s.Hub!.isNativeADShowing);
        Assert.Equal(["showNative"], s.Hub.Recorder.Calls);

        s.Host.RunSeconds(2f);
        Assert.Equal("50%", s.Anim.text.Content);
        Assert.Equal(0.5f, s.Anim.fill!.FillAmount, 0.03f);
        Assert.Equal(0, done);

        // Makes 4.1 s in all, just past the end of the bar.
        s.Host.RunSeconds(2.1f);
        Assert.Equal("100%", s.Anim.text.Content);
        Assert.Equal(1, done);
        Assert.Equal(["showNative", "closeNative"], s.Hub.Recorder.Calls);
        Assert.False(s.Hub.isNativeADShowing);
        // Two more seconds show that the action does not run again.
        s.Host.RunSeconds(2f);
        Assert.Equal(1, done);
    }

    // Without the automatic pass the bar group gives way to the continue button; its tap ends the screen. Only on
    // Oppo does that tap close the native ad, elsewhere the end hook of the load does.
    [Theory]
    [InlineData(ADType.Google, false)]
    [InlineData(ADType.Oppo, true)]
    public void Without_the_automatic_pass_the_continue_button_ends_the_screen(ADType channel, bool closes)
    {
        using var s = Make(channel, h => h.IsAutoPassLoading = false);
        int done = 0;
        s.Anim.Play(() => done++);
        s.Host.RunSeconds(4.2f);
        Assert.Equal(0, done);
        Assert.False(s.Shows(s.Anim.displayPack));
        Assert.True(s.Shows(s.Anim.jiXuBtn!.Node));
        // Its hint slides to the right and fades, again and again.
        var hint = s.Anim.jiXuBtn.Node.Get<NativeContinueBtn>().image!;
        // The samples over 16 frames must show three things: the hint moves while fully visible,
        // it is more than half faded at its end position of 70, and after the first eight samples
        // it is found near its start again, which proves the repeat.
        var seen = new List<(float X, float Alpha)>();
        for (int i = 0; i < 16; i++)
        {
            s.Host.Step();
            seen.Add((hint.Rect!.AnchoredPosition.X, CanvasGroup.AlphaAt(hint)));
        }
        Assert.Contains(seen, p => p.X > 30f && p.Alpha == 1f);
        Assert.Contains(seen, p => p.X == 70f && p.Alpha < 0.5f);
        Assert.Contains(seen.Skip(8), p => p.X < 10f);

        s.Host.Tap(s.Host.ScreenPointOf(s.Anim.jiXuBtn.Node));

        Assert.Equal(1, done);
        Assert.False(s.Shows(s.Anim.jiXuBtn.Node));
        Assert.Equal(closes, s.Hub!.Recorder.Calls.Contains("closeNative"));
        Assert.Equal(!closes, s.Hub.isNativeADShowing);
    }

    [Fact]
    public void On_Oppo_the_automatic_end_also_closes_the_native_ad_so_interstitials_are_not_refused_for_ever()
    {
        using var s = Make(ADType.Oppo);
        s.Anim.Play(() => { });
        // No tap here: the bar's own end must close the ad, which clears isNativeADShowing.
        s.Host.RunSeconds(4.2f);
        Assert.False(s.Hub!.isNativeADShowing);
        Assert.Equal(["showNative", "closeNative"], s.Hub.Recorder.Calls);
    }

    [Fact]
    public void A_second_play_restarts_the_bar_and_only_its_action_runs()
    {
        using var s = Make(null);
        var ran = new List<string>();
        s.Anim.Play(() => ran.Add("first"));
        s.Host.RunSeconds(3f);
        s.Anim.Play(() => ran.Add("second"));
        // Six seconds have passed since the first Play, so its action would have run at 4 s had
        // the second not replaced it. The second bar stands at 3 s and ends during the next 1.2 s.
        s.Host.RunSeconds(3f);
        Assert.Empty(ran);
        s.Host.RunSeconds(1.2f);
        Assert.Equal(["second"], ran);
    }

    [Fact]
    public void The_bar_runs_on_game_time()
    {
        using var s = Make(ADType.Honor);
        int done = 0;
        s.Anim.Play(() => done++);
        // Real frames go on for ten seconds while game time stands still, so the bar must stay at
        // 0; with the scale back at 1 it still needs its full 4 s.
        GameTime.Scale = 0f;
        s.Host.RunSeconds(10f);
        Assert.Equal(0, done);
        Assert.Equal(0f, s.Anim.fill!.FillAmount);
        GameTime.Scale = 1f;
        s.Host.RunSeconds(4.2f);
        Assert.Equal(1, done);
    }

    [Theory]
    [InlineData(CompanyType.pellimar, "tang_niuyatang")]
    [InlineData(CompanyType.Tosvanel, "tang_bangbangtang")]
    [InlineData(CompanyType.Orbelune, "tang_caihongtang")]
    public void The_brand_picks_the_look(CompanyType brand, string picture)
    {
        using var s = Make(ADType.Google, brand: brand);
        // Asks for the same object, not an equal picture, so the catalog has to return one shared
        // sprite per name.
        Assert.Same(CandyWorks.Game.Art.PictureCatalog.GetSprite(picture), s.Anim.loading!.Sprite);
        var own = CandyWorks.Game.Art.Palette.Plum;
        // Both texts are Plum for pellimar; for the other brands the pair must not be.
        Assert.Equal(brand == CompanyType.pellimar, s.Anim.text!.Color == own && s.Anim.loadingTxt!.Color == own);
    }
}
