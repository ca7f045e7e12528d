/*
 * Checks the tween shortcuts of UI and sprite components (fades, colours, fill and slider values)
 * and the drawing order of particles against canvases. The tween tests build a canvas or node on a
 * TweenHost, start tweens on a component and step time with Frames. Such tweens are filed under
 * the component, so it is the component that finishes them and whose destruction ends them. The
 * last test uses no tweens: it steps a HeadlessHost and inspects the draw list.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Engine.Tests.Tweens;

// The test folder's namespace hides the engine's tween front; this brings it back.
using Tweens = CandyWorks.Engine.Tweens;

public class UiTweenTests
{
    [Fact]
    public void A_fade_that_finishes_the_groups_running_fade_first_runs_from_its_end()
    {
        using var t = new TweenHost();
        var canvas = Ui.Canvas();
        var group = canvas.Child("panel").Group(alpha: 0f).GetComponent<CanvasGroup>()!;
        int firstDone = 0;
        group.FadeTo(1f, 1f).WithEase(Ease.Linear).WhenDone(() => firstDone++);
        t.Frames(0.2f);
        Assert.Equal(0.2f, group.Alpha, 4);
        // The order matters: finishing first puts alpha at 1, so the next fade starts there and
        // reaches 0.5 half way. Started without this, it would set out from 0.2 while the old fade
        // was still writing to the same alpha.
        Assert.Equal(1, Tweens.FinishAll(group));
        Assert.Equal(1f, group.Alpha);
        group.FadeTo(0f, 1f).WithEase(Ease.Linear);
        t.Frames(0.5f);
        Assert.Equal(0.5f, group.Alpha, 4);
        Assert.Equal(1, firstDone);
        Assert.False(group.Node.IsTweening());        // filed under the group, not its node
        Assert.True(Tweens.IsTweening(group));
    }

    [Fact]
    public void Image_colour_alpha_and_fill_tweens()
    {
        using var t = new TweenHost();
        var canvas = Ui.Canvas();
        var image = canvas.Child("bar").Image(new Color(1f, 0.5f, 0f, 1f)).GetComponent<Image>()!;
        var text = canvas.Child("label").Text("3").GetComponent<Text>()!;
        image.FillAmount = 0f;
        image.FillTo(1f, 1f).WithEase(Ease.Linear);
        // Fill and fade run side by side on one image; starting the second does not end the first.
        image.FadeTo(0.2f, 1f);
        text.ColorTo(new Color(0f, 0f, 1f, 0.5f), 1f);
        t.Frames(0.5f);
        Assert.Equal(0.5f, image.FillAmount, 4);
        t.Frames(0.5f);
        Assert.Equal(1f, image.FillAmount);
        Assert.Equal(new Color(1f, 0.5f, 0f, 0.2f), image.Color);   // only the alpha moved
        Assert.Equal(new Color(0f, 0f, 1f, 0.5f), text.Color);
    }

    [Fact]
    public void A_slider_value_tween_reports_each_change_and_ends_exactly_on_the_value()
    {
        using var t = new TweenHost();
        var canvas = Ui.Canvas();
        var slider = canvas.Child("slider", 0, 0, 400, 40).With<Slider>().GetComponent<Slider>()!;
        slider.MaxValue = 2f;
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);
        slider.ValueTo(2f, 3f).WithEase(Ease.Linear);
        // 90 frames of 1/30 s cover the 3 s exactly once. Each frame changes the value, so the
        // listener must hear 90 changes, with the last one exactly 2.
        t.Frames(90, 1f / 30f);
        Assert.Equal(2f, slider.Value);
        Assert.Equal(90, seen.Count);
        Assert.Equal(2f, seen[^1]);
    }

    [Fact]
    public void Sprite_renderer_colour_and_alpha_tweens_end_with_the_renderer()
    {
        using var t = new TweenHost();
        var node = t.NewNode();
        var sprite = node.AddComponent<SpriteRenderer>();
        var other = t.NewNode("other").AddComponent<SpriteRenderer>();
        sprite.ColorTo(new Color(0f, 1f, 0f, 1f), 1f);
        other.FadeTo(0f, 1f).WithEase(Ease.Linear);
        t.Frames(0.5f);
        other.DestroyImmediate();
        t.Frames(0.5f);
        Assert.Equal(new Color(0f, 1f, 0f, 1f), sprite.Color);
        // The fade was half way from 1 to 0 when its renderer was destroyed, and the later frame
        // must leave it at 0.5.
        Assert.Equal(0.5f, other.Color.A, 4);
        Assert.Equal(0, t.Runtime.Tweens.Count);
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(-5, true)]
    public void A_particle_emitter_is_drawn_among_the_canvases_by_sorting_order(int sortingOrder, bool particlesFirst)
    {
        using var host = new HeadlessHost();
        Ui.Canvas().Child("backdrop", 0, 0, 300, 300).Image(Color.Red);
        ParticleEmitter emitter = null!;
        host.Runtime.Batch(() =>
        {
            emitter = new Node("fx").AddComponent<ParticleEmitter>();
            // One burst of three at time 0 and a rate of 0 give exactly three particles. Equal
            // start and end colours keep them pure green, so they can be found by exact colour in
            // the draw list.
            emitter.Bursts = [new ParticleBurst(0f, 3)];
            emitter.Rate = 0f;
            emitter.StartColor = new Color(0f, 1f, 0f, 1f);
            emitter.EndColor = emitter.StartColor;
            emitter.SortingOrder = sortingOrder;
        });
        host.Step();
        var list = new DrawList();
        host.Runtime.BuildDrawList(list);
        int red = -1, firstGreen = -1, greens = 0;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].Kind != DrawKind.Quad) continue;
            if (list[i].Color == Color.Red) red = i;
            // Keeps the index of the first green quad only. Position in the list stands for
            // drawing order, so comparing it with the red index tells which was drawn first.
            if (list[i].Color == new Color(0f, 1f, 0f, 1f)) { greens++; if (firstGreen < 0) firstGreen = i; }
        }
        Assert.Equal(3, greens);
        Assert.True(red >= 0);
        Assert.Equal(particlesFirst, firstGreen < red);
        // The camera puts the world origin at the centre of the screen.
        var centre = list[firstGreen].Transform.Apply(Vector2.Zero);
        // Half of the 1920 x 1080 screen; the emitter's node was left at the world origin.
        Assert.Equal(new Vector2(960f, 540f), centre);
    }
}
