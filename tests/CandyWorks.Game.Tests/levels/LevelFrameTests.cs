/*
 * Runs a bare level scene under rules each test supplies, to check what the shared frame does at
 * the start, at the auto-end and at the finish. Start builds the scene and hands back the host,
 * which each test disposes. The tests then advance game time and read the preferences, the
 * recorded sounds and the last requested scene.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.levels;

/// <summary>The level frame with each level's own values: start delay, auto-end flag, whether Next stays shown.</summary>
public class LevelFrameTests
{
    const string Scene = "LV99";

    /// <summary>
    /// The rules are static on the manager class, so they are set before the scene callback creates
    /// the manager; likewise the recorder and the "map" scene are in place before the load.
    /// </summary>
    static (HeadlessHost host, RecordingAudioOutput audio, FrameTestManager manager) Start(LevelRules rules, bool autoEnd)
    {
        FrameTestManager.NextRules = rules;
        var host = GameHost.Start();
        var audio = new RecordingAudioOutput(host.Runtime.Clock);
        host.Runtime.Audio = audio;
        host.Runtime.Scenes.Register("map", () => new Node("mapRoot"));
        FrameTestManager manager = null!;
        host.LoadScene(Scene, () =>
        {
            var parts = LevelSceneKit.Build();
            parts.Canvas.RotatingLight(0, 0, 800);
            manager = new Node("manager").AddComponent<FrameTestManager>();
            manager.mask = parts.Mask;
            manager.nextBtn = parts.NextBtn;
            manager.guang = parts.Canvas.FindChild("guang");
            manager.autoEnd = autoEnd;
        });
        return (host, audio, manager);
    }

    [Theory]
    [InlineData(AutoEndFlag.First, 0f, true)]
    [InlineData(AutoEndFlag.Last, 1f, true)]
    [InlineData(AutoEndFlag.None, 0.5f, false)]
    public void The_auto_end_comes_after_the_levels_start_delay_with_the_skip_batch_and_the_flag_as_the_level_says(AutoEndFlag flag, float delay, bool flagged)
    {
        var (host, audio, manager) = Start(new LevelRules("testtang", delay, flag), autoEnd: true);
        using var _ = host;
        host.Prefs.SetInt("testtang", 2);
        // Checks just before and just after the delay: with 1 s, nothing at 0.95 s and the end by
        // 1.05 s. A zero delay has no "before" to check.
        if (delay > 0f)
        {
            host.RunSeconds(delay - 0.05f);
            Assert.Null(MySceneLoader.LastRequested);
        }
        host.RunSeconds(0.1f);
        // The skip batch is 8, so 2 becomes 10.
        Assert.Equal(10, host.Prefs.GetInt("testtang"));
        Assert.Equal(flagged ? 1 : 0, host.Prefs.GetInt(Scene));
        Assert.False(host.Prefs.HasKey("map"));
        Assert.Equal("map", MySceneLoader.LastRequested);
        // The level's own start must not have run, nor any sound played.
        Assert.Equal(0, manager.starts);
        Assert.Empty(audio.Plays);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_finish_lights_up_and_shows_next_2_s_later_whose_first_tap_alone_pays_and_which_stays_only_where_the_level_says(bool staysShown)
    {
        var (host, audio, manager) = Start(new LevelRules("testtang", 0.5f, NextStaysShown: staysShown), autoEnd: false);
        using var _ = host;
        host.RunSeconds(0.55f);
        Assert.Equal(1, manager.starts);
        Assert.Equal(1, audio.CountPlays("欢呼"));
        Assert.True(manager.guang!.Get<ViewItemDisplay>().isShowing);
        var next = manager.nextBtn!.Get<ViewItemDisplay>();
        // The level starts at 0.5 s and Next is due 2 s later: still hidden at 2.45 s, shown by
        // 2.95 s.
        host.RunSeconds(1.9f);
        Assert.False(next.isShowing);
        host.RunSeconds(0.5f);
        Assert.True(next.isShowing);

        host.Tap("nextBtn");
        host.Tap("nextBtn");
        host.Step(3);
        // Stock begins unset, so one payment gives 5; a second tap that paid would give 10.
        Assert.Equal(5, host.Prefs.GetInt("testtang"));
        Assert.Equal(1, host.Prefs.GetInt(Scene));
        Assert.Equal(1, audio.CountPlays("dianji"));
        Assert.Equal(staysShown, next.isShowing);
    }

    [Fact]
    public void A_step_placed_in_another_levels_scene_finds_no_manager_and_says_so_instead_of_making_an_empty_one()
    {
        var (host, _, _) = Start(new LevelRules("testtang", 0.5f), autoEnd: false);
        using var _h = host;
        // The lookup comes first, so the scene search below also proves that it created no
        // manager.
        Assert.Null(Lv4GameManager.Instance);
        Assert.Equal(1, host.Log.Count("no Lv4GameManager in scene " + Scene));
        Assert.Null(host.Runtime.Scenes.FindFirst<Lv4GameManager>());
        Assert.NotNull(FrameTestManager.Instance);
    }
}
