using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.scenes;

public sealed class HomeSceneTests
{
    // The game with stand-in scenes of the given names, on the home map.
    static HeadlessHost Home(params string[] standIns)
    {
        var host = GameHost.Start(0.05f);
        foreach (var name in standIns) host.Runtime.Scenes.Register(name, () => new Node(name + "Root"));
        host.Load(HomeScene.SceneName).Step(2);
        return host;
    }

    [Fact]
    public void The_map_offers_the_places_the_game_has_and_nothing_it_cannot_open()
    {
        using var host = Home();
        Assert.NotNull(host.Runtime.Scenes.Find("tangguodian"));
        // The supermarket must be on the map exactly when the game has the scene named "Map", so
        // the test holds with or without it.
        Assert.Equal(host.Runtime.Scenes.Has("Map"), host.Runtime.Scenes.Find("chaoshi") is not null);
        var map = host.Runtime.Scenes.FindFirst<MapSceneTemplate>()!;
        var offered = HomeScene.Levels.Where(host.Runtime.Scenes.Has).ToArray();
        // The order counts too: the map must list the levels as HomeScene.Levels does, with the
        // absent ones left out.
        Assert.Equal(offered, map.sceneNames);
        Assert.Equal(0, host.Log.Lines.Count(l => l.Level == LogLevel.Error));
    }

    [Fact]
    public void Without_levels_or_places_in_the_game_the_map_shows_no_path_and_no_buildings()
    {
        // A bare host, not GameHost.Start: just the home scene is registered, so the map finds no
        // level and no shop to offer.
        using var host = new HeadlessHost();
        ComponentRegistry.RegisterAssembly(typeof(HomeScene).Assembly);
        host.Runtime.Scenes.Register(new HomeScene());
        host.Load(HomeScene.SceneName).Step(2);
        Assert.Null(host.Runtime.Scenes.Find("tangguodian"));
        Assert.Null(host.Runtime.Scenes.Find("player"));
        Assert.Empty(host.Runtime.Scenes.FindAll<MapSceneTemplate>());
        Assert.NotNull(host.Runtime.Scenes.Find("settingBtn"));
        Assert.Equal(0, host.Log.Lines.Count(l => l.Level == LogLevel.Error));
    }

    [Fact]
    public void The_candy_shop_building_leads_to_the_candy_shop()
    {
        using var host = Home();
        host.Tap("tangguodian");
        Assert.Equal("map", host.Prefs.GetString("GameNameKey"));
        host.RunSeconds(1.6f);
        Assert.Equal("map", MySceneLoader.LastRequested);
        host.Until(() => host.ActiveScene == "map", "the candy shop", 10f);
    }

    [Fact]
    public void The_levels_the_game_has_stand_on_the_path_and_a_tap_walks_there_and_opens_the_level()
    {
        using var host = Home("LV6", "LV9");
        var map = host.Runtime.Scenes.FindFirst<MapSceneTemplate>()!;
        // The levels built so far, with the two stand-ins among them in level order.
        Assert.Equal(HomeScene.Levels.Where(host.Runtime.Scenes.Has), map.sceneNames);
        Assert.Contains("LV6", map.sceneNames);
        int nine = Array.IndexOf(map.sceneNames, "LV9");
        // Level 9 comes last but for level 10.
        Assert.Equal("LV9", map.sceneNames.Last(n => n != "LV10"));
        // Buttons, marks and scene names share one index, which is why the position of LV9 in the
        // names also picks its button and its mark.
        Assert.Equal(map.sceneNames.Length, map.buttons.Count);
        var player = host.Find("player");
        // Before a level has been tapped, the player stands on the first mark.
        Assert.Same(map.marks[0], player.Parent);

        host.Tap(host.ScreenPointOf(map.buttons[nine].Node));
        // The tapped level is stored at once, before the walk; the return to the map at the end
        // relies on it.
        Assert.Equal(nine, PlayerSaveData.GetLastLevel());
        var walk = player.Get<UIMovePath>();
        Assert.Equal(map.marks[nine].Position.X, walk.posArray[^1]!.Position.X, 3);
        // The walk is as long as the way from the first level built to this one.
        host.Until(() => player.Parent == walk.posArray[^1], "the walk", 10f);
        Assert.Equal(new Vector3(HomeScene.ZoomScale), host.Find("mapContent").LocalScale);
        host.RunSeconds(0.2f);
        Assert.Equal("LV9", MySceneLoader.LastRequested);
        host.Until(() => host.ActiveScene == "LV9", "level 9", 10f);

        // Back on the map the player stands on the level played last.
        host.Load(HomeScene.SceneName).Step(2);
        // The load builds the scene anew, so the map component is looked up again rather than
        // reusing the one from before the walk.
        map = host.Runtime.Scenes.FindFirst<MapSceneTemplate>()!;
        Assert.Same(map.marks[nine], host.Find("player").Parent);
    }

    [Fact]
    public void The_corner_menu_opens_and_leads_back_to_the_title()
    {
        using var host = Home();
        var menu = host.Runtime.Scenes.FindFirst<ButtonPackage>()!;
        Assert.Equal(0f, host.Find("startBtn").Get<CanvasGroup>().Alpha);
        host.Tap("settingBtn");
        host.RunSeconds(0.6f);
        Assert.True(menu.isOpen);
        Assert.Equal(-170f, host.Find("startBtn").LocalPosition.X, 2);
        host.Tap("startBtn");
        Assert.Equal(StartScene.SceneName, MySceneLoader.LastRequested);
        host.Until(() => host.ActiveScene == StartScene.SceneName, "the title", 10f);
    }

    [Fact]
    public void The_corner_menu_s_buttons_answer_a_tap_with_a_sound_and_a_bump()
    {
        using var host = Home();
        var audio = new RecordingAudioOutput(host.Runtime.Clock);
        host.Runtime.Audio = audio;
        host.RunSeconds(0.3f);
        var setting = host.Find("settingBtn");
        host.TapWhenReachable("settingBtn").RunSeconds(0.1f);
        Assert.Contains("click_btn", audio.PlayedNames);
        // Caught 0.1 seconds after the tap, in the middle of the bump; the scale must be back at 1
        // by the end of the next 0.8 seconds.
        Assert.NotEqual(1f, setting.LocalScale.X);
        host.RunSeconds(0.8f);
        Assert.Equal(1f, setting.LocalScale.X, 3);

        // The entries, open now, grow by a third and come back with the "ok" click.
        foreach (var name in new[] { "musicBtn", "Like" })
        {
            var entry = host.Find("Canvas/cornerMenu/" + name);
            // Counted before the tap, since the recorder keeps the plays of the earlier entry as
            // well.
            int oks = audio.CountPlays("ok");
            host.TapWhenReachable("Canvas/cornerMenu/" + name).RunSeconds(0.2f);
            Assert.Equal(oks + 1, audio.CountPlays("ok"));
            // Compared to one decimal, so 1.27 or 1.34 would pass as well.
            Assert.Equal(1.3f, entry.LocalScale.X, 1);
            host.RunSeconds(0.4f);
            Assert.Equal(1f, entry.LocalScale.X, 3);
        }
    }

    [Fact]
    public void The_corner_menu_opens_clear_of_every_building_and_its_arrow_tapped_again_closes_it()
    {
        using var host = Home();
        var menu = host.Runtime.Scenes.FindFirst<ButtonPackage>()!;
        host.Tap("settingBtn");
        host.RunSeconds(0.6f);
        Assert.True(menu.isOpen);
        foreach (var entry in menu.items)
            foreach (var building in HomeScene.Destinations)
                Assert.False(Overlap(entry.Node, host.Find(building.Picture)), entry.Node.Name + " covers " + building.Picture);
        host.Tap("settingBtn");
        host.RunSeconds(0.6f);
        Assert.False(menu.isOpen);
        Assert.All(menu.items, i => Assert.Equal(0f, i.Node.Get<CanvasGroup>().Alpha));
        // Closed by its arrow, the menu leaves the map's buildings to the pointer again.
        host.Tap("chaoshi").RunSeconds(1.6f);
        Assert.Equal(SceneNames.Supermarket, MySceneLoader.LastRequested);
    }

    // The world rectangles of the two objects overlap.
    static bool Overlap(Node a, Node b)
    {
        Span<Vector3> ca = stackalloc Vector3[4], cb = stackalloc Vector3[4];
        a.Rect!.GetWorldCorners(ca);
        b.Rect!.GetWorldCorners(cb);
        // Corner 0 is the bottom left and corner 2 the top right. Two rectangles overlap when each
        // begins before the other ends, both across and up; the strict comparison lets them touch:
        // 0 to 2 and 2 to 4 do not overlap.
        return ca[0].X < cb[2].X && cb[0].X < ca[2].X && ca[0].Y < cb[2].Y && cb[0].Y < ca[2].Y;
    }

    [Fact]
    public void No_level_stop_or_building_stands_on_a_tree()
    {
        using var host = Home();
        // The level buttons, named by their order on the path.
        var stops = host.Runtime.Scenes.FindFirst<MapSceneTemplate>()!.buttons.Select(b => b.Node).ToList();
        // Buildings whose scenes the game lacks are not on the map, so the ones not found are
        // dropped.
        var buildings = new[] { "tangguodian", "chaoshi", "youxiting", "fuzhuangdian" }.Select(host.Runtime.Scenes.Find).Where(n => n is not null).Select(n => n!);
        Assert.NotEmpty(stops);
        // Tree positions are in the background's own pixels, rows from the top, with y at the foot
        // of the tree. A tree at (480, 270) has its foot at 480 * 2 - 960 = 0 across and 540 - 270
        // * 2 = 0 up, the middle of the screen; dividing by 100 gives world units.
        foreach (var (x, y, size) in CandyWorks.Game.Art.HomeArt.Trees)
        {
            // The background is drawn at half size over the 1920 x 1080 screen, its top-left corner at (-960, 540).
            var crown = new shops.UiBoxes.Box(
                ((x - CandyWorks.Game.Art.HomeArt.TreeHalfWidth * size) * 2 - 960) / 100f, (540 - y * 2) / 100f,
                ((x + CandyWorks.Game.Art.HomeArt.TreeHalfWidth * size) * 2 - 960) / 100f, (540 - (y - CandyWorks.Game.Art.HomeArt.TreeHeight * size) * 2) / 100f);
            foreach (var thing in stops.Concat(buildings))
                Assert.False(shops.UiBoxes.BoxOf(thing).Covers(crown), $"{thing.Name} stands on the tree at ({x}, {y})");
        }
    }

    [Fact]
    public void The_rate_us_card_s_buttons_and_labels_stay_inside_its_border()
    {
        using var host = Home();
        var card = host.Runtime.Scenes.FindFirst<RateUsCtrl>()!.Node.FindChild("card")!;
        var box = shops.UiBoxes.BoxOf(card);
        // The panel picture's inner line: 38 of its 440 above its bottom edge, 32 of its 640 in from each side.
        float bottom = box.Bottom + (box.Top - box.Bottom) * 38f / 440f, left = box.Left + (box.Right - box.Left) * 32f / 640f;
        foreach (var name in new[] { "comitBtn", "cancelBtn2", "comitBtn/label", "cancelBtn2/label" })
        {
            var part = shops.UiBoxes.BoxOf(card.FindChild(name)!);
            Assert.True(part.Bottom > bottom, $"{name} reaches the card's border");
            // The right limit mirrors the left one: the same margin is taken off the box's right
            // edge.
            Assert.True(part.Left > left && part.Right < box.Right - (left - box.Left), $"{name} reaches the card's side");
        }
    }
}
