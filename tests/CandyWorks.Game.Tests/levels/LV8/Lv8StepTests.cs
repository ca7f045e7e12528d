/*
 * Checks level 8's timings and visible state by playing the real scene through Lv8Player. Each
 * test first plays the earlier stations, then notes a start time (a drop or a click) and waits for
 * the next visible change. The elapsed time is compared with the expected one inside a window of a
 * few frames. Sounds are checked as differences from a count taken earlier, because the stations
 * already played have made sounds too.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.levels;

/// <summary>Level 8's own rules and the timings of its steps at the tray, played on the scene by the pointer.</summary>
public class Lv8StepTests
{
    /// <summary>
    /// One frame at 60 per second plus 0.1 ms for rounding. Waits notice a change only on a frame,
    /// so the ranges allow one Frame early and two or three late; 1.0 s accepts about 0.98 to 1.05.
    /// </summary>
    const float Frame = 1f / 60f + 1e-4f;

    [Fact]
    public void With_auto_end_set_level_8_ends_0_2_s_after_the_scene_starts_with_the_skip_batch_and_no_flag()
    {
        using var play = new Lv8Player(m => m.autoEnd = true);
        play.Host.Prefs.SetInt("niupitang", 3);

        // Brackets the 0.2 s delay: nothing is requested at 0.15 s, and all is done by 0.25 s.
        play.Host.RunSeconds(0.15f);
        Assert.Null(MySceneLoader.LastRequested);
        play.Host.RunSeconds(0.1f);
        // The skip pays 8, so 3 becomes 11, while a played level pays 5.
        Assert.Equal(11, play.Host.Prefs.GetInt("niupitang"));
        Assert.False(play.Host.Prefs.HasKey("LV8"));
        Assert.Equal("map", MySceneLoader.LastRequested);
        Assert.Empty(play.Audio.Plays);
        Assert.False(play.Manager.baishatang!.Get<ViewItemDisplay>().isShowing);
    }

    [Fact]
    public void The_chain_starts_after_0_2_s_and_only_the_stove_switch_the_scrapers_and_the_pin_are_hinted()
    {
        using var play = new Lv8Player();
        string[] hinted = ["kaiguan", "guadao", "guadao2", "guadao3", "ganmianzhang"];
        string[] never = ["baishatang", "mianfen", "shui", "zhiwuyou", "wan", "maiyatang", "guihua", "zhima", "muju_guo", "xiaodao"];
        var seen = new HashSet<string>();
        var watch = new Node("hints").AddComponent<EveryFrame>();
        // Runs on each frame of the whole play, so a hint that shows only briefly between two
        // player steps is still caught.
        watch.action = () =>
        {
            // The tools of a station wait at one spot: a hint counts for the one shown there.
            foreach (var name in hinted) if (play.HintAt(name) && play.Shows(name)) seen.Add(name);
            foreach (var name in never) if (play.HintAt(name) && play.Shows(name)) seen.Add(name);
        };
        var sugar = play.Manager.baishatang!;

        play.Host.RunSeconds(0.15f);
        Assert.False(sugar.Get<ViewItemDisplay>().isShowing);
        play.Host.RunSeconds(0.1f);
        Assert.True(sugar.Get<ViewItemDisplay>().isShowing);
        // The sugar shows before it can be picked up: it appears at 0.2 s and is armed 0.5 s
        // later, which gives the 0.7 s below.
        Assert.False(sugar.Get<DragItem>().isActive);
        play.WaitFor(() => play.Ready("baishatang"), "the sugar");
        Assert.InRange(play.Now, 0.7 - Frame, 0.7 + 2 * Frame);

        play.PlayToNext();
        // Both sides are sorted, so only membership counts. The equality checks two things at
        // once: every expected hint came, and no name from the never list got into the set.
        Assert.Equal(hinted.OrderBy(n => n), seen.OrderBy(n => n));
        // Every station change, then the finish: the cut candy, the light and the Next button stay.
        play.Host.RunSeconds(2f);
        Assert.True(play.Shows("tangjiang_4") && play.Shows("guang") && play.Shows("nextBtn"));
        Assert.False(play.Shows("zhizuo0") || play.Shows("zhizuo1"));
    }

    [Fact]
    public void After_the_stove_off_click_the_flame_the_steam_and_the_fire_are_gone_and_the_tray_follows_1_s_later()
    {
        using var play = new Lv8Player();
        play.PlayMixing();
        play.DragToArrow("zhiwuyou").DragToArrow("wan").TapHinted("kaiguan");
        Assert.True(play.Shows("huo"));
        play.Scrape("guadao2", "guo").DragToArrow("maiyatang").DragToArrow("guihua").Scrape("guadao3", "guo");
        // Taken before the switch is clicked, so the check below sees exactly one more success
        // sound.
        int small = play.Audio.CountPlays("小成功");
        play.WaitFor(() => play.HintAt("kaiguan"), "the stove switch");
        var mask = play.Manager.mask!.Get<CanvasGroup>();
        // The wait for the hint and the tap are separate here, so that the clock is read straight
        // after the click.
        play.Host.Tap("kaiguan");
        double click = play.Now;
        play.Host.RunSeconds(0.6f);
        Assert.False(play.Manager.kaiguan!.FindChild("kaiguan_1/kai")!.ActiveSelf);
        Assert.False(play.Manager.huo!.Get<ViewItemDisplay>().isShowing);
        Assert.False(play.Manager.reqiEffect!.ActiveSelf);
        Assert.Equal(0, play.Audio.CountPlaying("火"));
        Assert.Equal(small + 1, play.Audio.CountPlays("小成功"));
        // At 0.6 s the flame and steam are already gone but the mask has not begun; it starts only
        // at 1.0 s.
        Assert.Equal(0f, mask.Alpha);

        play.WaitFor(() => mask.Alpha > 0f, "the mask");
        Assert.InRange(play.Now - click, 1.0 - Frame, 1.0 + 3 * Frame);
        play.WaitFor(() => play.Shows("muju") && play.MaskClear, "the tray");
        Assert.False(play.Manager.zhizuo1!.ActiveSelf);
    }

    [Fact]
    public void The_shaker_sprinkles_across_the_tray_flies_off_and_the_pot_comes_1_s_after_the_small_success()
    {
        using var play = new Lv8Player();
        play.PlayMixing().PlayStove();
        var sesame = play.Find("zhima_ceng");
        var steps = sesame.Get<ZhimaAnim>();
        var shaker = play.Manager.zhima!;
        var right = play.Find("right");
        int small = play.Audio.CountPlays("小成功");

        play.DragToArrow("zhima");
        // All times in this test count from the moment the shaker was dropped, not from the
        // previous step, so errors do not add up.
        double drop = play.LastHit;
        play.WaitFor(() => sesame.Get<ViewItemDisplay>().isShowing, "the sesame on the tray");
        Assert.InRange(play.Now - drop, ZhimaAnim.TurnSeconds - Frame, ZhimaAnim.TurnSeconds + 3 * Frame);
        Assert.Equal(1, play.Audio.CountPlays("撒芝麻"));
        Assert.True(steps.zhima1!.ActiveSelf && steps.effect!.ActiveInHierarchy && !steps.zhima0!.ActiveSelf);

        // The rocking ends, the sprinkle stops and the shaker rights itself 2 s after the drop.
        play.WaitFor(() => !steps.effect.ActiveSelf, "the sprinkle's end");
        // The sprinkle effect ends at 1.75 s, half a second before the small success at 2.25 s.
        Assert.InRange(play.Now - drop, 1.75 - Frame, 1.75 + 3 * Frame);
        play.WaitFor(() => play.Audio.CountPlays("小成功") > small, "the small success");
        Assert.InRange(play.Now - drop, 2.25 - Frame, 2.25 + 3 * Frame);
        Assert.Equal(right.Position.Y, shaker.Position.Y, 0.01f);
        Assert.Equal(0f, steps.zhima1.LocalScale.X, 0.001f);

        var pot = play.Manager.muju_guo!.Get<ViewItemDisplay>();
        play.WaitFor(() => pot.isShowing, "the pot");
        // 2.25 s for the small success plus the 1 s pause gives 3.25 s.
        Assert.InRange(play.Now - drop, 3.25 - Frame, 3.25 + 3 * Frame);
        Assert.False(shaker.ActiveSelf);
        Assert.Equal(ZhimaAnim.ExitX, shaker.Position.X, 0.01f);
        // The shaker must end upright as well as off screen, so the turn made for sprinkling has
        // been undone.
        Assert.Equal(0f, shaker.LocalEulerAngles.Z, 0.01f);
    }

    [Fact]
    public void The_pot_turns_back_only_when_the_tray_is_full_and_the_pin_comes_1_s_later_while_the_pot_still_slides()
    {
        using var play = new Lv8Player();
        play.PlayMixing().PlayStove().DragToArrow("zhima");
        var pour = play.Find("tangpi").Get<GuodaoAnim>();
        var syrup = pour.muju_tangjiang!;
        var shine = pour.yz!;
        var copy = pour.guodao!;

        int pours = play.Audio.CountPlays("倒糖浆");
        play.DragToArrow("muju_guo");
        double drop = play.LastHit;
        play.WaitFor(() => copy.ActiveSelf, "the pouring pot");
        Assert.Equal(pours + 1, play.Audio.CountPlays("倒糖浆"));
        // Stops just short of full scale to look at the pot while it must still be tilted and the
        // shine still off.
        play.WaitFor(() => syrup.LocalScale.X > 0.9f, "the tray nearly full");
        Assert.False(shine.ActiveSelf);
        Assert.Equal(GuodaoAnim.Tilt, copy.LocalEulerAngles.Z, 0.5f);

        play.WaitFor(() => shine.ActiveSelf, "the pour's end");
        Assert.Equal(Vector3.One, syrup.LocalScale);
        // The pour lasts 1.5 s from the drop; the pin's 2.5 s below is this plus 1 s.
        Assert.InRange(play.Now - drop, 1.5 - Frame, 1.5 + 3 * Frame);
        Assert.Equal(0, play.Audio.CountPlaying("倒糖浆"));

        var pin = play.Manager.ganmianzhang!.Get<ViewItemDisplay>();
        play.WaitFor(() => pin.isShowing, "the rolling pin");
        Assert.InRange(play.Now - drop, 2.5 - Frame, 2.5 + 3 * Frame);
        Assert.True(copy.ActiveSelf);
        // The pot must be at least half a unit short of its exit when the pin shows, which proves
        // that the two overlap. Half a second later it has arrived and is switched off.
        Assert.InRange(copy.Position.X, -5f, GuodaoAnim.ExitX - 0.5f);
        play.Host.RunSeconds(0.5f);
        Assert.False(copy.ActiveSelf);
        Assert.Equal(GuodaoAnim.ExitX, copy.Position.X, 0.01f);
    }

    [Fact]
    public void The_pin_rolls_only_up_and_down_its_track_and_the_knife_cuts_four_times_before_the_finish()
    {
        using var play = new Lv8Player();
        play.PlayMixing().PlayStove().DragToArrow("zhima").DragToArrow("muju_guo");
        var pin = play.Manager.ganmianzhang!;
        var top = play.Find("ganmianzhang_top").Position;
        var bottom = play.Find("ganmianzhang_bottom").Position;
        // Starting from the opposite extremes means the first sample sets all four bounds. If the
        // pin were never picked up, they would keep these values and the range checks would fail.
        float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
        var track = new Node("track").AddComponent<EveryFrame>();
        track.action = () =>
        {
            // Samples only while the pin is held, so its place at rest does not widen the bounds.
            if (!pin.Get<DragItem>().isPickUp) return;
            var p = pin.Position;
            (minX, maxX, minY, maxY) = (MathF.Min(minX, p.X), MathF.Max(maxX, p.X), MathF.Min(minY, p.Y), MathF.Max(maxY, p.Y));
        };
        play.Scrape("ganmianzhang", "kaopan");
        Assert.InRange(minX, top.X - 1e-3f, bottom.X + 1e-3f);
        Assert.InRange(maxX, top.X - 1e-3f, bottom.X + 1e-3f);
        Assert.InRange(minY, bottom.Y - 1e-3f, top.Y + 1e-3f);
        Assert.InRange(maxY, bottom.Y - 1e-3f, top.Y + 1e-3f);
        // The range checks alone would pass for a pin that stayed still, so a travel of more than
        // half a unit is required too.
        Assert.True(maxY - minY > 0.5f, "the pin rolled");
        Assert.True(play.Shows("image3"));

        play.DragToArrow("xiaodao");
        double drop = play.LastHit;
        var cut = play.Find("tangjiang_4").Get<ViewItemDisplay>();
        play.WaitFor(() => cut.isShowing, "the cut candy");
        // The fourth cut falls at 3 × 0.5 = 1.5 s, and the cut candy shows with it.
        Assert.InRange(play.Now - drop, 1.5 - Frame, 1.5 + 3 * Frame);
        var cuts = play.Audio.Plays.Where(p => p.Clip == "刀切").Select(p => p.RealTime - drop).ToList();
        Assert.Equal(4, cuts.Count);
        // Cuts are expected at 0, 0.5, 1.0 and 1.5 s after the drop.
        for (int i = 0; i < 4; i++) Assert.InRange(cuts[i], 0.5 * i - Frame, 0.5 * i + 3 * Frame);

        play.WaitFor(() => play.Shows("guang"), "the light");
        Assert.InRange(play.Now - drop, 2.5 - Frame, 2.5 + 3 * Frame);
        var marks = play.Find("qiege").Get<XiaodaoAnim>().pos!;
        // Only the children at even indexes are checked to be off.
        for (int i = 0; i < marks.ChildCount; i += 2) Assert.False(marks.GetChild(i).ActiveSelf);
        play.WaitFor(() => play.Manager.nextBtn!.Get<ViewItemDisplay>().isShowing, "the Next button");
        // The light comes 1 s after the cut candy, and the Next button 2 s after the light.
        Assert.InRange(play.Now - drop, 4.5 - Frame, 4.5 + 3 * Frame);
    }

    /// <summary>
    /// Compares the three heaps with the bowl in the freshly loaded scene, before any step is
    /// played, so it tests the layout and not the animation.
    /// </summary>
    [Fact]
    public void What_goes_into_the_mixing_bowl_lies_inside_its_rim()
    {
        using var play = new Lv8Player();
        var bowl = play.Find("dawan");
        // The bowl picture's rim: its middle 62 and its half height 30 of the picture's 180 from the top.
        float k = bowl.Rect!.Size.Y / 180f;
        // The picture's centre is at 90, so the rim lies 28 picture units above it; dividing by
        // 100 gives world units. With k = 1 the rim runs from 0.28 - 0.30 = -0.02 to 0.58 around
        // the bowl's position.
        float rimMiddle = bowl.Position.Y + (90f - 62f) * k / 100f, rimHalf = 30f * k / 100f;
        foreach (var name in new[] { "wanlitang", "wanli_mianfen", "wanli_shui" })
        {
            var heap = play.Find(name);
            // Half the height in world units: the size divided by 2 and then by 100. Both the
            // bottom and the top edge must lie within the rim, so a heap that is too tall fails
            // even when it is centred.
            float half = heap.Rect!.Size.Y / 200f;
            Assert.InRange(heap.Position.Y - half, rimMiddle - rimHalf, rimMiddle + rimHalf);
            Assert.InRange(heap.Position.Y + half, rimMiddle - rimHalf, rimMiddle + rimHalf);
        }
    }
}
