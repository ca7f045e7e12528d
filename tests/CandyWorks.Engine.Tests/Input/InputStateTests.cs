/*
 * Feeds key events to an InputState ahead of its first BeginFrame and reads the key over two
 * frames: a press shows for one frame, while held follows the last event.
 */
namespace CandyWorks.Engine.Tests.Input;

public class InputStateTests
{
    [Theory]
    [InlineData("down up", "pressed=True held=False", "pressed=False held=False")]
    [InlineData("down", "pressed=True held=True", "pressed=False held=True")]
    [InlineData("down up down", "pressed=True held=True", "pressed=False held=True")]
    public void A_key_pressed_and_released_inside_one_frame_is_pressed_once_and_not_left_held(string happenings, string firstFrame, string secondFrame)
    {
        var input = new InputState();
        foreach (var h in happenings.Split(' '))
            if (h == "down") input.KeyDown(Key.Space); else input.KeyUp(Key.Space);
        // BeginFrame takes in the events gathered so far, so "down up" still counts as a press.
        input.BeginFrame();
        Assert.Equal(firstFrame, $"pressed={input.GetKeyDown(Key.Space)} held={input.GetKey(Key.Space)}");
        input.BeginFrame();
        Assert.Equal(secondFrame, $"pressed={input.GetKeyDown(Key.Space)} held={input.GetKey(Key.Space)}");
    }
}
