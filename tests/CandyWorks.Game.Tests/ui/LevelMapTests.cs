/*
 * Checks how a level map opens, which levels it lets the player choose, and how a choice turns
 * into a zoom, a walk along waypoints and a scene load. Make builds a small map whose setup
 * callback can change fields and stored preferences before the map wakes; a test then taps or
 * calls LevelBtnClick and runs the clock until the load is requested. The last test covers
 * MapManager, a simpler screen that picks a scene by name. Results are read from the saved
 * preferences, the recorded sounds and the scene requests kept by MySceneLoader.
 */
using System.Numerics;
using CandyWorks.Engine;
using CandyWorks.Game.Tests.ads;

namespace CandyWorks.Game.Tests.ui;

public sealed class LevelMapTests
{
    /// <summary>
    /// Holds the parts a test looks at once the map is awake. The stage owns the running scene, so
    /// a test that calls Make disposes it with a using.
    /// </summary>
    sealed record Map(UiStage Stage, MapSceneTemplate Template, PathMovementItem Walker, UIMovePath Path, Node Content, RecordingAudioOutput Audio)
    {
        /// <summary>
        /// Goes by index because the map renames the button nodes when it opens, so "level1" can no
        /// longer be found by name.
        /// </summary>
        public Node Button(int i) => Template.buttons[i].Node;
    }

    // Five levels in a row on a zoomable content, a mark under each, two waypoints between neighbours, the
    // player's mark with a hop; the map's fields are set before it wakes.
    static Map Make(Action<MapSceneTemplate>? setup = null, int levels = 5)
    {
        var stage = new UiStage();
        var audio = new RecordingAudioOutput(stage.Runtime.Clock);
        stage.Runtime.Audio = audio;
        Node content = null!;
        var map = stage.Build(() =>
        {
            content = stage.Item("content", 0, 0, 1920, 1080);
            var root = stage.Item("map");
            var m = root.AddComponent<MapSceneTemplate>();
            var walker = root.AddComponent<PathMovementItem>();
            var packs = new List<Node?>();
            for (int i = 0; i < levels; i++)
            {
                // Levels stand 400 apart; five of them lie at x = -800, -400, 0, 400 and 800.
                float x = -800 + 400 * i;
                m.buttons.Add(content.Child("level" + i, x, 100, 200, 200).Image(Color.White).Button().Get<Button>());
                m.marks.Add(content.Child("mark" + i, x, -150, 80, 80).Image(Color.White));
                // The last level has no neighbour to its right, so five levels give four packs,
                // and pack i joins level i to level i + 1.
                if (i == levels - 1) continue;
                var pack = content.Child("pack" + i);
                pack.Child("a", x + 130, -200);
                pack.Child("b", x + 270, -200);
                packs.Add(pack);
            }
            var player = content.Child("player", 0, 0, 100, 100).Image(Color.White);
            player.AddComponent<UIJumpAnim>();
            var path = player.AddComponent<UIMovePath>();
            path.isMoveToStartPos = true;
            path.changeTranParent = true;
            path.timeArray = [2f];
            walker.pathPackArray = [.. packs];
            walker.movePath = path;
            m.playerMark = player;
            m.targetTran = stage.Item("target", 0, 0);
            var zoom = content.AddComponent<ScaleController>();
            zoom.zoomScale = new Vector3(1.5f);
            m.scaleController = zoom;
            m.xMin = -600; m.xMax = 600; m.yMin = -200; m.yMax = 200;
            m.EffectGO = new Node("levelEffect");
            // Comes after the defaults, so a setup can override them, and before the map wakes, so
            // preferences written here are the ones it reads.
            setup?.Invoke(m);
            return m;
        });
        stage.Step();
        var w = map.Node.Get<PathMovementItem>();
        return new Map(stage, map, w, w.movePath!, content, audio);
    }

    /// <summary>
    /// With -1 nothing is stored, so level 0 is open and level 1 shut. After passing level 1, level
    /// 2 is open and 3 shut. 99 is past the end and still opens the last level.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, true)]
    [InlineData(-1, 1, false)]
    [InlineData(1, 2, true)]
    [InlineData(1, 3, false)]
    [InlineData(99, 4, true)]
    public void A_level_opens_one_past_the_highest_passed(int passed, int level, bool opens)
    {
        // Left on, this flag makes the map store 99 as the passed level when it opens, and no tap
        // would be refused.
        var m = Make(t => t.autoOpenAllLevel = false);
        using var _ = m.Stage;
        if (passed >= 0) PlayerSaveData.SetPassedLevel(passed);
        m.Template.LevelBtnClick(level);
        Assert.Equal(opens, m.Template.LevelBtnIsClicked);
        // An accepted tap plays two sounds, the click and the start; a refused one is silent.
        Assert.Equal(opens ? 2 : 0, m.Audio.Plays.Count);
        m.Stage.Run(2.6f);
        Assert.Equal(opens ? "LV" + (level + 1) : null, MySceneLoader.LastRequested);
    }

    [Fact]
    public void Opening_the_map_names_its_buttons_and_marks_unlocks_every_level_and_stands_the_player_on_the_last_level()
    {
        var m = Make(t =>
        {
            // Must be stored before the map wakes, since the player's mark is placed from it at
            // that moment.
            t.Node.Runtime.Prefs.SetInt("LastLevel", 2);
            var view = t.Node.Parent!.Child("banner");
            view.Child("group_a").Image(Color.White);
            t.viewDisplays.Add(view.AddComponent<ViewDisplay>());
        });
        using var _ = m.Stage;
        Assert.Equal(["0", "1", "2", "3", "4"], m.Template.buttons.ConvertAll(b => b.Node.Name));
        // The node was built as "mark2"; the map renames it to its bare index.
        Assert.Equal("2", m.Template.marks[2].Name);
        Assert.NotNull(m.Template.marks[0].GetComponent<Button>());
        Assert.Equal(99, PlayerSaveData.GetPassedLevel());
        Assert.Same(m.Template.marks[2], m.Template.playerMark!.Parent);
        Assert.Equal(Vector3.Zero, m.Template.playerMark.LocalPosition);
        Assert.True(m.Template.viewDisplays[0].isShowing);
        Assert.True(DelayScheduler.Current.KeepsAcrossLoads);
    }

    [Fact]
    public void A_tap_zooms_onto_the_level_walks_the_path_back_in_reverse_stores_the_level_and_loads_it()
    {
        var m = Make(t => t.Node.Runtime.Prefs.SetInt("LastLevel", 3));
        using var _ = m.Stage;
        var hop = m.Template.playerMark!.Get<UIJumpAnim>();
        m.Stage.Host.Tap(m.Stage.Host.ScreenPointOf(m.Button(1)));

        Assert.True(m.Template.LevelBtnIsClicked);
        Assert.Equal(["click_btn", "开始"], m.Audio.PlayedNames);
        // The hop and the walk both move the mark, so the hop has to end before the mark sets out.
        Assert.False(hop.tweener.IsPlaying);
        Assert.Equal(1, PlayerSaveData.GetLastLevel());
        Assert.Equal(1, m.Walker.currentPathIndex);
        // Packs 1 and 2, from level 3 back to level 1.
        Assert.Equal(["pack2/b", "pack2/a", "pack1/b", "pack1/a"], m.Path.posArray.ConvertAll(p => p!.Parent!.Name + "/" + p.Name));
        Assert.Equal("levelEffect(Clone)", m.Button(1).Children[^1].Name);
        // The content moves to bring the button (at x = -400) to the target, within the bounds.
        Assert.Equal(new Vector3(400, -100, 0), m.Template.scaleController!.zoomPos);

        // Counted from the tap, the zoom is complete by 1.05 s, the mark stands on the last
        // waypoint by 2.35 s, and the load is requested between then and 2.55 s.
        m.Stage.Run(1.05f);
        Assert.Equal(new Vector3(1.5f), m.Content.LocalScale);
        Assert.Equal(new Vector2(400, -100), m.Content.Rect!.AnchoredPosition);
        m.Stage.Run(1.3f);
        Assert.Same(m.Path.posArray[^1], m.Template.playerMark!.Parent);
        Assert.Equal(Vector3.Zero, m.Template.playerMark.LocalPosition);
        Assert.Null(MySceneLoader.LastRequested);
        m.Stage.Run(0.2f);
        Assert.Equal("LV2", MySceneLoader.LastRequested);
    }

    [Fact]
    public void The_map_takes_one_tap_and_a_tap_on_the_current_level_does_not_walk()
    {
        var m = Make(t => t.Node.Runtime.Prefs.SetInt("LastLevel", 2));
        using var _ = m.Stage;
        var mark = m.Template.playerMark!;
        // Level 2 stands at x = -800 + 400 * 2 = 0, right above the target, so the zoom leaves the
        // mark's X alone and any change in it would come from a walk.
        var at = mark.Position;
        m.Stage.Host.Tap(m.Stage.Host.ScreenPointOf(m.Template.marks[2]));
        // Called directly, so the refusal comes from the map itself and not from blocked input.
        // The sound count stays at 2 and LV3 remains the one scene requested.
        m.Template.LevelBtnClick(4);
        Assert.Equal(2, m.Audio.Plays.Count);
        m.Stage.Run(2.6f);
        Assert.Equal(at.X, mark.Position.X, 2);
        Assert.Equal(["LV3"], MySceneLoader.Requested);
    }

    /// <summary>
    /// Three names are given: index 2 finds "candy", while index 4 is past the end and becomes "LV"
    /// + 5.
    /// </summary>
    [Theory]
    [InlineData(4, "LV5")]
    [InlineData(2, "candy")]
    public void A_level_beyond_the_scene_names_loads_LV_and_its_number(int level, string scene)
    {
        var m = Make(t => t.sceneNames = ["a", "b", "candy"]);
        using var _ = m.Stage;
        m.Template.LevelBtnClick(level);
        m.Stage.Run(2.6f);
        Assert.Equal(scene, MySceneLoader.LastRequested);
    }

    [Fact]
    public void A_last_level_beyond_the_marks_stands_the_player_on_the_last_mark_and_walks_from_there()
    {
        var m = Make(t => t.Node.Runtime.Prefs.SetInt("LastLevel", 12));
        using var _ = m.Stage;
        // Five marks end at index 4, so a stored 12 is brought down to 4, and the walk to level 3
        // crosses only pack 3, backwards.
        Assert.Same(m.Template.marks[4], m.Template.playerMark!.Parent);
        m.Template.LevelBtnClick(3);
        Assert.Equal(["pack3/b", "pack3/a"], m.Path.posArray.ConvertAll(p => p!.Parent!.Name + "/" + p.Name));
    }

    [Fact]
    public void A_level_tap_stops_the_map_scrolling_and_the_map_shows_the_banner_when_it_opens()
    {
        var m = Make(t =>
        {
            // The ad hub has to be awake before the map, which asks for the banner as it opens.
            RecordingAdHub.Wake(ADType.Google);
            t.scrollRect = t.Node.Parent!.ScrollView("scroll", 0, 0, 400, 300);
        });
        using var _ = m.Stage;
        var hub = (RecordingAdHub)MyADManager.Instance!;
        Assert.Contains("ShowBanner", hub.Recorder.Calls);
        m.Template.LevelBtnClick(0);
        Assert.False(m.Template.scrollRect!.Horizontal);
        Assert.False(m.Template.scrollRect.Vertical);
    }

    [Fact]
    public void The_walker_reads_the_waypoint_packs_between_two_levels_in_walking_order()
    {
        var m = Make();
        using var _ = m.Stage;
        m.Walker.currentPathIndex = 0;
        m.Walker.testPosIndex = 2;
        m.Walker.MoveTest();
        Assert.Equal(["pack0/a", "pack0/b", "pack1/a", "pack1/b"], m.Path.posArray.ConvertAll(p => p!.Parent!.Name + "/" + p.Name));
        var before = m.Path.posArray;
        // Asking again for the level just walked to must leave the same list in place, not build
        // another.
        m.Walker.MoveTo(2);
        Assert.Same(before, m.Path.posArray);
    }

    [Fact]
    public void The_scene_map_stores_the_choice_stops_taking_taps_and_loads_the_scene_after_a_moment_once()
    {
        using var stage = new UiStage();
        // Starts at half speed to show that opening the map sets the clock back to 1.
        stage.Runtime.Clock.TimeScale = 0.5f;
        var map = stage.Build(() =>
        {
            var pack = stage.Item("pack").Fill();
            var m = pack.AddComponent<MapManager>();
            m.pack = pack;
            m.btnArray = [pack.Child("shop", -300, 0, 300, 300).Image(Color.White).Button().Get<Button>(),
                          pack.Child("market", 300, 0, 300, 300).Image(Color.White).Button().Get<Button>()];
            // The names differ only in case, so the checks below also tell the first choice from
            // the second.
            m.sceneNameArray = ["map", "Map"];
            return m;
        });
        stage.Step();
        Assert.Equal(1f, stage.Runtime.Clock.TimeScale);
        stage.Host.Tap("shop");
        Assert.Equal("map", stage.Runtime.Prefs.GetString("GameNameKey"));
        Assert.False(map.pack!.Get<CanvasGroup>().BlocksRaycasts);
        stage.Host.Tap("market");
        Assert.Equal("map", stage.Runtime.Prefs.GetString("GameNameKey"));
        // Bypasses the blocked taps, yet the first choice still stands: one load of "map", due
        // between 1.2 and 1.4 s from here.
        map.ToScene("Map");
        stage.Run(1.2f);
        Assert.Null(MySceneLoader.LastRequested);
        stage.Run(0.2f);
        Assert.Equal(["map"], MySceneLoader.Requested);
    }
}
