using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.minigames;

public sealed class DropClickGameTests
{
    static (HeadlessHost host, DropClickGame game, RecordingAudioOutput audio) Opened()
    {
        var host = GameHost.Start();
        var audio = new RecordingAudioOutput(host.Runtime.Clock);
        host.Runtime.Audio = audio;
        host.Load(DropClickGameScene.SceneName);
        var game = host.Runtime.Scenes.FindFirst<DropClickGame>()!;
        host.Until(() => game.isPlaying, "the game", 5f);
        return (host, game, audio);
    }

    // What the player can tap: a candy on the screen, not fading away.
    internal static Node? ATappableCandy(DropClickGame game)
    {
        foreach (var item in game.clickItemParent!.GetComponentsInChildren<DropClickItem>())
            if (item.Node.ActiveInHierarchy && CanvasGroup.AlphaAt(item.Node) > 0.9f && item.Node.Position.Y > game.endPosY!.Position.Y + 0.5f)
                return item.Node;
        return null;
    }

    // Taps a candy on the screen each time there is one, until the round ends.
    static void CatchUntilTheEnd(HeadlessHost host, DropClickGame game, Action? afterTap = null)
    {
        for (int taps = 0; game.isPlaying; taps++)
        {
            Assert.True(taps < 100, $"{taps} taps and still playing: score {game.score}, misses {game.failSocre}, time scale {host.Runtime.Clock.TimeScale}");
            host.Until(() => ATappableCandy(game) is not null || !game.isPlaying, "a candy to tap", 5f);
            if (ATappableCandy(game) is { } candy) host.Tap(host.ScreenPointOf(candy));
            afterTap?.Invoke();
        }
    }

    static void WaitForTheFreeze(HeadlessHost host, DropClickGame game) =>
        host.Until(() => game.isTeaching && host.Runtime.Clock.TimeScale < 0.001f, "the freeze", 5f);

    /// <summary>As a player: the opening, then every candy caught until the twelfth wins.</summary>
    internal static void PlayToVictory(HeadlessHost host)
    {
        var game = host.Runtime.Scenes.FindFirst<DropClickGame>()!;
        host.Until(() => game.isPlaying, "the game", 5f);
        WaitForTheFreeze(host, game);
        CatchUntilTheEnd(host, game);
    }

    [Fact]
    public void Twelve_candies_tapped_win_after_the_opening_freeze_and_its_hint()
    {
        var (host, game, _) = Opened();
        using var _h = host;
        int wins = 0, losses = 0;
        game.finEvent.AddListener(() => wins++);
        game.failEvent.AddListener(() => losses++);

        // Two seconds in, time all but stops and the hand shows the first candy; no new candy comes meanwhile.
        WaitForTheFreeze(host, game);
        var hint = game.guideWithTimeScale!.Node;
        Assert.True(hint.ActiveSelf);
        int made = game.itemNum;
        host.RunSeconds(3f);
        Assert.Equal(made, game.itemNum);

        CatchUntilTheEnd(host, game, () =>
        {
            if (game.score == 1) Assert.Equal(1f, host.Runtime.Clock.TimeScale);
        });
        Assert.False(hint.ActiveSelf);
        Assert.Equal((1, 0, 12), (wins, losses, game.score));
        Assert.True(game.failSocre < DropClickGame.FailMax);
        host.RunSeconds(4f);
        Assert.Equal(1, wins);
        Assert.Equal(0, losses);
        Assert.True(VictoryView.Instance!.Node.Get<ViewDisplay>().isShowing);
    }

    [Fact]
    public void Eight_candies_on_the_grass_lose_and_the_replay_starts_again_from_nothing()
    {
        var (host, game, audio) = Opened();
        using var _h = host;
        int losses = 0;
        game.failEvent.AddListener(() => losses++);
        WaitForTheFreeze(host, game);
        // The first tap lets time go again; after that no candy is caught.
        host.Tap(host.ScreenPointOf(ATappableCandy(game)!));

        // Each miss brings a bubble: the odd ones the second bubble, the even ones the first.
        var bubbles = new List<string>();
        int seen = 0;
        for (int frame = 0; frame < 60 * 30 && game.isPlaying; frame++)
        {
            host.Step();
            if (game.failSocre == seen) continue;
            seen = game.failSocre;
            bool odd = seen % 2 == 1;
            Assert.True((odd ? game.duiHuaKuang2! : game.duiHuaKuang!).isShowing, $"the bubble of miss {seen}");
            bubbles.Add(odd ? "duiHuaKuang2" : "duiHuaKuang");
        }
        Assert.False(game.isPlaying);
        Assert.Equal(DropClickGame.FailMax, bubbles.Count);
        Assert.Equal(1, losses);
        Assert.Equal(DropClickGame.FailMax, game.failSocre);
        Assert.Contains(host.Log.Lines, static l => l.Text == "Fail");
        Assert.Equal(DropClickGame.FailMax, audio.PlayedNames.Count(static n => n == "ouch"));
        Assert.InRange(game.itemNum, DropClickGame.FailMax, DropClickGame.MaxItems);

        host.Until(() => host.IsReachable(host.Find("replayBtn")), "the replay button", 5f);
        host.Tap("replayBtn");
        Assert.True(game.isPlaying);
        Assert.Equal((0, 0), (game.score, game.failSocre));

        // The new round starts on an empty sky: at its freeze every candy is a falling one, and the hand hops on the first.
        host.Until(() => game.isTeaching && host.Runtime.Clock.TimeScale < 0.001f, "the second freeze", 5f);
        host.Step(30);
        var items = game.clickItemParent!.Children.Where(static c => !c.Destroyed).ToList();
        Assert.NotEmpty(items);
        Assert.All(items, static c => Assert.Equal(1f, CanvasGroup.AlphaAt(c), 3));
        var hand = game.guideWithTimeScale!.Node.Position;
        var first = items[0].Position;
        Assert.True(MathF.Abs(hand.X - first.X) < 0.01f && MathF.Abs(hand.Y - first.Y) < 0.3f, $"the hand at {hand}, the first candy at {first}");
        host.RunSeconds(10f);
        Assert.Equal(1, losses);
    }

    [Fact]
    public void A_run_makes_at_most_twenty_one_candies()
    {
        var (host, game, _) = Opened();
        using var _h = host;
        game.scoreMax = 1000;
        WaitForTheFreeze(host, game);
        host.Tap(host.ScreenPointOf(ATappableCandy(game)!));
        // Catch all but a few, so the round lasts until every candy has come.
        for (int frame = 0; frame < 60 * 40 && game.isPlaying; frame++)
        {
            if (game.itemNum < 19 && ATappableCandy(game) is { } candy) host.Tap(host.ScreenPointOf(candy));
            else host.Step();
        }
        Assert.Equal(DropClickGame.MaxItems, game.itemNum);
    }
}
