/*
 * Checks the timing and the state of each step of level 5: the scoops, the press, the colouring,
 * the tube and the spinner. Lv5Player brings the scene to the step under test; the test then steps
 * the host while it reads nodes, sounds and the play clock. Durations run from a recorded tap or
 * hit and are compared within a few frames, because a change can be seen only at a frame boundary.
 * The colour drop tests call the sheet's script directly, which lets them space pours by tenths of
 * a second.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.levels;

/// <summary>The step scripts of level 5 in its scene, reached by the pointer.</summary>
public class Lv5StepTests
{
    /// <summary>
    /// One frame at 60 per second, plus a microsecond so that rounding in summed times cannot fail
    /// a bound.
    /// </summary>
    const double Frame = 1.0 / 60.0 + 1e-6;

    /// <summary>
    /// Returns once the colouring table shows and the mask is clear. The caller owns the player and
    /// must dispose it.
    /// </summary>
    static Lv5Player AtTheColouring()
    {
        var play = new Lv5Player();
        play.PlayStove().PlayPress();
        return play;
    }

    // Which look of the sheet shows (-1 for none or several).
    static int Look(Node sheet)
    {
        int shown = -1;
        for (int j = 0; j < sheet.ChildCount; j++)
        {
            if (!sheet.GetChild(j).ActiveSelf) continue;
            // A second active look makes the answer -1, so two looks shown at once can never pass
            // for a valid one.
            if (shown >= 0) return -1;
            shown = j;
        }
        return shown;
    }

    [Fact]
    public void Three_scoops_lower_the_pot_at_each_drop_fill_the_bowl_by_half_three_quarters_and_full_and_finish_once_2_s_after_the_third_pour()
    {
        using var play = new Lv5Player();
        var m = play.Manager;
        var scoop = m.guo!.Get<Lv5XiaoshaoziAnim>();
        int finishes = 0;
        double finished = double.NaN;
        // Counting the calls as well as timing them exposes an event that fires twice.
        scoop.finEvent.AddListener(() => { finishes++; finished = play.Now; });
        play.TapHinted("kaiguan").DragToArrow("maiyatang").DragToArrow("shui");
        play.Stir("shaozi", "guo", () => m.shaozi!.Get<Lv2ShaoziAnim>().isComplete);
        play.TapHinted("kaiguan");

        int cheers = play.Audio.CountPlays("欢呼");
        // Scales after passes one to three. The pot's last step is the largest, from 0.5 to
        // nothing, while the bowl gains 0.5, 0.25 and 0.25.
        float[] pot = [0.75f, 0.5f, 0f];
        float[] bowl = [0.5f, 0.75f, 1f];
        double lastHit = 0;
        for (int pass = 0; pass < 3; pass++)
        {
            play.DragToArrow("xiaoshaozi");
            lastHit = play.LastHit;
            // The pot's syrup goes down as the scoop fills, within the first leg.
            play.Host.RunSeconds(0.5f);
            Assert.Equal(new Vector3(pot[pass]), scoop.dawan_tangjiang!.LocalScale);
            Assert.True(play.Find("xiaoshaozi").FindChild("tangjiang")!.Get<ViewItemDisplay>().isShowing);
            // The bowl is read only when the pass is counted, since it fills later in the pass
            // than the pot empties.
            play.WaitFor(() => m.watangjiangNum == pass + 1, "the pass counted");
            Assert.Equal(new Vector3(bowl[pass]), scoop.xiaowan_tangjiang!.LocalScale);
        }
        Assert.Equal(cheers + 1, play.Audio.CountPlays("欢呼"));
        play.WaitFor(() => play.Shows("yatangji") && play.MaskClear, "the press");
        Assert.Equal(1, finishes);
        // Three legs of the third pass and a 2 s pause follow the last drop. One frame of slack is
        // allowed below and two above.
        Assert.InRange(finished - lastHit, 3 * SpoonfulAnim.LegSeconds + 2.0 - Frame, 3 * SpoonfulAnim.LegSeconds + 2.0 + 2 * Frame);
        // The maltose once, then two for each pass: at the drop and over the bowl.
        Assert.Equal(1 + 3 * 2, play.Audio.CountPlays("裱花袋"));
        Assert.False(play.Find("luzaochangjing").FindChild("guo")!.ActiveSelf);
    }

    [Fact]
    public void The_press_pops_five_sheets_half_a_second_apart_cheers_as_the_last_lands_and_changes_station_4_5_s_after_the_first()
    {
        using var play = new Lv5Player();
        play.PlayStove();
        var pop = play.Manager.yatangjixie!.Get<TangpianAnim>();
        // These are the places where the sheets land; the flying ones are the tangpian nodes
        // checked at the end.
        Node[] places = [pop.tangpianT0!, pop.tangpianT1!, pop.tangpianT2!, pop.tangpianT3!, pop.tangpianT4!];
        // Kept so that the end of the test can show that the shaking press returns exactly to
        // where it stood.
        var rest = play.Manager.yatangjixie!.LocalPosition;
        // A hum longer than the shake shows when the press stops it.
        play.Host.Runtime.Sounds.SetLooping(Lv5GameManager.PressSound, true);
        // The switch does nothing before the syrup is in; a second tap does nothing either.
        play.WaitFor(() => play.Ready("yatangji_wan"), "the bowl");
        // The bowl is ready but not yet in the press. If this tap counted, the machine sound would
        // be heard a fourth time.
        play.Host.Tap("yatangji_kaiguan");
        play.DragToArrow("yatangji_wan");
        play.TapHinted("yatangji_kaiguan");
        double tap = play.Now;
        play.Host.Tap("yatangji_kaiguan");
        // The stove on and off, then the press.
        Assert.Equal(3, play.Audio.CountPlays("机器开"));

        var landed = new double[5];
        double cheer = double.NaN, pressQuiet = double.NaN, maskStart = double.NaN;
        int cheersBefore = play.Audio.CountPlays("欢呼");
        // The condition doubles as a sampler: on each check it notes the first time of every
        // event, and it ends the wait when the mask starts to appear. A zero in landed, or NaN in
        // the others, means not seen yet.
        play.WaitFor(() =>
        {
            for (int i = 0; i < 5; i++) if (landed[i] == 0 && places[i].Get<ViewItemDisplay>().isShowing) landed[i] = play.Now - tap;
            if (double.IsNaN(cheer) && play.Audio.CountPlays("欢呼") > cheersBefore) cheer = play.Now - tap;
            // The sound must have been played once before silence counts, or the quiet before the
            // press starts would be taken for its end.
            if (double.IsNaN(pressQuiet) && play.Audio.CountPlays(Lv5GameManager.PressSound) == 1 && play.Audio.CountPlaying(Lv5GameManager.PressSound) == 0) pressQuiet = play.Now - tap;
            if (double.IsNaN(maskStart) && play.Manager.mask!.Get<CanvasGroup>().Alpha > 0f) maskStart = play.Now - tap;
            return !double.IsNaN(maskStart);
        }, "the change to the colouring");

        // PopAnim starts 0.2 s after the tap; each sheet flies 0.5 s.
        for (int i = 0; i < 5; i++) Assert.InRange(landed[i], 0.2 + 0.5 * (i + 1) - Frame, 0.2 + 0.5 * (i + 1) + 2 * Frame);
        // The last sheet lands at 0.2 + 5 × 0.5 = 2.7 s, and both the cheer and the end of the hum
        // fall on that moment.
        Assert.InRange(cheer, 2.7 - Frame, 2.7 + 2 * Frame);
        Assert.InRange(pressQuiet, 2.7 - Frame, 2.7 + 2 * Frame);
        // The first sheet takes off at 0.2 s, and the change follows 4.5 s later, at 4.7 s.
        Assert.InRange(maskStart, 4.7 - Frame, 4.7 + 2 * Frame);
        Assert.Equal(5, play.Audio.CountPlays("糖片"));
        Assert.Equal(rest, play.Manager.yatangjixie!.LocalPosition);
        for (int i = 0; i < 5; i++) Assert.False(play.Find("yatangji").FindChild("tangpian" + i)!.ActiveSelf);
    }

    // Drops: bottle/sheet/seconds after the previous drop; the look each sheet ends with (0 plain, k + 1 colour k);
    // looks (sheet:look) that a cut pour must never show.
    [Theory]
    [InlineData("3/0/0", "4,0,0,0,0", "")]
    [InlineData("1/0/0 3/0/0.3", "4,0,0,0,0", "0:2")]
    [InlineData("1/0/0 3/0/1.2", "4,0,0,0,0", "")]
    [InlineData("2/0/0 4/0/0.3 2/0/0.6", "3,0,0,0,0", "0:5")]
    [InlineData("1/0/0 3/1/0.3", "2,4,0,0,0", "")]
    [InlineData("0/4/0 1/3/0.1 2/2/0.1 3/1/0.1 4/0/0.1", "5,4,3,2,1", "")]
    public void A_colour_drop_shows_its_look_a_second_later_and_a_drop_on_the_same_sheet_within_the_pour_cancels_it(string drops, string looks, string never)
    {
        using var play = AtTheColouring();
        var m = play.Manager;
        var sheets = m.sesu_tangpian!;
        int[] expected = Array.ConvertAll(looks.Split(','), int.Parse);
        var lastDrop = new double[sheets.ChildCount];
        // The time since which each sheet has shown its expected look without a break. Leaving
        // that look resets it to NaN, so an early match that is lost again does not count.
        var finalSince = new double[sheets.ChildCount];
        var seen = new HashSet<string>();
        Assert.False(m.sesuCompleteBtn!.Get<ViewItemDisplay>().isShowing);

        // Notes every sheet's look after each frame, as "sheet:look", so that a look shown for one
        // frame is still found.
        void Sample()
        {
            for (int i = 0; i < sheets.ChildCount; i++)
            {
                int look = Look(sheets.GetChild(i));
                seen.Add($"{i}:{look}");
                if (look != expected[i]) finalSince[i] = double.NaN;
                else if (double.IsNaN(finalSince[i])) finalSince[i] = play.Now;
            }
        }
        // Steps frame by frame with a sample after each. The microsecond taken off avoids an extra
        // frame from rounding, and zero seconds runs no frame at all.
        void Run(double seconds)
        {
            double end = play.Now + seconds - 1e-6;
            while (play.Now < end) { play.Host.Step(); Sample(); }
        }
        Array.Fill(finalSince, double.NaN);

        var lastBottle = new int[sheets.ChildCount];
        Array.Fill(lastBottle, -1);
        // Each delay counts from the drop before it, not from the start: in "2/0/0 4/0/0.3
        // 2/0/0.6" the third drop comes at 0.9 s.
        foreach (var step in drops.Split(' '))
        {
            var f = step.Split('/');
            int k = int.Parse(f[0]), s = int.Parse(f[1]);
            Run(double.Parse(f[2], System.Globalization.CultureInfo.InvariantCulture));
            var bottle = m.sesuping!.GetChild(k);
            var sheet = sheets.GetChild(s);
            // As the bottle's detector does on a hit.
            bottle.Get<DragItem>().ActionStart();
            sheet.Get<SesuAnim>().AnimPlay(bottle);
            // The done button is offered at the drop itself, before the colour has appeared.
            Assert.True(m.sesuCompleteBtn!.Get<ViewItemDisplay>().isShowing);
            // The bottle from the tray is hidden while the sheet's own pouring bottle stands in
            // for it.
            Assert.False(bottle.ActiveSelf);
            // Only another bottle on the same sheet cuts a pour. Drops on other sheets leave it
            // running, which is how five overlapping pours can all finish.
            if (lastBottle[s] >= 0 && lastBottle[s] != k)
            {
                // The earlier pour on this sheet stops at once, stream and all.
                var cut = sheet.Get<SesuAnim>().sesupingdao[lastBottle[s]]!;
                Assert.False(cut.ActiveSelf);
                Assert.False(cut.FindChild("effect")!.ActiveSelf);
            }
            lastBottle[s] = k;
            lastDrop[s] = play.Now;
        }
        // Two seconds outlast the one second that the last pour needs.
        Run(2.0);

        for (int i = 0; i < sheets.ChildCount; i++)
        {
            Assert.Equal(expected[i], Look(sheets.GetChild(i)));
            // Timed from the last drop on that sheet, so a cut pour must not bring the final look
            // forward. Sheets left plain have no drop to time from.
            if (expected[i] > 0) Assert.InRange(finalSince[i] - lastDrop[i], SesuAnim.PourSeconds + 2 * SesuAnim.TipSeconds - Frame, 1.0 + 2 * Frame);
        }
        // In "1/0/0 3/0/0.3" bottle 1 is cut at 0.3 s, before its look is due at 1 s, so "0:2"
        // must be absent. With a gap of 1.2 s the first look does appear, and that case lists
        // nothing.
        foreach (var look in never.Split(' ', StringSplitOptions.RemoveEmptyEntries)) Assert.DoesNotContain(look, seen);
        // Every bottle is back on the tray, in hand.
        for (int k = 0; k < SesuAnim.Colours; k++) Assert.True(play.Ready(Lv5Player.Bottle(k)), "bottle " + k);
    }

    [Fact]
    public void A_bottle_not_named_for_a_colour_pours_nothing_and_goes_home()
    {
        using var play = AtTheColouring();
        var m = play.Manager;
        // A working tool with a name that is no colour number, placed among the real bottles and
        // aimed at sheet 0.
        var stray = m.sesuping!.Tool("x", "sesu_0", 600, 0, 120, 216, checkPoint: Vector2.Zero, m.sesu_tangpian!.GetChild(0));
        play.Host.Step(2);
        stray.Play();
        stray.ActionStart();
        var sheet = m.sesu_tangpian!.GetChild(0);
        sheet.Get<SesuAnim>().AnimPlay(stray.Node);
        // Longer than a whole pour, so a colour that came late would be visible by now.
        play.Host.RunSeconds(1.5f);
        Assert.Equal(0, Look(sheet));
        Assert.True(stray.Node.ActiveSelf);
        // The tool must be released as well as visible, or it would stay stuck in its action.
        Assert.False(stray.isInAction);
        foreach (var pouring in sheet.Get<SesuAnim>().sesupingdao) Assert.False(pouring!.ActiveSelf);
        Assert.True(play.Host.Log.Contains("a colour bottle must be named 0 to 4"));
    }

    [Fact]
    public void Each_sheet_drops_into_the_tube_from_above_then_the_tray_goes_the_lid_closes_and_the_tube_comes_forward()
    {
        using var play = AtTheColouring();
        var m = play.Manager;
        // Only the hinted bottle is poured; that is enough to bring up the done button, and the
        // other sheets stay plain.
        play.PlayColours();
        // The lid's button does nothing before the tube is full.
        play.Host.Tap("guanzi_gaiziBtn");
        play.Host.Tap("sesuCompleteBtn");
        play.Host.Tap("sesuCompleteBtn");
        // The second tap on the done button makes no second click.
        Assert.Equal(1, play.Audio.CountPlays("dianji"));
        Assert.False(m.sesuping!.Get<ViewItemDisplay>().isShowing);

        for (int i = 0; i < Lv5Scene.Sheets; i++)
        {
            play.WaitFor(() => play.NextSheet() is not null, "a sheet to pick up");
            // One sheet at a time, in order.
            Assert.Equal(i, play.NextSheet());
            for (int j = i + 1; j < Lv5Scene.Sheets; j++) Assert.False(play.Ready(Lv5Player.Sheet(j)));
            // The resting height is read before the drop, because the drop lifts this same node
            // and lets it fall back.
            var place = m.guanzi_tangpian!.GetChild(i);
            float rest = place.LocalPosition.Y;
            int thuds = play.Audio.CountPlays(GuanziAnim.DropSound);
            play.DragToArrow(Lv5Player.Sheet(i));
            double hit = play.LastHit;
            // The sheet on the tray goes off in the same step as its copy in the tube comes on, so
            // it is never seen twice.
            Assert.False(play.Find("Canvas/sesu/tiepan/sesu_tangpian").GetChild(i).ActiveSelf);
            Assert.True(place.ActiveSelf);
            Assert.Equal(thuds + 1, play.Audio.CountPlays(GuanziAnim.DropSound));
            Assert.True(place.LocalPosition.Y > rest + 50f, "the sheet starts above its place");
            // An exact comparison: the fall has to end on the resting height itself, not near it.
            play.WaitFor(() => place.LocalPosition.Y == rest, "the sheet at its place");
            Assert.InRange(play.Now - hit, GuanziAnim.DropSeconds - Frame, GuanziAnim.DropSeconds + 4 * Frame);
        }
        Assert.Equal(5, m.tangpianNum);
        Assert.Null(play.NextSheet());

        // The tray leaves over a second; the hand shows where the lid goes.
        play.WaitFor(() => play.HintAt("guanzi_gaiziBtn"), "the lid");
        // Slightly longer than the tray's one second move, so the position is read after it has
        // come to rest.
        play.Host.RunSeconds(1.1f);
        Assert.Equal(Lv5GameManager.TrayAwayY, m.tiepan!.Position.Y, 0.001f);
        int cheers = play.Audio.CountPlays("欢呼");
        play.Host.Tap("guanzi_gaiziBtn");
        double tap = play.Now;
        // A repeated tap must not close the tube twice; the single extra cheer below depends on
        // it.
        play.Host.Tap("guanzi_gaiziBtn");
        Assert.True(m.guanzi_gaizi!.Get<ViewItemDisplay>().isShowing);
        Assert.False(play.HintAt("guanzi_gaiziBtn"));
        play.WaitFor(() => m.guanzi!.LocalPosition == Vector3.Zero, "the tube forward");
        Assert.InRange(play.Now - tap, Lv5GameManager.TubeCloseDelay + Lv5GameManager.TubeMoveSeconds - Frame, 2.5 + 2 * Frame);
        Assert.Equal(cheers + 1, play.Audio.CountPlays("欢呼"));
        play.WaitFor(() => m.mask!.Get<CanvasGroup>().Alpha > 0f, "the change to the spinner");
        // The tube is forward by 2.5 s, and the mask starts about 2 s after that.
        Assert.InRange(play.Now - tap, 4.5 - Frame, 4.5 + 2 * Frame);
        play.WaitFor(() => play.Shows("xuanzhuanji") && play.MaskClear, "the spinner");
        Assert.True(play.Ready("guanziItem"));
        // The tube can be picked up but has no hand over it; only the switch after it is hinted.
        Assert.False(play.HintAt("guanziItem"));
    }

    [Fact]
    public void The_spinner_turns_its_frames_every_tenth_of_a_second_until_the_stop_which_the_full_slider_offers()
    {
        using var play = new Lv5Player();
        var m = play.Manager;
        play.PlayToSpinner();
        // Before the tube is in, the switch does nothing.
        play.Host.Tap("xuanzhuanji_kaiguan");
        play.Host.Step();
        // The stove on and off and the press only.
        Assert.Equal(3, play.Audio.CountPlays("机器开"));

        play.DragToArrow("guanziItem");
        double hit = play.LastHit;
        Assert.True(m.xuanzhuanji!.FindChild("jiqi_yz")!.ActiveSelf);
        Assert.False(m.guanziItem!.ActiveSelf);
        play.WaitFor(() => play.HintAt("xuanzhuanji_kaiguan"), "the spinner's switch");
        // The switch is offered one second after the tube goes in.
        Assert.InRange(play.Now - hit, 1.0 - Frame, 1.0 + 4 * Frame);
        Assert.True(m.xuanzhuanji!.FindChild("xuanzhuanji_shang")!.Get<ViewItemDisplay>().isShowing);
        var slider = play.Find("Slider").Get<Slider>();
        Assert.Equal(Lv5GameManager.SpinMax, slider.MaxValue);
        Assert.Equal(0f, slider.Value);

        play.Host.Tap("xuanzhuanji_kaiguan");
        double start = play.Now;
        // The resting sheets go off as the turning frames take over.
        Assert.False(m.xuanzhuanji_tangpian0!.ActiveSelf);
        Assert.True(m.xuanzhuanAnim);
        var frame0 = m.xuanzhuan!.GetChild(0);
        var frame1 = m.xuanzhuan!.GetChild(1);
        var flips = new List<double>();
        // The starting frame is remembered so that only real changes are recorded as flips; the
        // spinner begins on frame 1.
        bool last = frame1.ActiveSelf;
        Assert.True(last);
        // A tap before the slider is full does not stop it.
        play.Host.RunSeconds(1f);
        play.Host.Tap("xuanzhuanji_kaiguan");
        play.WaitFor(() =>
        {
            // While it turns, exactly one of the two frames shows, with neither a gap nor an
            // overlap.
            Assert.NotEqual(frame0.ActiveSelf, frame1.ActiveSelf);
            if (frame1.ActiveSelf != last) { flips.Add(play.Now); last = frame1.ActiveSelf; }
            return slider.Value >= slider.MaxValue;
        }, "the slider full");
        // The slider takes SpinMax seconds to reach SpinMax, so its value rises by one each
        // second. The early tap neither stops nor restarts it.
        Assert.InRange(play.Now - start, Lv5GameManager.SpinMax - Frame, Lv5GameManager.SpinMax + 2 * Frame);
        for (int i = 1; i < flips.Count; i++) Assert.InRange(flips[i] - flips[i - 1], 0.1 - Frame, 0.1 + Frame);
        // With too few flips the loop above would compare little or nothing, so a minimum count is
        // needed as well.
        Assert.True(flips.Count >= 18);
        Assert.False(play.Shows("chongqitang"));

        play.WaitFor(() => !play.Shows("Slider") && play.HintAt("xuanzhuanji_kaiguan"), "the stop offered");
        int cheers = play.Audio.CountPlays("欢呼");
        play.Host.Tap("xuanzhuanji_kaiguan");
        double stop = play.Now;
        // The flag drops and the candy shows at the tap itself, while the frames go off only after
        // SpinStopSeconds.
        Assert.False(m.xuanzhuanAnim);
        Assert.True(m.chongqitang!.Get<ViewItemDisplay>().isShowing);
        Assert.Equal(0, play.Audio.CountPlaying(Lv5GameManager.PressSound));
        play.WaitFor(() => !frame0.ActiveSelf && !frame1.ActiveSelf, "both frames off");
        Assert.InRange(play.Now - stop, Lv5GameManager.SpinStopSeconds - Frame, Lv5GameManager.SpinStopSeconds + 2 * Frame);
        play.WaitFor(() => play.Audio.CountPlays("欢呼") > cheers, "the cheer");
        Assert.InRange(play.Now - stop, 0.5 - Frame, 0.5 + 2 * Frame);
        play.Host.RunSeconds(1f);
        // A second later both frames are still off; a flip left running would have turned one back
        // on.
        Assert.False(frame0.ActiveSelf || frame1.ActiveSelf);
        Assert.True(m.guang!.Get<ViewItemDisplay>().isShowing);
        play.WaitFor(() => play.Shows("nextBtn"), "the Next button");
        Assert.InRange(play.Now - stop, 2.5 - Frame, 3.0);
    }
}
