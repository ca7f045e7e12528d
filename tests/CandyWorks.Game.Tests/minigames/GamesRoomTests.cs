/*
 * Drives the games room through a headless host by simulated taps: from the home map into a game
 * and back, through a whole game to its victory, and over the room's own layout. The two theories
 * over Games() take their scene names from the room's own list, and Players maps such a name to
 * the routine that plays it. PlayFromTheRoom joins the two: it expects the room to be the active
 * scene, taps a tile, runs the routine and returns through the victory's Next button. The
 * remaining tests check which tiles appear and how tiles, title and labels fit the screen.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.minigames;

public sealed class GamesRoomTests
{
    /// <summary>
    /// Reading the room's own list means a game added there is tested without an edit here, but it
    /// then also needs an entry in Players.
    /// </summary>
    public static TheoryData<string> Games() => [.. GamesRoomScene.Games.Select(static g => g.SceneName)];

    [Theory]
    [MemberData(nameof(Games))]
    public void Every_game_is_reached_from_the_home_map_by_taps_and_left_with_time_running_again(string game)
    {
        using var host = GameHost.Start(0.05f);
        host.Load(SceneNames.Home).Step(2);
        host.TapWhenReachable("youxiting");
        host.Until(() => host.ActiveScene == SceneNames.GamesRoom, "the games room", 10f);
        host.TapWhenReachable(game);
        host.Until(() => host.ActiveScene == game, game, 10f);
        // Left in slow motion, as in a lesson.
        host.Runtime.Clock.TimeScale = 0.001f;
        host.TapWhenReachable("backBtn", 30f);
        host.Until(() => host.ActiveScene == SceneNames.GamesRoom, "back in the games room", 60f);
        // The slow scale of 0.001 was set inside the game, so a 1 here shows that leaving the game
        // put normal speed back.
        Assert.Equal(1f, host.Runtime.Clock.TimeScale);
        host.TapWhenReachable("backBtn");
        host.Until(() => host.ActiveScene == SceneNames.Home, "back on the home map", 10f);
        Assert.Equal(0, host.Log.Lines.Count(static l => l.Level == LogLevel.Error));
    }

    // How a player plays each game of the room from its opening to its victory; a show plays itself and is watched.
    internal static readonly Dictionary<string, Action<HeadlessHost>> Players = new()
    {
        [UnlockGameScene.SceneName] = UnlockGameTests.PlayToVictory,
        [YouQiTongGameScene.SceneName] = YouQiTongGameTests.PlayToVictory,
        [DropClickGameScene.SceneName] = DropClickGameTests.PlayToVictory,
        [GhostGameScene.SceneName] = GhostGameTests.PlayToVictory,
        [DianXianGameScene.SceneName] = DianXianGameTests.PlayToVictory,
        [DragDrawLineGameScene.SceneName] = DragDrawLineGameTests.PlayToVictory,
        [PaoPaoGameScene.SceneName] = PaoPaoGameTests.PlayToVictory,
        [JianDaoGameScene.SceneName] = JianDaoGameTests.PlayToVictory,
        [QieXianGameScene.SceneName] = QieXianGameTests.PlayToVictory,
        [DockCutGameScene.SceneName] = DockCutGameTests.PlayToVictory,
        [FruitCutGameScene.SceneName] = FruitCutGameTests.PlayToVictory,
        [PuzzleGameScene.SceneName] = PuzzleGameTests.PlayToVictory,
        [ScoreShowScene.SceneName] = static _ => { },
        [ChengJiDanShowScene.SceneName] = static _ => { },
        [StageShowScene.SceneName] = StageShowTests.PlayToVictory,
        [ComicShowScene.SceneName] = ComicShowTests.PlayToVictory,
    };

    [Theory]
    [MemberData(nameof(Games))]
    public void Every_game_is_played_by_the_pointer_to_its_victory_whose_next_leads_back_to_the_room(string game)
    {
        // Checked before the host starts, so a game without an entry fails with its name rather
        // than with a missing-key exception from the lookup in PlayFromTheRoom.
        Assert.True(Players.ContainsKey(game), "no player for " + game);
        using var host = GameHost.Start();
        host.Load(SceneNames.Home).Step(2);
        host.TapWhenReachable("youxiting");
        host.Until(() => host.ActiveScene == SceneNames.GamesRoom, "the games room", 10f);
        PlayFromTheRoom(host, game);
        Assert.Equal(0, host.Log.Lines.Count(static l => l.Level == LogLevel.Error));
    }

    /// <summary>From the games room: taps the game's tile, plays it to its victory and takes its Next back to the room.</summary>
    internal static void PlayFromTheRoom(HeadlessHost host, string game)
    {
        // One string serves twice: it is the name of the tile's node and the name of the scene the
        // tile opens.
        host.TapWhenReachable(game);
        host.Until(() => host.ActiveScene == game, game, 10f);
        // The player starts once the loading curtain has lifted off the game.
        host.Until(() => host.Runtime.Scenes.Find("backBtn") is { } back && host.IsReachable(back), game + " uncovered", 10f);
        Players[game](host);
        // A player routine may return as soon as the goal is reached, and the empty ones return at
        // once, so the wait below has to cover the rest of the game or the whole show, up to its
        // limit of 30.
        var next = VictoryView.Instance!.nextBtn!.Node;
        host.Until(() => host.IsReachable(next), "the victory's next button", 30f);
        host.Tap(host.ScreenPointOf(next));
        host.Until(() => host.ActiveScene == SceneNames.GamesRoom, "back in the games room", 10f);
    }

    [Fact]
    public void The_room_offers_only_the_games_the_game_has()
    {
        // A bare host with two scenes registered by hand: the room still lists its other games,
        // but only the lock game can be opened, so the ghost game must get no tile.
        using var host = new HeadlessHost();
        ComponentRegistry.RegisterAssembly(typeof(GamesRoomScene).Assembly);
        host.Runtime.Scenes.Register(new GamesRoomScene());
        host.Runtime.Scenes.Register(new UnlockGameScene());
        host.Load(SceneNames.GamesRoom).Step(2);
        Assert.NotNull(host.Runtime.Scenes.Find(UnlockGameScene.SceneName));
        Assert.Null(host.Runtime.Scenes.Find(GhostGameScene.SceneName));
    }

    [Fact]
    public void The_tiles_rise_above_a_banner_while_it_shows_and_still_lead_to_their_games()
    {
        using var host = GameHost.Start(0.05f);
        host.Load(SceneNames.GamesRoom).Step(2);
        var tiles = host.Find("games").Rect!;
        var (y, height) = (tiles.AnchoredPosition.Y, tiles.SizeDelta.Y);
        // A banner of 150 units shows under the room: the tiles' view gives up its bottom 165 units.
        MyADBannerManager.SetBanner(true, 150);
        // The height is announced after the banner is set, and a step runs before the tiles are
        // measured.
        MyADEvent.UpdateHeight();
        host.Step();
        // The height lost is 150 + 15 = 165. The position rises by half of that, 82.5 cut to 82,
        // so a rect centred on its position keeps its top within half a unit and gives up the
        // space at its bottom.
        Assert.Equal((y + 82, height - 165), (tiles.AnchoredPosition.Y, tiles.SizeDelta.Y));
        // The banner is hidden with its height still 150, so the exact return to the first values
        // shows that a hidden banner takes no room.
        MyADBannerManager.SetBanner(false, 150);
        MyADEvent.UpdateHeight();
        host.Step();
        Assert.Equal((y, height), (tiles.AnchoredPosition.Y, tiles.SizeDelta.Y));
        MyADBannerManager.SetBanner(true, 150);
        MyADEvent.UpdateHeight();
        host.TapWhenReachable(UnlockGameScene.SceneName);
        host.Until(() => host.ActiveScene == UnlockGameScene.SceneName, "the lock dial", 10f);
    }

    [Theory]
    [InlineData(2400, 1080, 1200 - 128)]
    [InlineData(1920, 1080, 1200)]
    public void The_title_gives_the_notch_of_a_wide_screen_its_room(int width, int height, float titleWidth)
    {
        using var host = GameHost.Start(0.05f);
        // The size is set before the scene loads, so the title is laid out for it: 1200 - 128 =
        // 1072 at 2400 wide, the full 1200 at 1920.
        host.SetScreen(width, height);
        host.Load(SceneNames.GamesRoom).Step(2);
        Assert.Equal(titleWidth, host.Find("Canvas/title").Rect!.SizeDelta.X);
    }

    [Fact]
    public void Every_tile_s_label_is_on_the_screen_and_clear_of_the_background_s_table_edge()
    {
        using var host = GameHost.Start();
        host.Load(SceneNames.GamesRoom).Step(2);
        // The station background's table edge: 68 % of its 540 rows down and 14 more, drawn at twice that on the 1080 screen.
        float edge = (540f - (0.68f * 540f + 14f)) * 2f / 100f - 5.4f;
        var labels = host.Find("games").Children.Select(t => t.FindChild("label")!).ToList();
        // Without this an empty list would skip the loop and pass.
        Assert.NotEmpty(labels);
        foreach (var label in labels)
        {
            var box = shops.UiBoxes.BoxOf(label);
            // The edge works out at (540 - 381.2) * 2 / 100 - 5.4 = -2.224. A label passes when
            // its bottom is at -2.194 or higher, or its top at -2.254 or lower; a box reaching
            // into the band between fails.
            Assert.False(box.Bottom < edge + 0.03f && box.Top > edge - 0.03f, $"the table edge runs through {label.Parent!.Name}'s label");
            Assert.InRange(box.Bottom, -5.4f, 5.4f);
        }
    }
}
