/*
 * Checks level 6 by playing its scene through Lv6Player and comparing the manager's nodes, the
 * stored preferences, the sounds and the clock with expected values. Each test starts a fresh
 * player and, where it needs a later station, calls the Play methods in level order, since each
 * one waits for what the one before it brings out. Times are read from play.Now, mostly as
 * differences from a noted moment, and Frame gives them a frame or two of slack.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.levels;

/// <summary>Level 6's own rules in its scene: the start, the auto-end, which steps the hand points at, what stays shown.</summary>
public class Lv6LevelTests
{
    /// <summary>
    /// One frame at 60 per second, plus a millionth so that rounding in the clock cannot fail a
    /// check. For the 0.2 s start the accepted range is about 0.183 to 0.233 s.
    /// </summary>
    const double Frame = 1.0 / 60.0 + 1e-6;

    [Fact]
    public void With_auto_end_the_level_ends_0_2_s_after_the_start_with_the_flag_and_eight_candies_and_no_sound()
    {
        using var play = new Lv6Player(m => m.autoEnd = true);
        // The stock is written after the scene is built but before the 0.2 s have passed, so the
        // level adds its eight candies to it: 2 + 8 = 10.
        play.Host.Prefs.SetInt("caihongtang", 2);
        play.WaitFor(() => MySceneLoader.LastRequested == "map", "the map requested", 1f);
        Assert.InRange(play.Now, 0.2 - Frame, 0.2 + 2 * Frame);
        Assert.Equal(1, play.Host.Prefs.GetInt(Lv6Scene.SceneName));
        Assert.Equal(10, play.Host.Prefs.GetInt("caihongtang"));
        Assert.Empty(play.Audio.PlayedNames);
        Assert.False(play.Manager.jidan!.Get<ViewItemDisplay>().isShowing);
    }

    [Fact]
    public void The_egg_and_separator_show_0_2_s_after_the_start_and_the_egg_is_armed_half_a_second_later_without_the_hand()
    {
        using var play = new Lv6Player();
        var egg = play.Manager.jidan!.Get<DragItem>();
        play.Host.RunSeconds(0.15f);
        Assert.False(play.Manager.jidan!.Get<ViewItemDisplay>().isShowing);
        play.WaitFor(() => egg.isActive, "the egg armed", 2f);
        Assert.InRange(play.Now, 0.7 - Frame, 0.7 + 2 * Frame);
        Assert.True(play.Manager.dadanfenliqi!.Get<ViewItemDisplay>().isShowing);
        Assert.False(play.Manager.dadanfenliqi!.Get<DragItem>().isActive);
        play.Host.RunSeconds(0.5f);
        Assert.False(play.HintAt("jidan"));
    }

    [Fact]
    public void Only_the_separator_the_lemon_and_the_door_arrow_get_the_hand_and_every_other_tool_waits_for_the_player_unhinted()
    {
        using var play = new Lv6Player();
        var m = play.Manager;
        var hinted = new List<string>();
        // Notes a hint instead of failing at once, so the play goes on and the last assertion
        // lists each tool that was hinted. The 0.3 s give the hand time to appear once the tool is
        // ready.
        void Offered(string tool)
        {
            play.WaitFor(() => play.Ready(tool), tool);
            play.Host.RunSeconds(0.3f);
            if (play.HintAt(tool)) hinted.Add(tool + " was hinted");
        }

        Offered("jidan");
        // The hinted half of the rule is proved by the play itself: PlayEgg waits for the hand at
        // the separator and the lemon, and TraceDoor waits for it at the door arrow, so a missing
        // hint ends in a failed wait.
        play.PlayEgg();
        play.TapHinted("ningmeng");
        Offered("baishatang");
        play.DragToArrow("baishatang");
        Offered("dadanqi");
        play.Stir("dadanqi", "dawan", () => m.dadanqi!.Get<Lv6DadanqiAnim>().isComplete);
        play.PlayColours();
        Offered("wan");
        play.DragToArrow("wan");
        // The bag's arrow blinks without the hand.
        play.WaitFor(() => play.Shows("jiantou"), "the bag's arrow");
        var close = m.jiantou!.Get<ArrowOrbitBtn>();
        Assert.False(play.HintAtNode(close.btns[0]));
        Assert.True(close.isFlicker);
        play.Trace(close);
        Offered("biaohuadai");
        play.PlayPiping();
        play.TraceDoor();
        Offered("tuopanwai");
        Assert.Empty(hinted);
    }

    [Fact]
    public void The_lemon_squeezes_three_times_and_the_sugar_shows_2_4_s_after_the_tap_and_is_armed_at_2_9_s()
    {
        using var play = new Lv6Player();
        play.PlayEgg();
        var m = play.Manager;
        play.Host.Tap("ningmeng");
        double tap = play.Now;
        var drops = m.ningmengzhi!;
        play.WaitFor(() => drops.GetChild(2).ActiveSelf, "the third drop");
        Assert.InRange(play.Now - tap, 0.9 - Frame, 0.9 + Frame);
        Assert.Equal(3, play.Audio.CountPlays("柠檬汁"));
        play.WaitFor(() => !m.ningmeng!.ActiveSelf, "the lemon gone");
        Assert.InRange(play.Now - tap, 1.4 - Frame, 1.4 + Frame);
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(Lv6GameManager.DropFallY, drops.GetChild(i).LocalPosition.Y, 0.01f);
            Assert.Equal(0f, CanvasGroup.AlphaAt(drops.GetChild(i)), 3);
        }
        play.WaitFor(() => m.baishatang!.Get<ViewItemDisplay>().isShowing, "the sugar shown");
        Assert.InRange(play.Now - tap, 2.4 - Frame, 2.4 + Frame);
        play.WaitFor(() => m.baishatang!.Get<DragItem>().isActive, "the sugar armed");
        Assert.InRange(play.Now - tap, 2.9 - Frame, 2.9 + Frame);
        // A second tap on the lemon's place squeezes nothing more.
        Assert.Equal(0, m.ningmeng!.Get<Button>().OnClick.RuntimeListenerCount);
    }

    [Fact]
    public void The_bag_is_closed_by_its_arrow_and_goes_home_to_the_tray_when_let_go_away_from_it()
    {
        using var play = new Lv6Player();
        var m = play.Manager;
        play.PlayEgg().PlayBowl().PlayColours().PlayCream();
        Assert.False(m.zhizuobiaohuadai!.Get<ViewItemDisplay>().isShowing);
        Assert.True(m.tuopan!.Get<ViewItemDisplay>().isShowing);
        // The arrow counts as gone when it is destroyed, inactive or fully transparent; the
        // liveness check comes first so that a destroyed node is not read.
        Assert.False(m.jiantou.IsAlive() && m.jiantou.ActiveInHierarchy && CanvasGroup.AlphaAt(m.jiantou) > 0f);
        var bag = m.biaohuadai!;
        Assert.Equal(m.biaohuadaiT!.Position, bag.Position);

        // Picked up and let go over nothing: back to its place at the tray.
        var from = play.Host.ScreenPointOf(bag);
        play.Host.MouseDown(from);
        for (int i = 1; i <= 10; i++) play.Host.MouseMove(from + new Vector2(-30 * i, -20 * i));
        play.Host.MouseUp(play.Host.Runtime.Input.PointerPosition);
        play.WaitFor(() => play.Ready("biaohuadai"), "the bag at rest");
        Assert.True(Vector3.Distance(m.biaohuadaiT.Position, bag.Position) < 0.01f);
    }

    [Fact]
    public void The_door_arrow_opens_shuts_and_opens_again_and_the_hot_air_shows_for_2_s_with_the_tray_armed_after_1_s()
    {
        using var play = new Lv6Player();
        var m = play.Manager;
        play.PlayEgg().PlayBowl().PlayColours().PlayCream().PlayPiping();
        var door = m.kaiguan!;
        Assert.False(door.Get<ArrowOrbitBtn>().destoryWhenFinish);
        // The arrow's angle goes with the door's next move: 270 when it is to open, 90 when it is
        // to shut. The open door shows kai and the shut one guan.
        Assert.Equal(270f, Degrees(door), 0.01f);
        play.TraceDoor();
        Assert.True(m.kai!.ActiveSelf);
        Assert.False(m.guan!.ActiveSelf);
        play.DragToArrow("tuopanwai");
        play.WaitFor(() => door.ActiveSelf, "the door's arrow again");
        Assert.Equal(90f, Degrees(door), 0.01f);
        play.TraceDoor();
        Assert.False(m.kai.ActiveSelf);
        Assert.True(m.guan.ActiveSelf);
        play.Host.Tap("anniu1");
        play.Host.Tap("anniu2");
        play.WaitFor(() => door.ActiveSelf, "the door's arrow a third time");
        Assert.Equal(270f, Degrees(door), 0.01f);
        // NaN means not opened yet. The watcher notes the first frame with kai active, because
        // TraceDoor runs more frames before it returns and a time read afterwards would be late.
        // It must be added before the trace, while kai is still hidden.
        double opened = double.NaN;
        new Node("watch").AddComponent<EveryFrame>().action = () =>
        {
            if (double.IsNaN(opened) && m.kai.ActiveSelf) opened = play.Now;
        };
        play.TraceDoor();
        Assert.True(m.reqiEffect!.ActiveSelf);
        Assert.True(m.kai.ActiveSelf);
        Assert.Equal(3, play.Audio.CountPlays("冰箱开关"));
        var tray = m.tuopannei!.Get<DragItem>();
        play.WaitFor(() => tray.isActive, "the baked tray armed");
        Assert.InRange(play.Now - opened, 1.0 - Frame, 1.0 + Frame);
        play.WaitFor(() => !m.reqiEffect.ActiveSelf, "the hot air gone");
        Assert.InRange(play.Now - opened, 2.0 - Frame, 2.0 + Frame);
    }

    [Fact]
    public void Without_the_tables_tray_step_the_level_never_shows_next()
    {
        using var play = new Lv6Player();
        play.Find("wancheng").FindChild("tuopankao")!.Get<TuopanwaiAnim>().Destroy();
        play.PlayEgg().PlayBowl().PlayColours().PlayCream().PlayPiping().PlayOven();
        var tray = play.Manager.tuopannei!;
        var from = play.Host.ScreenPointOf(tray);
        // PlayTrayOut would wait for the Next button and time out, so the tray is dragged directly
        // and then 8 s pass in which nothing may show.
        play.Host.Drag(from, play.Host.ScreenPointOf(play.Manager.tuopanwai2T!));
        play.Host.RunSeconds(8f);
        Assert.False(play.Shows("nextBtn"));
        Assert.False(play.Manager.guang!.Get<ViewItemDisplay>().isShowing);
    }

    [Fact]
    public void The_scene_builds_in_under_50_ms_and_the_mould_table_waiting_for_its_arrows_allocates_nothing()
    {
        using var play = new Lv6Player();
        // A second build, with the pictures already painted as the program paints them up front.
        Assert.InRange(BuildClock.FastestMs(() => play.Host.Load(Lv6Scene.SceneName)), 0, BuildClock.LimitMs);

        // The timed builds load the scene again, so a second player is made on the same host to
        // take hold of the newly loaded one.
        var again = new Lv6Player(play.Host, play.Audio);
        // With only colour 0 given, PlayColours returns without waiting for the bowl, which leaves
        // four colours untraced and mokaiNum at 1. Thirty frames then pass before the sixty
        // measured ones, so that effects of the trace can settle first.
        again.PlayEgg().PlayBowl().PlayColours(0);
        play.Host.Step(30);
        SteadyFrames.AllocateNothing(() => play.Host.Step(60));
        Assert.Equal(1, again.Manager.mokaiNum);
    }

    /// <summary>
    /// Brings an angle into the range from 0 up to 360. The remainder keeps its sign, so 360 is
    /// added before the second one: -90 becomes 270, and 630 becomes 270 too.
    /// </summary>
    static float Degrees(Node node) => ((node.LocalEulerAngles.Z % 360f) + 360f) % 360f;
}
