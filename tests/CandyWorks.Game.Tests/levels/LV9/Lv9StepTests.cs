/*
 * Checks level 9's rules and timings on the real scene, driven by Lv9Player. Each test plays the
 * stations before its own, notes the time of a drop or tap, and compares later changes with it
 * inside a window of a few frames. Tests that need a half-finished state use Stir or Host.Tap
 * directly instead of the player's whole-station methods. The last test stands apart: it builds
 * its own node and drives a TangDrop by switching that node on and off.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.levels;

/// <summary>Level 9's own rules and the timings of its steps, played on the scene by the pointer.</summary>
public class Lv9StepTests
{
    /// <summary>
    /// One frame at 60 per second plus 0.1 ms for rounding. A change is seen only on a frame, so
    /// the ranges run from one Frame early to two or three late.
    /// </summary>
    const float Frame = 1f / 60f + 1e-4f;

    [Fact]
    public void With_auto_end_set_level_9_ends_0_2_s_after_the_scene_starts_with_the_skip_batch_and_no_flag()
    {
        using var play = new Lv9Player(m => m.autoEnd = true);
        play.Host.Prefs.SetInt("tangshuangnaitang", 3);

        // Checks either side of the 0.2 s delay, at 0.15 s and at 0.25 s.
        play.Host.RunSeconds(0.15f);
        Assert.Null(MySceneLoader.LastRequested);
        play.Host.RunSeconds(0.1f);
        // Skipping pays 8 (3 + 8 = 11), against 5 for a played level.
        Assert.Equal(11, play.Host.Prefs.GetInt("tangshuangnaitang"));
        Assert.False(play.Host.Prefs.HasKey("LV9"));
        Assert.Equal("map", MySceneLoader.LastRequested);
        Assert.Empty(play.Audio.Plays);
        Assert.False(play.Manager.naifen!.Get<ViewItemDisplay>().isShowing);
    }

    [Fact]
    public void The_chain_starts_after_0_2_s_and_only_the_scraper_the_pin_the_pieces_the_balls_and_the_box_are_hinted()
    {
        using var play = new Lv9Player();
        // "piece" and "ball" are labels for groups of nodes, not node names; the watch below maps
        // the paths to them. The first two entries are looked up by name, so their place in the
        // array matters.
        string[] hinted = ["guadao", "ganmianzhang", "piece", "ball", "hezi"];
        string[] never = ["naifen", "lianru", "dao", "muju_qiu"];
        var seen = new HashSet<string>();
        var watch = new Node("hints").AddComponent<EveryFrame>();
        watch.action = () =>
        {
            foreach (var name in hinted[..2]) if (play.HintAt(name) && play.Shows(name)) seen.Add(name);
            if (play.HintAt("hezi")) seen.Add("hezi");
            foreach (var name in never) if (play.HintAt(name) && play.Shows(name)) seen.Add(name);
            if (play.HintedPiece() is not null) seen.Add("piece");
            for (int i = 0; i < 3; i++) if (play.HintAt(Lv9Player.TrayBalls + i)) seen.Add("ball");
        };
        var powder = play.Manager.naifen!;

        play.Host.RunSeconds(0.15f);
        Assert.False(powder.Get<ViewItemDisplay>().isShowing);
        play.Host.RunSeconds(0.1f);
        Assert.True(powder.Get<ViewItemDisplay>().isShowing);
        Assert.False(powder.Get<DragItem>().isActive);
        play.WaitFor(() => play.Ready("naifen"), "the milk powder");
        // The powder shows at 0.2 s and is armed 0.5 s later.
        Assert.InRange(play.Now, 0.7 - Frame, 0.7 + 2 * Frame);

        play.PlayToNext();
        // The sorted sets must match exactly, so a missing hint and a hint on a dragged tool both
        // fail here.
        Assert.Equal(hinted.OrderBy(n => n), seen.OrderBy(n => n));
        // The tray of frosted balls, the light and the Next button stay; the other stations are gone.
        play.Host.RunSeconds(2f);
        Assert.True(play.Shows("tuopan2") && play.Shows("guang") && play.Shows("nextBtn"));
        Assert.False(play.Shows("zhizuo") || play.Shows("ganmian"));
        Assert.Equal(2f, play.Manager.tuopan2!.LocalScale.X, 0.01f);
    }

    [Fact]
    public void The_pin_flattens_the_dough_at_a_quarter_half_and_three_quarters_and_the_knife_follows_with_its_own_sound()
    {
        using var play = new Lv9Player();
        play.PlayMixing();
        play.WaitFor(() => play.HintAt("ganmianzhang"), "the rolling pin");
        var pin = play.Find("ganmianzhang").Get<Lv9GanmianzhangAnim>();
        Node?[] looks = [pin.image0, pin.image1, pin.image2, pin.image3, pin.image4];
        bool Showing(int i) => looks[i]!.Get<ViewItemDisplay>().isShowing;
        // Mixing has already played this sound, so the count is taken now and must stay the same
        // while the pin rolls.
        int stirs = play.Audio.CountPlays("搅拌");

        // Each stop lies a little way into one stage of the slider. At 0.6, for example, look 1
        // must show and the other four must not.
        foreach (var (value, look) in new[] { (0.2f, 0), (0.6f, 1), (1.1f, 2), (1.6f, 3) })
        {
            play.Stir("ganmianzhang", "mianpi", () => pin.slider!.Value > value);
            for (int i = 0; i < looks.Length; i++) Assert.Equal(i == look, Showing(i));
        }
        play.Stir("ganmianzhang", "mianpi", () => pin.isComplete);
        Assert.True(Showing(4));
        Assert.True(play.Audio.CountPlays(Lv9GanmianzhangAnim.RollSound) > 0);
        Assert.Equal(stirs, play.Audio.CountPlays("搅拌"));

        double done = play.Now;
        play.WaitFor(() => play.Ready("dao"), "the knife");
        Assert.False(play.Manager.ganmianzhang!.ActiveSelf);
        // 0.5 s to the success, 1.5 s to the finish event, the knife armed half a second after it shows.
        Assert.InRange(play.Now - done, 2.5 - Frame, 2.5 + 3 * Frame);
    }

    [Fact]
    public void The_knife_cuts_eight_strips_0_7_s_apart_leaving_nine_pieces_and_points_at_the_last_piece_a_second_after()
    {
        using var play = new Lv9Player();
        play.PlayMixing();
        play.WaitFor(() => play.HintAt("ganmianzhang"), "the rolling pin");
        var roll = play.Find("ganmianzhang").Get<Lv9GanmianzhangAnim>();
        play.Stir("ganmianzhang", "mianpi", () => roll.isComplete);
        var knife = play.Find("qiege").Get<Lv9DaoqieAnim>();
        // Baseline for the eight cut sounds counted after the loop.
        int cuts = play.Audio.CountPlays("刀切");

        play.DragToArrow("dao", onto: "muban");
        double drop = play.LastHit;
        Assert.False(knife.gan!.ActiveSelf);
        // Dropping the knife swaps objects: the dragged tool goes off and is disarmed, and a
        // separate knife does the cutting.
        Assert.True(knife.qie!.ActiveSelf && knife.qiedao!.ActiveSelf);
        Assert.False(play.Manager.dao!.ActiveSelf);
        Assert.False(play.Manager.dao.Get<DragItem>().isActive);

        // Each cut hands the sheet on to the next strip; the last strip has none after it.
        for (int k = 0; k < Lv9DaoqieAnim.Cuts; k++)
        {
            // The lambda captures n, which is new in each round, whereas k is one variable shared
            // by the whole loop.
            int n = k;
            play.WaitFor(() => knife.jizi[n].isShowing, "piece " + n);
            // Piece n shows at (n + 1) × 0.7 s: piece 0 at 0.7 s and piece 7 at 5.6 s.
            Assert.InRange(play.Now - drop, n * 0.7 + 0.7 - Frame, n * 0.7 + 0.7 + 3 * Frame);
            Assert.False(knife.miantiao[n].ActiveSelf);
            if (n + 1 < knife.miantiao.Length) Assert.True(knife.miantiao[n + 1].ActiveSelf);
        }
        Assert.Equal(cuts + 8, play.Audio.CountPlays("刀切"));
        Assert.All(knife.miantiao, s => Assert.False(s.ActiveSelf));
        play.WaitFor(() => play.HintAt(Lv9Player.Pieces + 8), "the hint at the last piece");
        // The last cut at 5.6 s plus 1 s gives 6.6 s.
        Assert.InRange(play.Now - drop, 6.6 - Frame, 6.6 + 3 * Frame);
        Assert.All(knife.jizi, p => Assert.True(p.isShowing));
        Assert.False(knife.qiedao.ActiveSelf);
        Assert.Equal(-10f, knife.qiedao.Position.X, 0.01f);
    }

    [Fact]
    public void A_piece_becomes_the_mirrored_ball_once_the_hint_moves_to_the_untapped_piece_and_the_ninth_ends_the_step()
    {
        using var play = new Lv9Player();
        play.PlayMixing().PlayRollingAndCutting();
        var m = play.Manager;
        var balls = m.qiu!;
        var three = play.Find(Lv9Player.Pieces + 3);

        // Any piece may come first: piece 3 shows ball 5, and a second tap only pulses it.
        play.Host.Tap(Lv9Player.Pieces + 3);
        Assert.Equal(1, m.jiziNum);
        // Ball and piece indexes add up to 8, so piece 3 shows ball 5. The loop also checks that
        // the other eight balls stay hidden.
        for (int i = 0; i < 9; i++) Assert.Equal(i == 5, balls.GetChild(i).Get<ViewItemDisplay>().isShowing);
        Assert.True(play.HintAt(Lv9Player.Pieces + 0));
        play.Host.RunSeconds(0.5f);
        // Calls the tap handler directly. The count must stay at 1, and the piece only grows past
        // 1.05 and is back at its normal size half a second after the call.
        three.Get<Lv9JiziClick>().Tapped();
        play.Host.RunSeconds(0.2f);
        Assert.Equal(1, m.jiziNum);
        Assert.True(three.LocalScale.X > 1.05f);
        play.Host.RunSeconds(0.3f);
        Assert.Equal(1f, three.LocalScale.X, 0.01f);

        // These six and piece 7 bring the count from 1 to 8, leaving only piece 6, so the hint has
        // just one place to go.
        foreach (int n in new[] { 8, 0, 1, 2, 4, 5 }) play.Host.Tap(Lv9Player.Pieces + n);
        play.Host.Tap(Lv9Player.Pieces + 7);
        Assert.Equal(8, m.jiziNum);
        Assert.Equal(Lv9Player.Pieces + 6, play.HintedPiece());

        int small = play.Audio.CountPlays("小成功");
        var mask = m.mask!.Get<CanvasGroup>();
        play.Host.Tap(Lv9Player.Pieces + 6);
        double last = play.Now;
        Assert.Equal(9, m.jiziNum);
        Assert.Equal(small + 1, play.Audio.CountPlays("小成功"));
        Assert.All(Enumerable.Range(0, 9), i => Assert.True(balls.GetChild(i).Get<ViewItemDisplay>().isShowing));
        play.Host.RunSeconds(0.1f);
        Assert.Null(play.HintedPiece());
        play.WaitFor(() => mask.Alpha > 0f, "the change to the mould");
        // The mask starts 1.5 s after the ninth tap.
        Assert.InRange(play.Now - last, 1.5 - Frame, 1.5 + 3 * Frame);
    }

    [Fact]
    public void The_tipped_tray_ignores_taps_while_a_ball_flies_and_takes_the_next_during_a_fade()
    {
        using var play = new Lv9Player();
        play.PlayMixing().PlayRollingAndCutting().PlayPieces();
        play.DragToArrow("muju_qiu");
        play.WaitFor(() => play.HintAt(Lv9Player.TrayBalls + 0), "the first ball");
        var tipped = play.Find("tangdao");
        var taps = tipped.Get<QiuClick>();
        Assert.Equal(Lv9MujuAnim.TipAngle, tipped.LocalEulerAngles.Z, 0.5f);
        Assert.False(play.Manager.muju_qiu!.ActiveSelf);

        play.Host.Tap(Lv9Player.TrayBalls + 0);
        // Comes straight after the tap on ball 0, while that ball is still flying, so the count
        // must stay at 1.
        play.Host.Tap("tangdao");
        Assert.Equal(1, taps.clickNum);
        play.WaitFor(() => play.HintAt(Lv9Player.TrayBalls + 1), "the second ball");
        // Ball 0 is still partly visible when the second hint comes. The tap that follows is
        // therefore made during the fade, and it must count.
        Assert.True(CanvasGroup.AlphaAt(taps.tang0!) > 0.1f);
        play.Host.Tap(Lv9Player.TrayBalls + 1);
        Assert.Equal(2, taps.clickNum);
        Assert.False(taps.tang1!.FindChild("yz")!.ActiveSelf);

        // A tap on the box before its hint does nothing.
        play.Host.Tap("hezi");
        Assert.Equal(0, play.Audio.CountPlays(Lv9GameManager.BoxSound));
        play.TapHinted(Lv9Player.TrayBalls + 2);
        play.WaitFor(() => play.HintAt("hezi"), "the sugar box");
        Assert.False(tipped.ActiveSelf);
        Assert.Equal(15f, tipped.Position.X, 0.01f);
    }

    [Fact]
    public void The_box_fills_the_slider_in_2_s_as_it_shakes_and_the_finish_waits_for_the_last_ball()
    {
        using var play = new Lv9Player();
        play.PlayMixing().PlayRollingAndCutting().PlayPieces();
        play.DragToArrow("muju_qiu");
        for (int i = 0; i < 3; i++) play.TapHinted(Lv9Player.TrayBalls + i);
        var m = play.Manager;
        // Found through the scene, since the test reads the slider's own component and not a field
        // of the manager.
        var slider = m.hezi!.Runtime.Scenes.FindFirst<SliderControl>()!;
        play.WaitFor(() => play.HintAt("hezi"), "the sugar box");
        Assert.Equal(0f, slider.slider!.Value);
        Assert.Equal(2f, slider.slider.MaxValue);

        play.Host.Tap("hezi");
        double tap = play.Now;
        Assert.Equal(1, play.Audio.CountPlaying(Lv9GameManager.BoxSound));
        Assert.True(m.heziEffect!.ActiveSelf);
        play.Host.RunSeconds(1.9f);
        // At 1.9 s the slider must still be short of its maximum of 2, so that a jump to full is
        // caught.
        Assert.True(slider.slider.Value < 2f);
        play.WaitFor(() => slider.slider.Value == 2f, "the slider full");
        Assert.InRange(play.Now - tap, 2.0 - Frame, 2.0 + 3 * Frame);
        // A second tap after the slider is full must not start the box again; the sound count of 1
        // below proves it.
        play.Host.Tap("hezi");
        play.WaitFor(() => play.Audio.CountPlaying(Lv9GameManager.BoxSound) == 0, "the box still");
        Assert.False(m.heziEffect.ActiveSelf);
        Assert.Equal(1, play.Audio.CountPlays(Lv9GameManager.BoxSound));

        play.WaitFor(() => m.tuopan2!.Get<ViewItemDisplay>().isShowing, "the tray");
        // The slider is full at 2.0 s and the tray shows 1 s later.
        Assert.InRange(play.Now - tap, 3.0 - Frame, 3.0 + 3 * Frame);
        Assert.False(slider.Node.Get<ViewItemDisplay>().isShowing);
        var first = m.wanchengAnim!.GetChild(0);
        play.WaitFor(() => first.ActiveSelf, "the first ball falling");
        // The remaining times count from the first falling ball, not from the tap.
        double fall = play.Now;
        Assert.Equal(90f, m.hezi.LocalEulerAngles.Z, 0.5f);
        Assert.False(m.heziyz!.ActiveSelf);
        Assert.Equal(m.hezi.Parent!.ChildCount - 1, m.hezi.SiblingIndex);
        play.WaitFor(() => m.wanchengAnim.GetChild(8).ActiveSelf, "the last ball falling");
        // Nine balls have eight gaps between them, so 2.0 s means 0.25 s a gap on average.
        Assert.InRange(play.Now - fall, 2.0 - Frame, 2.0 + 3 * Frame);
        play.WaitFor(() => m.tuopan2!.LocalScale.X > 1.01f, "the tray coming forward");
        // The tray starts to grow 1.7 s after the last ball begins to fall (3.7 - 2.0).
        Assert.InRange(play.Now - fall, 3.7 - Frame, 3.7 + 3 * Frame);
        Assert.False(m.hezi!.ActiveSelf);
        play.WaitFor(() => play.Shows("nextBtn"), "the Next button");
        // 2.5 s after the tray starts to grow.
        Assert.InRange(play.Now - fall, 6.2 - Frame, 6.2 + 3 * Frame);
    }

    [Fact]
    public void A_drop_in_item_switched_on_again_mid_fall_starts_100_above_where_it_was_and_ends_there()
    {
        using var play = new Lv9Player();
        var item = new Node("drop");
        // Switched off before the component is added, so the first fall starts at the SetActive
        // call below and not during the set-up.
        item.SetActive(false);
        item.SetParent(play.Manager.zhizuo, keepWorld: false);
        item.LocalPosition = new Vector3(10f, 20f, 0f);
        item.AddComponent<TangDrop>();

        item.SetActive(true);
        // The resting height of 20 plus the drop height of 100.
        Assert.Equal(120f, item.LocalPosition.Y, 0.01f);
        play.Host.RunSeconds(0.25f);
        var reached = item.LocalPosition;
        // The bounds keep clear of both ends, which proves the item was caught in mid fall.
        Assert.InRange(reached.Y, 20.5f, 119.5f);
        item.SetActive(false);
        item.SetActive(true);
        Assert.Equal(reached.Y + 100f, item.LocalPosition.Y, 0.01f);
        // Switching on takes the current position as the new resting place, not the 20 it had at
        // first. If it was caught at 60, for example, it restarts at 160 and ends at 60.
        Assert.Equal(reached, item.Get<TangDrop>().startPos);
        play.Host.RunSeconds(0.6f);
        Assert.Equal(reached.Y, item.LocalPosition.Y, 0.01f);
        Assert.Equal(10f, item.LocalPosition.X, 0.01f);
        // One sound for each time the item was switched on.
        Assert.Equal(2, play.Audio.CountPlays(TangDrop.Sound));
    }
}
