/*
 * Tests the score card in its own scene, with a recording audio output so that sounds and their
 * times can be checked. Opened loads the scene and steps once, after which the full show starts by
 * itself. Tests that want the short show or a single count must therefore cancel that pending
 * start first. The theory on CountAt needs no scene, as it passes in everything the calculation
 * uses.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.minigames;

public sealed class ChengJiDanCtrlTests
{
    static (HeadlessHost host, ChengJiDanCtrl card, RecordingAudioOutput audio) Opened()
    {
        var host = GameHost.Start();
        var audio = new RecordingAudioOutput(host.Runtime.Clock);
        // Set before the scene loads, so sounds made while it starts are recorded too.
        host.Runtime.Audio = audio;
        host.Load(ChengJiDanShowScene.SceneName).Step();
        return (host, host.Runtime.Scenes.FindFirst<ChengJiDanCtrl>()!, audio);
    }

    static string RankOf(ChengJiDanCtrl card, int row) => card.Rankings[row]!.Content;

    [Fact]
    public void The_full_show_counts_to_1850_in_jumps_while_the_player_climbs_to_the_top_then_bursts_and_ends()
    {
        var (host, card, audio) = Opened();
        using var _h = host;
        int ends = 0;
        card.finEvent.AddListener(() => ends++);
        // Read before the show, while row 0 still holds the top place; the rows move later, so the
        // position has to be kept now.
        var top = card.items[0]!.Position;
        var targets = new List<int>();
        var texts = new List<(double Time, string Text)>();
        // The show starts half a second in; each count lasts 1.5 s.
        host.RunSeconds(0.5f);
        for (int jump = 0; jump < 5; jump++)
        {
            // 90 frames at 60 a second make the 1.5 s of one count, so five rounds cover 7.5 s.
            for (int f = 0; f < 90; f++)
            {
                // Sampled every frame but stored only on a change, which leaves the starting 1000
                // and the five targets after it.
                if (targets.Count == 0 || targets[^1] != card.scoreNew) targets.Add(card.scoreNew);
                var shown = card.scoreTxt!.Content;
                if (texts.Count == 0 || texts[^1].Text != shown) texts.Add((host.Runtime.Clock.Time, shown));
                host.Step();
            }
        }
        Assert.Equal([1000, 1100, 1250, 1500, 1650, 1850], targets);
        Assert.Equal("1850", card.scoreTxt!.Content);
        for (int i = 1; i < texts.Count; i++) Assert.True(texts[i].Time - texts[i - 1].Time >= 0.0099, "the score text changes at most every 0.01 s");

        host.RunSeconds(1.2f);
        Assert.Equal(top.Y, card.items[ChengJiDanCtrl.PlayerRow]!.Position.Y, 0.01f);
        Assert.Equal("1", RankOf(card, ChengJiDanCtrl.PlayerRow));
        // The rows keep their index in items while they change places, so each of these slips one
        // rank: row 0 reads 2 and row 4 reads 6.
        Assert.Equal(["2", "3", "4", "5", "6"], Enumerable.Range(0, 5).Select(r => RankOf(card, r)));
        Assert.All(card.liZiArray, static p => Assert.True(p!.Node.ActiveSelf && p.IsPlaying));
        Assert.Contains(MyPlaySound.NameOf(SoundName.SmallSuccess), audio.PlayedNames);

        var ticks = audio.Plays.Where(static p => p.Clip == "dianji").Select(static p => p.RealTime).ToList();
        Assert.NotEmpty(ticks);
        for (int i = 1; i < ticks.Count; i++) Assert.True(ticks[i] - ticks[i - 1] >= 0.099, "the tick sounds at most every 0.1 s");

        Assert.Equal(0, ends);
        host.RunSeconds(2.1f);
        Assert.Equal(1, ends);
        Assert.All(card.liZiArray, static p => Assert.False(p!.IsEmitting));
        Assert.True(VictoryView.Instance!.Node.Get<ViewDisplay>().isShowing);
    }

    [Fact]
    public void The_short_show_stops_at_1500_with_the_player_in_the_third_row_from_the_top()
    {
        var (host, card, _) = Opened();
        using var _h = host;
        // Drops the full show's delayed start, which would otherwise begin half a second in and
        // run over the show played here.
        DelayScheduler.Current.KillAll();
        int ends = 0;
        card.finEvent.AddListener(() => ends++);
        var third = card.items[2]!.Position;
        card.Play2();
        host.RunSeconds(6.9f);
        Assert.Equal(1500, card.score);
        Assert.Equal(third.Y, card.items[ChengJiDanCtrl.PlayerRow]!.Position.Y, 0.01f);
        Assert.Equal("3", RankOf(card, ChengJiDanCtrl.PlayerRow));
        // The end has to fall between 6.9 and 7.1 s after Play2: not yet here, and exactly once
        // 0.2 s later.
        Assert.Equal(0, ends);
        host.RunSeconds(0.2f);
        Assert.Equal(1, ends);
    }

    /// <summary>
    /// The result is the start plus the elapsed share of the gap: 0.75 of 1.5 s is half of 100,
    /// giving 1050, and 0.3 of 1.5 s is a fifth, giving 1100 - 20 = 1080.
    /// </summary>
    [Theory]
    [InlineData(0.75f, 1.5f, 1000, 1100, 1050)]
    [InlineData(0.5f, 2f, 0, 2, 0)] // 0.5 rounds to the even 0
    [InlineData(1.5f, 2f, 0, 2, 2)] // 1.5 rounds to the even 2
    [InlineData(9f, 1.5f, 1000, 1100, 1100)] // a late frame lands on the target
    [InlineData(9f, 1.5f, 1100, 1000, 1000)] // counting down, likewise
    [InlineData(0.3f, 1.5f, 1100, 1000, 1080)]
    [InlineData(0.3f, 0f, 1000, 1300, 1300)] // a count of no length is at its end
    public void A_running_count_rounds_half_to_even_and_never_passes_its_target(float elapsed, float duration, int from, int to, int expected) =>
        Assert.Equal(expected, ChengJiDanCtrl.CountAt(elapsed, duration, from, to));

    [Fact]
    public void A_count_of_no_length_shows_its_target_at_once()
    {
        var (host, card, _) = Opened();
        using var _h = host;
        DelayScheduler.Current.KillAll();
        card.ScoreChange(1234, 0f);
        host.Step(2);
        Assert.Equal(1234, card.score);
        Assert.Equal("1234", card.scoreTxt!.Content);
    }
}
