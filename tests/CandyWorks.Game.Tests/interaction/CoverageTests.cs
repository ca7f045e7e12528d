/*
 * Checks pictures that are uncovered by painting, the picker that switches between several of
 * them, and the link that moves chains on when a picture finishes. Coverage builds a picture and
 * Paint sends it a stroke through its TriggerActivation, the way a touching object would; the
 * tests then read pixels, counts and events. A picture may report its finish repeatedly, so the
 * picker and the link are also tested for reacting to it once.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.interaction;

public class CoverageTests
{
    /// <summary>
    /// Builds a w by h picture whose strokes reach radius pixels from their centre. The
    /// TriggerActivation is added before ImageChange2 because Paint reaches the picture through it.
    /// </summary>
    static ImageChange2 Coverage(Node parent, string name, float x, int w, int h, int radius = 30)
    {
        var node = parent.Child(name, x, 0, w, h).Image(null);
        node.AddComponent<TriggerActivation>();
        var c = node.AddComponent<ImageChange2>();
        c.width = w;
        c.height = h;
        c.drawRange = radius;
        return c;
    }

    /// <summary>
    /// Takes pixel coordinates counted from the picture's corner and shifts them to the node's
    /// centre origin: on a 200 by 200 picture, pixel (100, 100) becomes local (0, 0). The halving
    /// is integer division, so an odd size loses half a pixel.
    /// </summary>
    static void Paint(ImageChange2 c, int x, int y) =>
        c.triggerActivation!.Activation(c.Node.TransformPoint(new Vector3(x - c.width / 2, y - c.height / 2, 0)), c.Node);

    [Fact]
    public void A_stroke_paints_its_half_open_square_disc_once_and_uploads_at_once()
    {
        ImageChange2 c = null!;
        using var stage = KitStage.Start(s => c = Coverage(s.Canvas, "cover", 0, 200, 200), withGuide: false);
        int version = c.map!.Version;

        Paint(c, 100, 100);
        Assert.True(c.map.Version > version);
        // A stroke at 100 with radius 30 covers 70 up to but not including 130 along this row.
        Assert.Equal(255, c.map.GetPixel(70, 100).A);
        Assert.Equal(0, c.map.GetPixel(130, 100).A);
        int first = c.rightCount;
        Paint(c, 100, 100);
        // Pixels already painted aren't counted again, so completion can't grow by stroking the
        // same place.
        Assert.Equal(first, c.rightCount);
        Assert.Equal(first / (200f * 200f), c.completion, 5);
    }

    [Fact]
    public void Only_the_whole_rectangle_painted_finishes_and_every_further_stroke_finishes_again()
    {
        ImageChange2 c = null!;
        int finishes = 0;
        using var stage = KitStage.Start(s =>
        {
            c = Coverage(s.Canvas, "cover", 0, 100, 100, radius: 10);
            c.showProgressBar = true;
            c.finishEvent.AddListener(() => finishes++);
        }, withGuide: false);
        var bar = ImageChangeTests.Bar(stage);

        // The left half: far from 95 %.
        for (int y = 0; y <= 100; y += 10)
            for (int x = 0; x <= 50; x += 10) Paint(c, x, y);
        Assert.True(bar.isShowing);
        Assert.InRange(c.completion, 0.4f, 0.7f);
        Assert.Equal(0, finishes);

        float before = 0f;
        // Stops at the first finish, leaving in before the completion just ahead of the stroke
        // that caused it.
        for (int y = 0; y <= 100 && finishes == 0; y += 10)
            for (int x = 50; x <= 100 && finishes == 0; x += 10)
            {
                before = c.completion;
                Paint(c, x, y);
            }
        Assert.Equal(1, finishes);
        // The threshold is 95 %, or 9500 of the 10000 pixels; the small tolerance takes up float
        // rounding in the product.
        Assert.True(before < 0.95f && c.rightCount >= 0.95f * 100 * 100 - 1e-3f);
        // Completion reads exactly 1 although 95 % was enough: finishing raises it to the full
        // value.
        Assert.Equal(1f, c.completion);
        Assert.Equal(255, c.map!.GetPixel(99, 99).A);
        stage.Seconds(0.3f);
        Assert.False(bar.isShowing);

        Paint(c, 50, 50);
        Assert.Equal(2, finishes);
    }

    [Fact]
    public void Leaving_a_half_painted_picture_completes_it_with_the_success_but_an_untouched_one_just_stays_below()
    {
        MulImageChangeCreater picker = null!;
        ImageChange2 a = null!, b = null!, d = null!;
        using var stage = KitStage.Start(s =>
        {
            s.Canvas.Child("ParticleManager").AddComponent<ParticleManager>();
            var pictures = s.Canvas.Child("pictures");
            a = Coverage(pictures, "a", -300, 100, 100);
            b = Coverage(pictures, "b", 0, 100, 100);
            d = Coverage(pictures, "d", 300, 100, 100);
            picker = s.Canvas.Child("picker").AddComponent<MulImageChangeCreater>();
            picker.imageDisplayArray = [a, b, d];
            // The buttons stand in the same order as the pictures, and the index of the tapped
            // button selects the picture.
            picker.imageSelectArray = [s.Canvas.Child("pa", -300, -400, 100, 100).Image(null), s.Canvas.Child("pb", 0, -400, 100, 100).Image(null),
                s.Canvas.Child("pd", 300, -400, 100, 100).Image(null)];
        }, withGuide: false);
        int starts = 0, completions = 0;
        picker.startNewEvent.AddListener(() => starts++);
        picker.completionEvent.AddListener(() => completions++);

        stage.Host.Tap(KitStage.Screen(-300, -400));
        Assert.Equal(0, picker.currentImageIndex);
        Assert.Same(a, picker.currentImage);
        Assert.True(a.Node.ActiveSelf);
        Assert.False(b.Node.ActiveSelf);

        // Untouched: no success.
        stage.Host.Tap(KitStage.Screen(0, -400));
        // startNewEvent marks leaving a picture that was begun, not every choice, so it is still 0
        // after two taps.
        Assert.Equal(0, starts);
        Assert.True(a.Node.ActiveSelf);
        Assert.True(b.Node.ActiveSelf);
        Assert.False(d.Node.ActiveSelf);
        // Index 2 is the last of the three siblings: the new picture is moved in front of the one
        // it replaces.
        Assert.Equal(2, b.Node.SiblingIndex);

        // Half painted: completed with the success, then only the previous one stays under the new one.
        Paint(b, 50, 50);
        stage.Host.Tap(KitStage.Screen(300, -400));
        Assert.Equal(1, starts);
        Assert.Equal(1f, b.completion);
        Assert.Equal(1, stage.Plays("小成功"));
        Assert.False(a.Node.ActiveSelf);
        Assert.True(b.Node.ActiveSelf);
        // The picker drops its listener from the picture being left, so a later finish of b can't
        // be taken for the current one's.
        Assert.Equal(0, b.finishEvent.RuntimeListenerCount);

        // The current picture's own finish reaches the picker once.
        d.Finish();
        d.Finish();
        // One completion after both calls also shows that the forced completion of b wasn't
        // reported as one.
        Assert.Equal(1, completions);
        // An index beyond the pictures gives null and doesn't throw.
        Assert.Null(new MulImageChangeCreater { currentImageIndex = 5 }.currentImage);
    }

    [Fact]
    public void The_picker_finish_completes_the_current_picture_and_reports_half_a_second_later()
    {
        MulImageChangeCreater picker = null!;
        ImageChange2 a = null!;
        using var stage = KitStage.Start(s =>
        {
            s.Canvas.Child("ParticleManager").AddComponent<ParticleManager>();
            a = Coverage(s.Canvas, "a", 0, 100, 100);
            picker = s.Canvas.Child("picker").AddComponent<MulImageChangeCreater>();
            picker.imageDisplayArray = [a];
        }, withGuide: false);
        int finishes = 0, starts = 0;
        picker.finEvent.AddListener(() => finishes++);
        picker.startNewEvent.AddListener(() => starts++);
        picker.ChangeImage(0);
        Paint(a, 50, 50);

        // The picture is completed within the call, while finEvent follows between 0.4 and 0.6 s
        // later. No new picture is begun, so startNewEvent stays quiet.
        picker.Finish();
        Assert.Equal(1f, a.completion);
        Assert.Equal(0, starts);
        stage.Seconds(0.4f);
        Assert.Equal(0, finishes);
        stage.Seconds(0.2f);
        Assert.Equal(1, finishes);
    }

    [Fact]
    public void The_link_starts_its_chain_and_moves_both_chains_on_once_at_the_picture_finish()
    {
        ImageChangeManager manager = null!;
        UIInteractiveManager start = null!, tool = null!;
        ImageChange2 c = null!;
        using var stage = KitStage.Start(s =>
        {
            c = Coverage(s.Canvas, "cover", 0, 40, 40);
            start = ChainOfTwo.Add(s.Canvas, "startUI");
            tool = ChainOfTwo.Add(s.Canvas, "dragTool", playsAtOnce: true);
            manager = s.Canvas.Child("manager").AddComponent<ImageChangeManager>();
            manager.imageTran = c.Node;
            manager.startUI = start.Node;
            manager.dragTool = tool.Node;
        }, withGuide: false);
        int finishes = 0;
        manager.finEvent.AddListener(() => finishes++);
        // The two chains start from different places: startUI waits at -1 for the manager's Play,
        // while dragTool already plays its first step.
        Assert.Equal((-1, 0), (start.currentIndex, tool.currentIndex));

        manager.Play();
        Assert.Equal(0, start.currentIndex);
        c.Finish();

        // One finish moves both chains by one step, 0 to 1.
        Assert.Equal((1, 1), (start.currentIndex, tool.currentIndex));
        Assert.True(start.items[1].Enabled);
        Assert.Equal(1, finishes);
        Assert.True(stage.Host.Log.Contains("ImageChangeManager.Finish"));

        // A stroke on the finished picture reports its finish again; the link has done its work.
        c.Finish();
        Assert.Equal((1, 1), (start.currentIndex, tool.currentIndex));
        Assert.Equal(1, finishes);
    }
}
