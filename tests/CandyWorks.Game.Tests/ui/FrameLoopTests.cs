/*
 * Checks UI components that run by themselves over many frames: frame animations, loops, a
 * conveyor belt, blinking, floating and sliding content. A test sets the component's fields in the
 * UiHost.Scene builder, then samples node positions or alphas as the clock moves in steps of 1/16
 * s. Where the order of changes matters, it steps frame by frame and records only the changes;
 * elsewhere it jumps to chosen times with At. Shown and Frames serve the tests in which several
 * sibling nodes take turns being visible.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.ui;

public class FrameLoopTests
{
    const float Eps = 1e-3f;

    /// <summary>
    /// Returns the index of the fully visible frame, or -1 when there is none, as in the middle of
    /// a cross-fade. The 0.99 limit ignores frames that are still fading, and two visible frames
    /// fail the test.
    /// </summary>
    static int Shown(Node[] frames)
    {
        int shown = -1;
        for (int i = 0; i < frames.Length; i++)
            if (CanvasGroup.AlphaAt(frames[i]) > 0.99f)
            {
                Assert.Equal(-1, shown);            // one frame at a time
                shown = i;
            }
        return shown;
    }

    /// <summary>
    /// Makes the frames as children in index order, so a component that collects its parent's
    /// children gets them in the same order as this array.
    /// </summary>
    static Node[] Frames(Node parent, int n)
    {
        var frames = new Node[n];
        for (int i = 0; i < n; i++) frames[i] = parent.Child("frame" + i);
        return frames;
    }

    [Fact]
    public void UIFrameAnim_Play1Time_with_4_frames_shows_1_2_3_and_0_one_every_time_and_stops_on_frame_0()
    {
        UIFrameAnim anim = null!;
        Node[] frames = null!;
        using var ui = UiHost.Scene(c =>
        {
            var root = c.Child("anim");
            frames = Frames(root, 4);
            anim = root.With<UIFrameAnim>(a => { a.imgs = frames; a.autoStart = false; a.time = 0.25f; }).Get<UIFrameAnim>();
        });

        // Frame 0 is visible before anything plays, although autoStart is off.
        Assert.Equal(0, Shown(frames));
        anim.lastPlayTime = GameTime.Now;
        anim.Play1Time();
        var seen = new List<int>();
        // Three seconds of frames, while four steps of 0.25 s need only one; the rest proves that
        // the animation does not go round again.
        for (int frame = 0; frame < 16 * 3; frame++)
        {
            ui.Step();
            int now = Shown(frames);
            // Stores a value only when it differs from the last one. A moment with no visible
            // frame would enter the list as -1, so the expected list also rules out gaps between
            // frames.
            if (seen.Count == 0 || seen[^1] != now) seen.Add(now);
        }
        Assert.Equal([0, 1, 2, 3, 0], seen);
        Assert.False(anim.isPlaying);
        Assert.False(anim.isPlaying1Time);
        Assert.Equal(0, anim.index);
    }

    [Fact]
    public void UIFrameAnim_plays_by_itself_cross_fading_steps_back_with_ShowLast_and_Stop_keeps_the_frame()
    {
        UIFrameAnim anim = null!;
        Node[] frames = null!;
        using var ui = UiHost.Scene(c =>
        {
            var root = c.Child("anim");
            frames = Frames(root, 3);
            anim = root.With<UIFrameAnim>(a => { a.time = 0.5f; a.fadeTime = 0.25f; }).Get<UIFrameAnim>();
            // Fills imgs from the child nodes, as the comparison with frames below confirms.
            anim.EditorInit();
        });

        Assert.Equal(frames, anim.imgs);
        Assert.True(anim.isPlaying);
        ui.At(0.4375f);
        Assert.Equal(0, Shown(frames));
        ui.At(0.625f);                              // stepped at 0.5; half way through the cross-fade (default ease)
        // The fade is at 0.125 / 0.25 = half its time; with a quadratic ease-out that gives 1 -
        // 0.5 * 0.5 = 0.75, and the outgoing frame has the remaining 0.25.
        Assert.Equal(0.75f, CanvasGroup.AlphaAt(frames[1]), Eps);
        Assert.Equal(0.25f, CanvasGroup.AlphaAt(frames[0]), Eps);
        // Stops in mid-fade. The fade must still finish, leaving frame 1 fully visible, and the
        // step that would have come at 1.0 s must not happen.
        anim.Stop();
        ui.RunSeconds(2f);
        Assert.Equal(1, Shown(frames));

        anim.ShowLast();
        // From frame 1 the first call goes to 0 and this one to -1, which becomes 2 with three
        // frames. Both happen before a frame runs, so the second must also take over from the fade
        // just begun.
        anim.ShowLast();                            // below 0 wraps to the last frame
        ui.RunSeconds(0.5f);
        Assert.Equal(2, Shown(frames));
        Assert.False(anim.isPlaying);
    }

    [Fact]
    public void UIFrameAnim_with_no_frames_never_starts_and_a_step_does_nothing()
    {
        UIFrameAnim anim = null!;
        using var ui = UiHost.Scene(c => anim = c.Child("anim").With<UIFrameAnim>().Get<UIFrameAnim>());
        Assert.False(anim.isPlaying);
        // Steps and Play are called by hand, as a component without frames must survive them too:
        // the index stays 0 and no error is logged.
        anim.ShowNext();
        anim.ShowLast();
        anim.Play();
        ui.RunSeconds(1f);
        Assert.Equal(0, anim.index);
        Assert.DoesNotContain(ui.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void LoopDisplayItem_with_3_children_shows_1_2_0_1_each_for_its_time()
    {
        Node[] items = null!;
        using var ui = UiHost.Scene(c =>
        {
            var root = c.Child("loop");
            items = Frames(root, 3);
            // No list is assigned, so the items come from the children made just above.
            root.With<LoopDisplayItem>(l => l.time = 0.5f);
        });

        var seen = new List<(float, int)>();
        // Samples before stepping and runs 33 times, so the first reading is at 0 s and the last
        // at exactly 2 s, where the fifth entry appears.
        for (int frame = 0; frame <= 32; frame++)
        {
            int now = Shown(items);
            if (seen.Count == 0 || seen[^1].Item2 != now) seen.Add((ui.Now, now));
            ui.Step();
        }
        Assert.Equal([(0f, 1), (0.5f, 2), (1f, 0), (1.5f, 1), (2f, 2)], seen);
    }

    [Fact]
    public void LoopDisplayItem_with_no_entries_shows_nothing_and_schedules_no_step()
    {
        LoopDisplayItem loop = null!;
        using var ui = UiHost.Scene(c => loop = c.Child("loop").With<LoopDisplayItem>().Get<LoopDisplayItem>());
        // The next step is scheduled by method name, so this asks whether a ShowNext call is
        // pending.
        Assert.False(loop.IsInvoking(nameof(LoopDisplayItem.ShowNext)));
        ui.RunSeconds(1f);
        Assert.Equal(0, loop.currentIndex);
        Assert.DoesNotContain(ui.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 4)]                          // each 0.1 s wait ends on the next frame: a flip every 0.25 s
    public void XuanzhuanAnim_flips_once_and_stops_on_frame_1_or_keeps_flipping_while_isStart(bool isStart, int flips)
    {
        XuanzhuanAnim spin = null!;
        using var ui = UiHost.Scene(c =>
        {
            var root = c.Child("spinner");
            spin = root.With<XuanzhuanAnim>(x =>
            {
                x.xuanzhuan0 = root.Child("a");
                x.xuanzhuan1 = root.Child("b");
                x.isStart = isStart;
            }).Get<XuanzhuanAnim>();
        });

        spin.PlayAnim();
        Assert.True(spin.xuanzhuan0!.ActiveSelf);
        Assert.False(spin.xuanzhuan1!.ActiveSelf);
        int seen = 0;
        bool wasOne = false;
        while (ui.Now < 1f)
        {
            ui.Step();
            bool one = spin.xuanzhuan1.ActiveSelf && !spin.xuanzhuan0.ActiveSelf;
            // Counts the moments when the second picture replaces the first, not the frames it
            // stays up. With isStart these fall at 0.125, 0.375, 0.625 and 0.875 s, which makes
            // four within the second.
            if (one && !wasOne) seen++;
            wasOne = one;
        }
        Assert.Equal(flips, seen);
        if (!isStart) Assert.True(spin.xuanzhuan1.ActiveSelf);
    }

    [Fact]
    public void AnimBG_with_5_items_and_moveTime_5_starts_one_every_second_each_crossing_in_5_seconds_and_again()
    {
        AnimBG bg = null!;
        using var ui = UiHost.Scene(c =>
        {
            var from = c.Child("start", -500, 0);
            var to = c.Child("end", 500, 0);
            var items = new Node[5];
            for (int i = 0; i < items.Length; i++) items[i] = c.Child("cloud" + i);
            bg = c.With<AnimBG>(a => { a.items = items; a.startPos = from; a.endPos = to; }).Get<AnimBG>();
        });
        var start = bg.startPos!.Position;
        var end = bg.endPos!.Position;

        Assert.All(bg.items, i => Assert.True(i.ActiveSelf));
        // Items wait at the start position, already active, until their turn comes.
        Assert.All(bg.items, i => Assert.Equal(start, i.Position));
        ui.At(2.5f);
        for (int i = 0; i < 5; i++)
        {
            // Item i sets off at i seconds and moves evenly for 5. At 2.5 s items 0, 1 and 2 are
            // at 0.5, 0.3 and 0.1 of the way; Max keeps items 3 and 4 at 0, as they have not left.
            float progress = Math.Max(0f, 2.5f - i) / 5f;
            Assert.Equal(start.X + (end.X - start.X) * progress, bg.items[i].Position.X, Eps);
        }
        ui.At(6f);
        // Item 0 finished at 5 s and is one second into its second crossing, hence 1 / 5 = 0.2.
        Assert.Equal(start.X + (end.X - start.X) * 0.2f, bg.items[0].Position.X, Eps);   // under way again since 5 s
        Assert.Equal(start, bg.items[1].Position);                                         // arrived now, starting over
    }

    [Fact]
    public void UIBGLoopMoveBack_with_3_stands_places_new_ones_at_4_5_and_6_spacings_and_reuses_the_oldest_from_the_seventh()
    {
        UIBGLoopMoveBack belt = null!;
        Node holder = null!;
        using var ui = UiHost.Scene(c =>
        {
            var beltNode = c.Child("chuansongdai");
            holder = beltNode.Child("stands");
            // Counts down so that the farthest stand is child 0 and the nearest, at -1370, is the
            // last child. New stands are also expected at child 0, which keeps the children
            // ordered from newest to oldest.
            for (int i = 3; i >= 1; i--) holder.Child("stand" + i, -1370 * i, 0);
            var template = c.Child("standTemplate");
            template.SetActive(false);
            belt = c.With<UIBGLoopMoveBack>(b =>
            {
                b.chuanSongDaiSlot = beltNode;
                b.chuanSongDaiDiZuoSlot = holder;
                b.chuanSongDaiDiZuoItemPrefab = template;
            }).Get<UIBGLoopMoveBack>();
        });

        Assert.Equal(3, belt.diZuoItemCount);
        Assert.Equal(3, belt.chuanSongDaiDiZuoList.Count);
        // Taken before Play, while the nearest stand is still child 2; later insertions at the
        // front push it to a higher index.
        var oldest = holder.GetChild(2);
        belt.Play();
        Assert.Equal(4, belt.diZuoItemCount);
        // Play adds the fourth stand at once, before the belt has moved.
        Assert.Equal(new Vector2(-1370f * 4, 0f), holder.GetChild(0).Rect!.AnchoredPosition);

        // One spacing of 1370 units at 400 units a second takes 3.425 s. That is 54.8 frames, so
        // the checks of the later legs allow one extra frame.
        float leg = 1370f / 400f;
        ui.At(leg);
        Assert.Equal(1370f, belt.chuanSongDaiSlot!.Rect!.AnchoredPosition.X, 0.01f);
        // Positions are relative to the moving belt. With the belt 1370 to the right, a stand at
        // -5 spacings appears at -4, the place where the fourth one appeared.
        Assert.Equal(new Vector2(-1370f * 5, 0f), holder.GetChild(0).Rect!.AnchoredPosition);
        ui.At(2 * leg + 0.0625f);
        Assert.Equal(new Vector2(-1370f * 6, 0f), holder.GetChild(0).Rect!.AnchoredPosition);
        Assert.Equal(6, holder.ChildCount);
        Assert.Equal(6, belt.chuanSongDaiDiZuoList.Count);

        ui.At(3 * leg + 0.0625f);                 // the seventh: the oldest stand comes round
        Assert.Equal(6, holder.ChildCount);
        // The same node has moved from the far end to the front, so the child count and the list
        // both stay at 6.
        Assert.Same(oldest, holder.GetChild(0));
        Assert.Equal(new Vector2(-1370f * 7, 0f), oldest.Rect!.AnchoredPosition);
        Assert.Equal(6, belt.chuanSongDaiDiZuoList.Count);
        Assert.Equal(3 * 1370f, belt.chuanSongDaiSlot.Rect!.AnchoredPosition.X, 0.5f);
    }

    [Fact]
    public void UIimageShowAndFade_blinks_its_image_in_and_out_for_ever()
    {
        Image image = null!;
        using var ui = UiHost.Scene(c =>
        {
            var node = c.Child("sign").Image(Color.White).With<UIimageShowAndFade>(s => { s.changeTime = 0.5f; s.showTime = 1f; s.hideTime = 0.5f; });
            image = node.Get<Image>();
            // Starts transparent, so the first fade in has the full range from 0 to 1 to cover.
            image.Color = image.Color.WithAlpha(0f);
        });

        ui.At(0.25f);
        Assert.Equal(0.75f, image.Color.A, Eps);    // default ease, half way through the fade in
        ui.At(1.5f);
        Assert.Equal(1f, image.Color.A);            // shown for a second after the fade
        // One cycle lasts 0.5 + 1 + 0.5 + 0.5 = 2.5 s, so this is the end of the hidden phase.
        ui.At(2.5f);
        Assert.Equal(0f, image.Color.A);            // faded out by 2.0 s, hidden for half a second
        // One second into the second cycle, when the image is fully shown again; this proves that
        // the blinking repeats.
        ui.At(3.5f);
        Assert.Equal(1f, image.Color.A);
    }

    [Fact]
    public void UIFlowWord_rises_500_UI_units_in_3_seconds_fading_out_over_the_last_half_and_is_destroyed()
    {
        Node word = null!;
        using var ui = UiHost.Scene(c => word = c.Child("word", 0, -200).With<UIFlowWord>());
        var start = word.Position;

        ui.At(1.5f);
        // 500 UI units are 5 world units, covered at an even speed: half the time gives 2.5.
        Assert.Equal(start.Y + 2.5f, word.Position.Y, Eps);
        // The fade starts only at this moment, so the word is still fully opaque.
        Assert.Equal(1f, CanvasGroup.AlphaAt(word));
        ui.At(2.75f);
        Assert.Equal(start.Y + 5f * 2.75f / 3f, word.Position.Y, Eps);
        Assert.InRange(CanvasGroup.AlphaAt(word), 0.01f, 0.99f);
        // One frame after the 3 seconds are over, by which time the node has been destroyed.
        ui.At(3.0625f);
        Assert.False(word.IsAlive());
    }

    /// <summary>
    /// Only a view at full alpha counts as shown: 0.99 already brings the 0.4 s wait. The last case
    /// also switches the slide to the horizontal axis.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 0f)]
    [InlineData(0.99f, false, 0.4f)]
    [InlineData(0f, true, 0.4f)]
    public void UIScrollMove_slides_the_content_in_at_once_when_its_view_is_shown_else_after_0_4_seconds(float viewAlpha, bool horizontal, float wait)
    {
        UIScrollMove scroll = null!;
        using var ui = UiHost.Scene(c =>
        {
            var view = c.Child("view").Group(viewAlpha);
            // (5, 5) is neither the slide's start nor its end, so the loop below can tell when the
            // component first writes the position. It also shows that the other axis is set to 0.
            var content = view.Child("content", 5, 5);
            scroll = view.Child("list").With<UIScrollMove>(s =>
            {
                s.UI1di = view;
                s.content = content;
                s.contentPos = -600f;
                s.moveDely = 1f;
                s.isHorizontal = horizontal;
            }).Get<UIScrollMove>();
            // Switched off while building, so that the slide begins when the node is activated at
            // 1 s and not at scene start.
            scroll.Node.SetActive(false);
        });
        var rect = scroll.content!.Rect!;
        var slid = horizontal ? new Vector2(-600f, 0f) : new Vector2(0f, -600f);

        ui.At(1f);
        scroll.Node.SetActive(true);
        while (rect.AnchoredPosition == new Vector2(5f, 5f) && ui.Now < 3f) ui.Step();
        // A delay of 0 runs on the next frame.
        Assert.Equal(1f + Math.Max(wait, UiHost.Frame), ui.Now, UiHost.Frame);
        // The first position seen must be the starting offset itself, before the slide has made
        // any progress; a second later it ends at zero.
        Assert.Equal(slid, rect.AnchoredPosition);
        ui.RunSeconds(1f);
        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);
    }
}
