/*
 * Steps a headless host by hand and reads the Text on the effect's own node after each frame.
 * Content and Duration are set first, then Play clears the text and the frames fill it until
 * IsPlaying drops.
 */
namespace CandyWorks.Engine.Tests.UserInterface;

public class TypewriterEffectTests
{
    [Fact]
    public void A_text_is_typed_out_over_its_duration_and_a_new_play_starts_again_from_nothing()
    {
        using var f = new UiFixture();
        // Two seconds at 0.25 s a frame are eight frames, so four characters need two frames each:
        // after frame 3, 0.75 / 2 * 4 = 1.5 still shows one.
        f.Host.FrameDelta = 0.25f;
        var text = f.Canvas.Child("caption").Text("old");
        var typewriter = text.AddComponent<TypewriterEffect>();
        typewriter.Content = "abcd";
        typewriter.Duration = 2f;

        typewriter.Play();
        Assert.Equal("", text.Get<Text>().Content);
        Assert.True(typewriter.IsPlaying);
        var seen = new List<string>();
        for (int i = 0; i < 10; i++)
        {
            f.Host.Step();
            seen.Add(text.Get<Text>().Content);
        }
        Assert.Equal(["", "a", "a", "ab", "ab", "abc", "abc", "abcd", "abcd", "abcd"], seen);
        Assert.False(typewriter.IsPlaying);

        typewriter.Content = "xy";
        // With no duration Play itself writes the whole text, without waiting for a frame.
        typewriter.Duration = 0f;
        typewriter.Play();
        Assert.Equal("xy", text.Get<Text>().Content);
        Assert.False(typewriter.IsPlaying);
    }

    [Fact]
    public void Skip_shows_the_whole_text_and_a_node_without_a_text_types_nothing()
    {
        using var f = new UiFixture();
        var text = f.Canvas.Child("caption").Text("");
        var typewriter = text.AddComponent<TypewriterEffect>();
        typewriter.Content = "hello";
        typewriter.Play();
        typewriter.Skip();
        Assert.Equal("hello", text.Get<Text>().Content);
        Assert.False(typewriter.IsPlaying);

        // This node has no Text, so the effect has to end by itself.
        var bare = f.Canvas.Child("bare").AddComponent<TypewriterEffect>();
        bare.Play();
        f.Host.Step(3);
        Assert.False(bare.IsPlaying);
    }
}
