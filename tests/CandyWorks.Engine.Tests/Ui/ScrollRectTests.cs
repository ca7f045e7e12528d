/*
 * Tests how a scroll view moves its content through drags, flicks, a linked scrollbar and
 * normalized positions. List builds a 400 x 300 view with larger content and steps once before
 * handing it over; the tests then drag through f.Host and read AnchoredPosition. A drag takes hold
 * only after its first step, so the content moves one step less than the pointer. The normalized
 * vertical position runs from 1 at the top to 0 at the bottom.
 */
using System.Numerics;

namespace CandyWorks.Engine.Tests.UserInterface;

public class ScrollRectTests
{
    /// <summary>A paged view derived from the scroll view, as game code does.</summary>
    sealed class PageView : ScrollRect
    {
        public int Begins;

        public override void OnBeginDrag(PointerEventData data)
        {
            Begins++;
            // The base method does the scroll view's own drag handling; the override only adds the
            // count.
            base.OnBeginDrag(data);
        }
    }

    /// <summary>
    /// The caller owns the returned fixture and must dispose it, which the tests do with "using var
    /// _ = f". By default the content is 1200 high in a view of 300, which leaves 900 to scroll.
    /// </summary>
    static (UiFixture F, ScrollRect Scroll, Node Content) List(bool horizontal = false, bool vertical = true)
    {
        var f = new UiFixture();
        var scroll = f.Canvas.ScrollView("list", 0, 0, 400, 300, horizontal, vertical);
        var content = scroll.Content!.Sized(horizontal ? 1600 : 400, vertical ? 1200 : 300);
        f.Host.Step();
        return (f, scroll, content);
    }

    [Fact]
    public void Dragging_moves_the_content_and_raises_the_change_event()
    {
        var (f, scroll, content) = List();
        using var _ = f;
        // Inertia could carry the content on after the release and spoil the exact position
        // expected below.
        scroll.Inertia = false;
        var values = new List<Vector2>();
        scroll.OnValueChanged.AddListener(values.Add);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 0.001f);   // starts at the top

        f.Host.Drag(f.Screen(0, -100), f.Screen(0, 200), steps: 15);
        // 300 pixels in 15 steps of 20, less the first step: 280. With 900 to scroll, the
        // normalized position is 1 - 280 / 900, about 0.69.
        Assert.Equal(280f, content.Rect!.AnchoredPosition.Y, 0.01f);
        Assert.NotEmpty(values);
        Assert.Equal(1f - 280f / 900f, values[^1].Y, 0.001f);
        Assert.Equal(new Vector2(0, -(1200 - 280)), content.Rect.OffsetMin);

        // Still frames raise nothing.
        int count = values.Count;
        f.Host.Step(5);
        Assert.Equal(count, values.Count);
    }

    [Fact]
    public void Past_the_end_the_content_resists_and_springs_back()
    {
        var (f, scroll, content) = List();
        using var _ = f;
        // Pull down from the top: nothing there, so it moves less than the pointer and returns when let go.
        f.Host.Drag(f.Screen(0, 100), f.Screen(0, -100), steps: 10, holdFrames: 0);
        float pulled = content.Rect!.AnchoredPosition.Y;
        // The pointer moves 200, of which 180 count after the first step, so content without
        // resistance would reach -180.
        Assert.InRange(pulled, -180f, -20f);
        f.Host.RunSeconds(1.5f);
        Assert.Equal(0f, content.Rect.AnchoredPosition.Y, 0.5f);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 0.01f);
    }

    [Fact]
    public void A_clamped_view_stops_at_the_edges_and_glides_after_a_flick()
    {
        var (f, scroll, content) = List();
        using var _ = f;
        scroll.Movement = ScrollMovement.Clamped;
        f.Host.Drag(f.Screen(0, 100), f.Screen(0, -100), steps: 10);
        Assert.Equal(0f, content.Rect!.AnchoredPosition.Y, 0.01f);

        // A quick flick upwards keeps moving after the release and slows to a stop inside the range.
        f.Host.Drag(f.Screen(0, -100), f.Screen(0, 50), steps: 3, holdFrames: 0);
        float released = content.Rect.AnchoredPosition.Y;
        f.Host.Step(10);
        Assert.True(content.Rect.AnchoredPosition.Y > released + 1, "it glides on after the release");
        f.Host.RunSeconds(5);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        // The end of the range is 1200 - 300 = 900.
        Assert.InRange(content.Rect.AnchoredPosition.Y, released, 900.01f);
    }

    [Fact]
    public void Normalized_position_and_a_linked_scrollbar_move_each_other()
    {
        var (f, scroll, content) = List();
        using var _ = f;
        var bar = f.Canvas.Scrollbar("bar", 220, 0, 20, 300);
        scroll.VerticalScrollbar = bar;
        f.Host.Step();
        Assert.Equal(1f, bar.Value, 0.001f);
        // The size is the visible share of the content: 300 / 1200 = 0.25.
        Assert.Equal(0.25f, bar.Size, 0.001f);

        bar.Value = 0f;                           // the bottom of the list
        Assert.Equal(900f, content.Rect!.AnchoredPosition.Y, 0.01f);
        scroll.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(450f, content.Rect.AnchoredPosition.Y, 0.01f);
        // The bar moves the content at once, but the bar itself is read only after a step.
        f.Host.Step();
        Assert.Equal(0.5f, bar.Value, 0.001f);

        bar.SetValueWithoutNotify(1f);            // no notice, no scroll
        Assert.Equal(450f, content.Rect.AnchoredPosition.Y, 0.01f);
    }

    [Fact]
    public void A_disabled_axis_does_not_move_and_a_subclass_sees_the_drag()
    {
        using var f = new UiFixture();
        // The clear image gives the press something to hit, as the strip has no image of its own.
        var root = f.Canvas.Child("pages", 0, 0, 400, 300).Image(Color.Clear);
        var content = root.Child("strip").Anchor(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1)).Sized(1200, 300).At(0, 0);
        var pages = root.AddComponent<PageView>();
        pages.Content = content;
        pages.Vertical = false;
        pages.Inertia = false;
        f.Host.Step();

        f.Host.Drag(f.Screen(100, 0), f.Screen(-150, 100), steps: 10);
        Assert.Equal(1, pages.Begins);
        // 250 pixels in steps of 25, less the first: 225.
        Assert.Equal(-225f, content.Rect!.AnchoredPosition.X, 0.01f);
        Assert.Equal(0f, content.Rect.AnchoredPosition.Y, 0.01f);
        Assert.NotNull(root.GetComponent<RectMask>());   // the content is clipped to the view
    }
}
