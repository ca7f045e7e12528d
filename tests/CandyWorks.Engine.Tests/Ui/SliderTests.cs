namespace CandyWorks.Engine.Tests.UserInterface;

public class SliderTests
{
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(3f, 2f)]      // the stir adds past the end: it stops exactly at the maximum
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void The_value_is_clamped_to_the_range(float input, float expected)
    {
        using var f = new UiFixture();
        var slider = f.Canvas.Slider("bar", 0, 0, 600, 40, 0, 2);
        slider.Value = input;
        Assert.Equal(expected, slider.Value);
    }

    [Fact]
    public void The_change_event_comes_only_when_the_value_changes()
    {
        using var f = new UiFixture();
        var slider = f.Canvas.Slider("bar", 0, 0, 600, 40, 0, 1);
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);
        float v = 0f;
        for (int i = 0; i < 12; i++) { v += 0.1f; slider.Value = v; }
        slider.Value = 5f;
        Assert.Equal(10, seen.Count);   // the last steps and the jump land on the maximum already held
        Assert.Equal(1f, slider.Value);
        Assert.Equal(1f, seen[^1]);

        slider.SetValueWithoutNotify(0.25f);
        Assert.Equal(10, seen.Count);
        slider.MaxValue = 0.2f;          // a lower maximum pulls the value down, and says so
        Assert.Equal(0.2f, slider.Value);
        Assert.Equal(0.2f, seen[^1]);

        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        slider.Value = 2.5f;             // halves round to even
        Assert.Equal(2f, slider.Value);
        slider.Value = 3.5f;
        Assert.Equal(4f, slider.Value);
    }

    [Fact]
    public void The_fill_follows_the_value_and_a_press_sets_it()
    {
        using var f = new UiFixture();
        var slider = f.Canvas.Slider("bar", 0, 0, 600, 40, 0, 10);
        slider.Value = 2.5f;
        Assert.Equal(0.25f, slider.FillRect!.Rect!.AnchorMax.X);
        Assert.Equal(0.25f, slider.HandleRect!.Rect!.AnchorMin.X);

        f.Host.Tap(f.Screen(150, 0));    // three quarters along the track
        Assert.Equal(7.5f, slider.Value, 0.01f);
        slider.Interactable = false;
        f.Host.Tap(f.Screen(-300, 0));
        Assert.Equal(7.5f, slider.Value, 0.01f);
    }
}
