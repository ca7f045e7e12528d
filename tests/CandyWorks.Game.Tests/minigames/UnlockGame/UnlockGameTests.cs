using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.minigames;

public sealed class UnlockGameTests
{
    // The game's scene, the needle turning, with the sounds recorded.
    static (HeadlessHost host, UnlockGame game, RecordingAudioOutput audio) Playing(int seed = 1)
    {
        var host = GameHost.Start();
        var audio = new RecordingAudioOutput(host.Runtime.Clock);
        host.Runtime.Audio = audio;
        host.Runtime.Random.Reseed(seed);
        host.Load(UnlockGameScene.SceneName);
        var game = host.Runtime.Scenes.FindFirst<UnlockGame>()!;
        host.Until(() => game.isPlaying, "the needle to turn", 5f);
        return (host, game, audio);
    }

    // What the player sees: how far the needle is from the middle of the green mark, on the dial.
    internal static float Apart(UnlockGame g) => UnlockGame.Delta(g.moveItem!.LocalEulerAngles.Z, g.target!.LocalEulerAngles.Z);

    static void TapAnywhere(HeadlessHost host) => host.Tap(new Vector2(640, 200));

    // Waits for the needle to stand on the mark, then taps.
    static void TapOnTheMark(HeadlessHost host, UnlockGame game)
    {
        host.Until(() => MathF.Abs(Apart(game)) < 4f, "the needle on the mark", 10f);
        TapAnywhere(host);
    }

    /// <summary>As a player, from the dial's opening to the open lock.</summary>
    internal static void PlayToVictory(HeadlessHost host)
    {
        var game = host.Runtime.Scenes.FindFirst<UnlockGame>()!;
        host.Until(() => game.isPlaying, "the needle to turn", 5f);
        while (game.score < game.scoreMax) TapOnTheMark(host, game);
    }

    [Fact]
    public void Three_taps_on_the_mark_open_the_lock_and_the_victory_leads_back_to_the_games_room()
    {
        var (host, game, audio) = Playing();
        using var _ = host;
        int wins = 0;
        game.finEvent.AddListener(() => wins++);
        bool firstWay = game.isClockwise;

        for (int hit = 1; hit <= 3; hit++)
        {
            TapOnTheMark(host, game);
            Assert.Equal(hit, game.score);
            host.Step(30);
            Assert.Equal(hit / 3f, ProgressBar.Instance!.slider!.Value, 0.01f);
            if (hit < 3) Assert.Equal(hit % 2 == 1 ? !firstWay : firstWay, game.isClockwise);
        }
        Assert.False(game.isPlaying);
        host.RunSeconds(UnlockGame.HideDelay + 0.1f);
        Assert.Equal(1, wins);
        Assert.Contains("成功通关", audio.PlayedNames);
        var victory = VictoryView.Instance!;
        host.Until(() => victory.Node.Get<ViewDisplay>().isShowing, "the victory view", 5f);
        host.RunSeconds(1.5f).Tap("nextBtn");
        host.Until(() => host.ActiveScene == SceneNames.GamesRoom, "the games room", 10f);
        Assert.Equal(1f, host.Runtime.Clock.TimeScale);
    }

    [Fact]
    public void A_tap_beside_the_mark_fails_and_the_game_starts_again_from_nothing_after_a_pause()
    {
        var (host, game, audio) = Playing();
        using var _ = host;
        TapOnTheMark(host, game);
        Assert.Equal(1, game.score);
        bool way = game.isClockwise;

        host.Until(() => MathF.Abs(Apart(game)) > 60f, "the needle away from the mark", 10f);
        TapAnywhere(host);
        Assert.False(game.isPlaying);
        Assert.Contains("错误音", audio.PlayedNames);
        Assert.Contains(host.Log.Lines, static l => l.Text == "Fail");
        Assert.NotEqual(way, game.isClockwise);

        // Still for the pause and the start's second: taps meanwhile count for nothing.
        float still = game.moveItem!.LocalEulerAngles.Z;
        host.RunSeconds(1f);
        TapAnywhere(host);
        Assert.Equal(still, game.moveItem.LocalEulerAngles.Z, 0.01f);
        host.RunSeconds(UnlockGame.RestartDelay + UnlockGame.StartDelay - 1f);
        Assert.True(game.isPlaying);
        Assert.Equal(0, game.score);
    }

    [Fact]
    public void Letting_the_needle_run_past_the_mark_fails_without_a_tap()
    {
        var (host, game, audio) = Playing();
        using var _ = host;
        host.Until(() => !game.isPlaying, "the needle to run past", 20f);
        Assert.Contains("错误音", audio.PlayedNames);
        // It failed on the far side of the mark, within the 5 degrees past its window's middle.
        float past = game.isClockwise ? Apart(game) : -Apart(game);
        Assert.InRange(past, 4f, 6f);
    }

    [Theory]
    // Degrees of the needle from the mark along its turn (negative: not there yet), whether it turns clockwise.
    [InlineData(-12f, true, false, false)]
    [InlineData(-9f, true, true, false)]
    [InlineData(0f, true, true, false)]
    [InlineData(4f, true, true, false)]
    [InlineData(6f, true, true, true)]
    [InlineData(-9f, false, true, false)]
    [InlineData(6f, false, true, true)]
    [InlineData(20f, false, false, false)]
    public void The_hit_window_and_the_run_past_edge(float along, bool clockwise, bool hits, bool runsPast)
    {
        foreach (float mark in new[] { 120f, 3f, 357f })
        {
            using var host = GameHost.Start();
            UnlockGame? game = null;
            host.LoadScene("dial", () =>
            {
                var root = new Node("UnlockGame");
                game = root.AddComponent<UnlockGame>();
                game.target = root.Child("target");
                game.moveItem = root.Child("moveItem");
            });
            game!.isClockwise = clockwise;
            game.target!.LocalEulerAngles = new Vector3(0, 0, mark);
            game.moveItem!.LocalEulerAngles = new Vector3(0, 0, mark + (clockwise ? -along : along));
            game.isPlaying = true;

            game.CheckFail();
            Assert.Equal(runsPast, !game.isPlaying);
            game.isPlaying = true;
            game.score = 0;
            game.Click();
            Assert.Equal(hits, game.score == 1);
        }
    }

    // The first seed whose next draw on the dial falls in the range.
    static int SeedDrawing(HeadlessHost host, float from, float to)
    {
        for (int seed = 1; ; seed++)
        {
            host.Runtime.Random.Reseed(seed);
            float r = host.Runtime.Random.Range(0f, 360f);
            if (r >= from && r <= to) return seed;
        }
    }

    [Theory]
    // The needle's angle on the dial after a hit; the new mark falls just behind it, across the seam.
    [InlineData(5f, 351f, 359f)]
    [InlineData(1f, 347f, 355f)]
    [InlineData(8f, 354f, 359f)]
    public void A_mark_just_behind_the_needle_is_no_run_past_and_the_needle_comes_round_to_it(float needle, float from, float to)
    {
        var (host, game, _) = Playing();
        using var _h = host;
        game.isClockwise = true;
        game.lastAngleZ = needle;
        game.moveItem!.LocalEulerAngles = new Vector3(0, 0, needle);
        host.Runtime.Random.Reseed(SeedDrawing(host, from, to));
        // A hit turns the needle counter-clockwise and puts the mark behind it.
        game.AddScore();
        Assert.False(game.isClockwise);
        Assert.InRange(game.target!.LocalEulerAngles.Z, from, to);
        host.Step(3);
        Assert.True(game.isPlaying, "failed at once on a mark behind the needle");

        // Untapped, the needle goes round and fails just past the mark, as anywhere else on the dial.
        host.Until(() => !game.isPlaying, "the needle to run past", 10f);
        Assert.InRange(Apart(game), 4f, 6f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void After_many_turns_the_new_mark_is_still_away_from_the_needle(int seed)
    {
        var (host, game, _) = Playing(seed);
        using var _h = host;
        // The needle has gone round many times the same way: its driven angle is far from the dial's.
        game.lastAngleZ -= 360f * 7;
        game.AddScore();
        host.Step(3);
        Assert.True(game.isPlaying);
        Assert.True(MathF.Abs(Apart(game)) > 15f, $"the mark {game.target!.LocalEulerAngles.Z} next to the needle {game.moveItem!.LocalEulerAngles.Z}");
    }

}
