/*
 * Runs one shared check over the component values that have a tween shortcut. Start builds the
 * component for a given case, sets its value to the start and returns the target, a reader for the
 * live value and the running tween. The theory then samples the value, finishes the tween through
 * its component and reads the end. A second test covers what a fade must leave alone and what a
 * slider's listeners hear.
 */
using CandyWorks.Engine;

namespace CandyWorks.Engine.Tests.Tweens;

using Tweens = CandyWorks.Engine.Tweens;

public class UiTweenValueTests
{
    /// <summary>
    /// Each value needs a matching arm in Start; one without its own arm falls into the default and
    /// is tested as a sprite colour.
    /// </summary>
    public enum Value { GroupAlpha, ImageAlpha, ImageColor, Fill, Slider, SpriteAlpha, SpriteColor }

    // Starts a linear tween from 0 to 1 (or black to white) on a fresh component; returns it and a reader.
    static (Component target, Func<float> read, Tween tween) Start(Node node, Value what)
    {
        switch (what)
        {
            case Value.GroupAlpha:
            {
                var g = node.AddComponent<CanvasGroup>();
                g.Alpha = 0f;
                return (g, () => g.Alpha, g.FadeTo(1f, 1f).WithEase(Ease.Linear));
            }
            case Value.ImageAlpha or Value.ImageColor or Value.Fill:
            {
                var i = node.AddComponent<Image>();
                // Transparent black, so that alpha and each colour channel begin at 0 and one set
                // of expected numbers serves all cases.
                i.Color = new Color(0f, 0f, 0f, 0f);
                i.FillAmount = 0f;
                return what switch
                {
                    Value.ImageAlpha => (i, () => i.Color.A, i.FadeTo(1f, 1f).WithEase(Ease.Linear)),
                    Value.ImageColor => (i, () => i.Color.G, i.ColorTo(Color.White, 1f).WithEase(Ease.Linear)),
                    _ => (i, () => i.FillAmount, i.FillTo(1f, 1f).WithEase(Ease.Linear)),
                };
            }
            case Value.Slider:
            {
                // The start value is not set here, so the check at a quarter of the way relies on
                // a new slider standing at 0.
                var s = node.AddComponent<Slider>();
                return (s, () => s.Value, s.ValueTo(1f, 1f).WithEase(Ease.Linear));
            }
            default:
            {
                var r = node.AddComponent<SpriteRenderer>();
                r.Color = new Color(0f, 0f, 0f, 0f);
                return what == Value.SpriteAlpha
                    ? (r, () => r.Color.A, r.FadeTo(1f, 1f).WithEase(Ease.Linear))
                    : (r, () => r.Color.B, r.ColorTo(Color.White, 1f).WithEase(Ease.Linear));
            }
        }
    }

    [Theory]
    [InlineData(Value.GroupAlpha)]
    [InlineData(Value.ImageAlpha)]
    [InlineData(Value.ImageColor)]
    [InlineData(Value.Fill)]
    [InlineData(Value.Slider)]
    [InlineData(Value.SpriteAlpha)]
    [InlineData(Value.SpriteColor)]
    public void Ui_values_tween_on_their_component_which_finishes_them(Value what)
    {
        using var t = new TweenHost();
        var node = t.NewNode();
        node.EnsureRect();
        var (target, read, tween) = Start(node, what);
        // Finishing by component works only if the shortcut files the tween under the component
        // itself and not under its node.
        Assert.Same(target, tween.Target);

        t.Frames(0.25f);
        Assert.Equal(0.25f, read(), 3);
        Assert.Equal(1, Tweens.FinishAll(target));
        Assert.Equal(1f, read(), 4);
        Assert.False(Tweens.IsTweening(target));
    }

    [Fact]
    public void A_graphic_fade_keeps_the_tint_and_a_slider_tween_is_heard_by_its_listeners()
    {
        using var t = new TweenHost();
        var node = t.NewNode();
        var image = node.AddComponent<Image>();
        image.Color = new Color(1f, 0.5f, 0.25f, 1f);
        image.FadeTo(0f, 0.5f);
        var slider = t.NewNode("S").AddComponent<Slider>();
        var heard = new List<float>();
        slider.OnValueChanged.AddListener(heard.Add);
        slider.ValueTo(1f, 0.5f);

        // The first frame reaches 0.3 s of 0.5 and the second passes the end. That makes two
        // changes: one on the way and one landing on 1, with no extra report for the completion.
        t.Frames(0.3f, 0.3f);
        Assert.Equal(new Color(1f, 0.5f, 0.25f, 0f), image.Color);
        Assert.Equal(2, heard.Count);
        Assert.Equal(1f, heard[^1]);
    }
}
