using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.minigames;

public sealed class GamesRoomTests
{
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
        Assert.Equal(1f, host.Runtime.Clock.TimeScale);
        host.TapWhenReachable("backBtn");
        host.Until(() => host.ActiveScene == SceneNames.Home, "back on the home map", 10f);
        Assert.Equal(0, host.Log.Lines.Count(static l => l.Level == LogLevel.Error));
    }

    [Fact]
    public void The_room_offers_only_the_games_the_game_has()
    {
        using var host = new HeadlessHost();
        ComponentRegistry.RegisterAssembly(typeof(GamesRoomScene).Assembly);
        host.Runtime.Scenes.Register(new GamesRoomScene());
        host.Runtime.Scenes.Register(new UnlockGameScene());
        host.Load(SceneNames.GamesRoom).Step(2);
        Assert.NotNull(host.Runtime.Scenes.Find(UnlockGameScene.SceneName));
        Assert.Null(host.Runtime.Scenes.Find(GhostGameScene.SceneName));
    }
}
