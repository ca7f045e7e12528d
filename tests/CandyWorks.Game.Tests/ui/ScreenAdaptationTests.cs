/*
 * Checks how interface components place, size, scale or show themselves for a given screen size, a
 * notch and an advertising banner. Most tests go through On, which sets the screen, builds one
 * item with the component under test and steps a frame. The item starts at (10, 20) with a size of
 * 400 x 200, so many expected values are offsets from those numbers. Later changes reach a
 * component through MyADEvent.UpdateHeight or a direct call, after the screen or the banner state
 * in MyADBannerManager has been changed.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.ui;

public sealed class ScreenAdaptationTests
{
    // A stage on a screen of that size (orientation from the size); the object is made with its component and
    // wakes on the next frame, as in a scene.
    static (UiStage stage, T component) On<T>(int w, int h, Action<Node, T>? setup = null, float size = 400) where T : Component
    {
        // The stage is returned undisposed, so the caller owns it and takes it into a using
        // variable. The screen size goes in before anything is built, so that the component finds
        // it when it wakes.
        var stage = new UiStage();
        stage.Host.SetScreen(w, h);
        var c = stage.Build(() =>
        {
            var item = stage.Item("item", 10, 20, size, size / 2);
            var t = item.AddComponent<T>();
            // The setup runs after the component is attached but before the Step below, so fields
            // such as lineHeight or direction are in place when it first computes.
            setup?.Invoke(item, t);
            return t;
        });
        stage.Step();
        return (stage, c);
    }

    /// <summary>
    /// The limit is strict and works in both orientations: 2160 x 1080 is exactly twice as long and
    /// does not count, while 1080 x 2340, about 2.17 times, does.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, true)]
    [InlineData(1080, 1920, false)]
    [InlineData(2400, 1080, true)]
    [InlineData(2160, 1080, false)]
    [InlineData(540, 1080, false)]
    [InlineData(1920, 1080, false)]
    public void A_notch_screen_is_more_than_twice_as_long_as_wide(int w, int h, bool notch) =>
        Assert.Equal(notch, ScreenShape.IsBangScreen(w, h));

    /// <summary>
    /// On the portrait notch the bar sits 64 units lower, -37 - 64 = -101, and its background
    /// becomes 64 high and rises by half of that, 37.5 + 32 = 69.5. A landscape notch screen gets
    /// the same values as a plain one, because this form covers portrait only.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 1f, -101f, 64f, 69.5f)]
    [InlineData(1080, 1920, 0f, -37f, 0f, 37.5f)]
    [InlineData(2400, 1080, 0f, -37f, 0f, 37.5f)]
    public void The_notch_bar_shows_only_on_a_portrait_notch_screen_below_its_line(int w, int h, float alpha, float y, float bgHeight, float bgY)
    {
        Node bg = null!;
        var (stage, bar) = On<BangScreenView>(w, h, (item, b) =>
        {
            // The width of 300 must survive while the height of 10 is replaced by 64 or 0.
            bg = item.Child("bg", 0, 0, 300, 10);
            b.BGImg = bg;
            b.lineHeight = 75;
        });
        using var _ = stage;
        Assert.Equal(alpha, UiStage.Alpha(bar.Node));
        Assert.Equal(new Vector2(0, 1), bar.Node.Rect!.AnchorMin);
        Assert.Equal(new Vector2(1, 1), bar.Node.Rect.AnchorMax);
        Assert.Equal(new Vector2(0, y), bar.Node.Rect.AnchoredPosition);
        Assert.Equal(new Vector2(300, bgHeight), bg.Rect!.SizeDelta);
        Assert.Equal(new Vector2(0, bgY), bg.Rect.AnchoredPosition);
    }

    [Fact]
    public void The_notch_bar_follows_the_banner_events_and_its_side_form_fits_a_landscape_notch()
    {
        var (stage, bar) = On<BangScreenView>(1080, 1920, (_, b) => b.lineHeight = 75);
        using var _ = stage;
        Assert.Equal(0f, UiStage.Alpha(bar.Node));
        // The bar has already woken on the plain screen, so the event is what makes it compute
        // again for the new size.
        stage.Host.SetScreen(1080, 2340);
        MyADEvent.UpdateHeight();
        Assert.Equal(1f, UiStage.Alpha(bar.Node));
        Assert.Equal(-101f, bar.Node.Rect!.AnchoredPosition.Y);

        stage.Host.SetScreen(2400, 1080);
        // The side form puts the same offset of -101 on X and leaves Y at 0; it shows the bar in
        // landscape, where the height form keeps it hidden.
        bar.UpdateWidth();
        Assert.Equal(1f, UiStage.Alpha(bar.Node));
        Assert.Equal(new Vector2(-101, 0), bar.Node.Rect.AnchoredPosition);
    }

    [Fact]
    public void The_notch_bar_stays_across_loads_and_a_later_visit_keeps_only_one()
    {
        using var host = GameHost.Start();
        host.Runtime.Scenes.Register("Bar", () => Ui.Canvas("BarCanvas").Child("bar").With<BangScreenView>());
        host.Runtime.Scenes.Register("Other", () => new Node("other"));
        host.Load("Bar").Step();
        host.Load("Other").Step();
        Assert.Single(host.Runtime.Scenes.FindAll<BangScreenView>());
        // Loading the scene again builds a second bar beside the one that was kept, and within two
        // frames one of them must be gone.
        host.Load("Bar").Step(2);
        Assert.Single(host.Runtime.Scenes.FindAll<BangScreenView>());
    }

    [Fact]
    public void A_second_notch_view_shows_only_on_a_notch_screen()
    {
        var (stage, view) = On<BangScreenView2>(2400, 1080);
        using var _ = stage;
        Assert.Equal(1f, UiStage.Alpha(view.Node));
        var (other, plain) = On<BangScreenView2>(1920, 1080);
        using var _o = other;
        Assert.Equal(0f, UiStage.Alpha(plain.Node));
    }

    /// <summary>
    /// The shift starts from (10, 20) and is 64 units except for Up: Left gives 10 + 64 = 74, Right
    /// 10 - 64 = -54, Down 20 + 64 = 84, but Up gives 20 - 25 = -5. Null leaves the position alone.
    /// </summary>
    [Theory]
    [InlineData(Direction.Left, 74f, 20f)]
    [InlineData(Direction.Right, -54f, 20f)]
    [InlineData(Direction.Up, 10f, -5f)]
    [InlineData(Direction.Down, 10f, 84f)]
    [InlineData(Direction.Null, 10f, 20f)]
    public void A_margin_moves_away_from_the_notch(Direction direction, float x, float y)
    {
        var (stage, margin) = On<UIMargin>(1080, 2340, (_, m) => m.direction = direction);
        using var _ = stage;
        Assert.Equal(new Vector2(x, y), margin.Node.Rect!.AnchoredPosition);
        // The same direction on a screen without a notch must move nothing.
        var (plain, other) = On<UIMargin>(1920, 1080, (_, m) => m.direction = direction);
        using var _p = plain;
        Assert.Equal(new Vector2(10, 20), other.Node.Rect!.AnchoredPosition);
    }

    /// <summary>
    /// 1920 x 1080 (about 1.78) already counts as long and 1024 x 768 (about 1.33) does not. The
    /// depth scale of 0.5 set beforehand must come through unchanged.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1.5f)]
    [InlineData(1024, 768, 1f)]
    [InlineData(1080, 2340, 1.5f)]
    public void Buttons_grow_on_long_screens(int w, int h, float scale)
    {
        var (stage, button) = On<SetButtonSize>(w, h, (item, _) => item.LocalScale = new Vector3(1, 1, 0.5f));
        using var _ = stage;
        Assert.Equal(new Vector3(scale, scale, 0.5f), button.Node.LocalScale);
    }

    /// <summary>
    /// In landscape the panel loses 64 units for each side, 400 - 128 = 272. A portrait notch takes
    /// nothing from the width.
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, 272f)]
    [InlineData(1080, 2340, 400f)]
    [InlineData(1920, 1080, 400f)]
    public void A_panel_narrows_on_a_landscape_notch_screen(int w, int h, float width)
    {
        var (stage, panel) = On<LiuHaiSuoJin>(w, h);
        using var _ = stage;
        Assert.Equal(new Vector2(width, 200), panel.Node.Rect!.SizeDelta);
        // A repeated update must not narrow the panel again: 272 stays 272 instead of becoming
        // 144.
        panel.UpdateHeight();
        Assert.Equal(new Vector2(width, 200), panel.Node.Rect.SizeDelta);
        Assert.Equal(new Vector2(10, 20), panel.Node.Rect.AnchoredPosition);
    }

    /// <summary>
    /// The offset does not depend on a notch: 20 - 75 = -55 even on 1920 x 1080. The position
    /// before the move remains readable in posOld.
    /// </summary>
    [Fact]
    public void The_top_bar_moves_75_units_down_on_every_screen()
    {
        var (stage, bar) = On<UpperUICanvasCtrl>(1920, 1080);
        using var _ = stage;
        Assert.Equal(new Vector2(10, -55), bar.Node.Rect!.AnchoredPosition);
        Assert.Equal(new Vector2(10, 20), bar.posOld);
    }

    /// <summary>
    /// The expected scales equal one plus the gap between the screen's width-to-height ratio and
    /// 16/9. For 2340 x 1080 that is 1 + 2.1667 - 1.7778 = 1.3889 on X; for 1080 x 1920 it is 1 +
    /// 1.7778 - 0.5625 = 2.2153 on Y. An axis whose switch is off, or with no gap in its direction,
    /// stays at 1.
    /// </summary>
    [Theory]
    [InlineData(2340, 1080, true, false, 1.3889f, 1f)]
    [InlineData(1920, 1080, true, true, 1f, 1f)]
    [InlineData(1080, 1920, true, true, 1f, 2.2153f)]
    [InlineData(1080, 1920, true, false, 1f, 1f)]
    public void A_stretched_object_scales_by_how_far_the_screen_goes_beyond_the_reference(int w, int h, bool byWidth, bool byHeight, float sx, float sy)
    {
        var (stage, scaler) = On<UIScaleWithScreen>(w, h, (_, s) => { s.scaleWidth = byWidth; s.scaleHeight = byHeight; });
        using var _ = stage;
        Assert.Equal(sx, scaler.Node.LocalScale.X, 3);
        Assert.Equal(sy, scaler.Node.LocalScale.Y, 3);
        Assert.Equal(400f, scaler.width);
    }

    /// <summary>
    /// Both results keep the 2:1 shape of the 100 x 50 picture: 2340 / 2 = 1170 and 2880 / 2 =
    /// 1440. The size is in canvas units, so on 1440 x 1080 it is larger than the pixel count.
    /// </summary>
    [Theory]
    [InlineData(2340, 1080, 2340f, 1170f)]
    [InlineData(1440, 1080, 2880f, 1440f)]
    public void A_background_covers_its_canvas_keeping_its_picture_shape(int w, int h, float width, float height)
    {
        var picture = new Picture(100, 50, "bg");
        var (stage, bg) = On<UIScaleWithScreen2>(w, h, (item, s) =>
        {
            item.Image(new Sprite(picture));
            s.width = 1920;
            s.height = 1080;
        });
        using var _ = stage;
        Assert.Equal(new Vector2(width, height), bg.Node.Rect!.SizeDelta);
        Assert.True(stage.Host.Log.Contains("width:" + w + " height" + h));
        Assert.True(stage.Host.Log.Contains("referenceResolution:"));
        Assert.True(stage.Host.Log.Contains("parent size:"));
    }

    /// <summary>
    /// A banner of 150 counts as 165, and half of it is cut to the whole number 82. The notch takes
    /// a further 64 from the height and 32 from the position. With both switches on, the first row
    /// ends at y = 20 + 82 - 32 = 70 and height 200 - 165 - 64 = -29, so the result is not clamped
    /// at zero. With both off, even the notch is ignored.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1080, 2340, 82 - 32, -165 - 64)]
    [InlineData(true, false, 1080, 2340, 82 - 32, -82 - 64)]
    [InlineData(false, true, 1080, 2340, -82 - 32, -82 - 64)]
    [InlineData(false, false, 1080, 2340, 0, 0)]
    [InlineData(true, true, 1920, 1080, 82, -165)]
    public void A_view_makes_room_for_the_banner_and_the_notch(bool top, bool bottom, int w, int h, float dy, float dh)
    {
        var (stage, view) = On<ViewDisplayWithADBanner>(w, h, (_, v) =>
        {
            // The banner has to be known before the view wakes, since no height event is sent
            // here.
            MyADBannerManager.SetBanner(true, 150);
            v.changeTop = top;
            v.changeBottom = bottom;
        });
        using var _ = stage;
        Assert.Equal(new Vector2(10, 20 + dy), view.Node.Rect!.AnchoredPosition);
        Assert.Equal(new Vector2(400, 200 + dh), view.Node.Rect.SizeDelta);
    }

    /// <summary>
    /// The start values are kept as the base. Two events in a row must give the same result as one,
    /// and hiding the banner must bring back the notch-only size of 200 - 64 = 136.
    /// </summary>
    [Fact]
    public void The_banner_view_recomputes_from_its_first_size_on_every_height_event()
    {
        var (stage, view) = On<ViewDisplayWithADBanner>(1080, 2340);
        using var _ = stage;
        Assert.Equal(new Vector2(400, 200 - 64), view.Node.Rect!.SizeDelta);
        MyADBannerManager.SetBanner(true, 150);
        MyADEvent.UpdateHeight();
        MyADEvent.UpdateHeight();
        Assert.Equal(new Vector2(10, 20 + 82 - 32), view.Node.Rect.AnchoredPosition);
        Assert.Equal(new Vector2(400, 200 - 165 - 64), view.Node.Rect.SizeDelta);

        MyADBannerManager.SetBanner(false, 150);
        MyADEvent.UpdateHeight();
        Assert.Equal(new Vector2(10, 20 - 32), view.Node.Rect.AnchoredPosition);
        Assert.Equal(new Vector2(400, 200 - 64), view.Node.Rect.SizeDelta);

        // Switched off, it no longer listens.
        view.Node.SetActive(false);
        // With the banner shown again, a view still listening would shrink by another 165; the
        // unchanged 136 shows that it did not react.
        MyADBannerManager.SetBanner(true, 150);
        MyADEvent.UpdateHeight();
        Assert.Equal(new Vector2(400, 200 - 64), view.Node.Rect.SizeDelta);
    }

    /// <summary>
    /// A height of -1 stands for unknown and counts as 0, as does a hidden banner. A shown banner
    /// of 150 gives 165, more than its own height.
    /// </summary>
    [Theory]
    [InlineData(true, 150, 165)]
    [InlineData(true, -1, 0)]
    [InlineData(false, 150, 0)]
    public void The_banner_height_counts_only_a_shown_banner_of_known_height(bool shown, int height, int expected)
    {
        using var stage = new UiStage();
        MyADBannerManager.SetBanner(shown, height);
        Assert.Equal(expected, MyADBannerManager.Instance.GetBannerWithOtherHeight());
    }

    /// <summary>
    /// No banner is set. The portrait notch takes 64 from the height and the landscape one 128 from
    /// the width, while the position stays where it was.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 400f, 136f)]
    [InlineData(2400, 1080, 272f, 200f)]
    [InlineData(1920, 1080, 400f, 200f)]
    public void The_second_banner_view_leaves_room_for_the_notch_only(int w, int h, float width, float height)
    {
        var (stage, view) = On<ViewDisplayWithADBanner2>(w, h);
        using var _ = stage;
        Assert.Equal(new Vector2(width, height), view.Node.Rect!.SizeDelta);
        Assert.Equal(new Vector2(10, 20), view.Node.Rect.AnchoredPosition);
    }

    /// <summary>
    /// Each size is multiplied by the scales that acted on it: the root becomes 200 x 2 by 100 x 3,
    /// and the child 50 x 0.5 x 2 = 50 by 40 x 0.5 x 3 = 60. The stretched node takes its size from
    /// its parent, so its size delta stays zero.
    /// </summary>
    [Fact]
    public void The_editing_tool_turns_scales_into_sizes_keeping_what_shows()
    {
        using var stage = new UiStage();
        var root = stage.Item("root", 0, 0, 200, 100);
        root.LocalScale = new Vector3(2, 3, 1);
        var child = root.Child("child", 20, 10, 50, 40);
        child.LocalScale = new Vector3(0.5f, 0.5f, 1);
        var fill = root.Child("fill").Fill();
        fill.LocalScale = new Vector3(4, 4, 1);
        // Read before the change, because the child has to end at the same world position although
        // its parent's scale is gone.
        var childWorld = child.Position;
        var tool = root.AddComponent<ChangeScaleScript>();

        tool.ChangeScale();

        Assert.Equal(Vector3.One, root.LocalScale);
        Assert.Equal(new Vector2(400, 300), root.Rect!.SizeDelta);
        Assert.Equal(Vector3.One, child.LocalScale);
        Assert.Equal(new Vector2(50, 60), child.Rect!.SizeDelta);
        Assert.Equal(childWorld.X, child.Position.X, 4);
        Assert.Equal(childWorld.Y, child.Position.Y, 4);
        Assert.Equal(Vector3.One, fill.LocalScale);
        Assert.Equal(Vector2.Zero, fill.Rect!.SizeDelta);
        // The helper node used during the conversion must not be left beside the root.
        Assert.Null(root.Parent!.FindChild("tempGO"));
    }

    /// <summary>
    /// The size becomes the picture's own 50 x 20 and the scale makes up the difference: 200 / 50 =
    /// 4 and 100 / 20 = 5.
    /// </summary>
    [Fact]
    public void Native_size_keeps_the_shown_size_through_the_scale()
    {
        using var stage = new UiStage();
        var item = stage.Item("pic", 0, 0, 200, 100).Image(new Sprite(new Picture(50, 20, "p")));
        var tool = item.AddComponent<ChangeScaleScript>();
        tool.ScaleCallBack();
        Assert.Equal(new Vector2(50, 20), item.Rect!.SizeDelta);
        Assert.Equal(new Vector3(4, 5, 1), item.LocalScale);
    }
}
