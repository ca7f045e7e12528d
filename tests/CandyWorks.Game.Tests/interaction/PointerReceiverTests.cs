/*
 * Checks how PointerDown and PointerEnter turn raw pointer movement into listener calls and log
 * lines, using three separate 100 x 100 squares at -300, 0 and 300.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.interaction;

public class PointerReceiverTests
{
    [Fact]
    public void A_press_is_logged_and_relayed_and_the_pointer_sliding_on_while_held_is_an_entry()
    {
        PointerDown down = null!, silent = null!;
        PointerEnter enter = null!;
        using var stage = KitStage.Start(s =>
        {
            down = s.Canvas.Child("lid", -300, 0, 100, 100).Image(Color.White).AddComponent<PointerDown>();
            silent = s.Canvas.Child("knob", 0, 0, 100, 100).Image(Color.White).AddComponent<PointerDown>();
            enter = s.Canvas.Child("segment", 300, 0, 100, 100).Image(Color.White).AddComponent<PointerEnter>();
        });
        // Listeners join the first and third squares; the middle one stays without any to show
        // that a press there is still logged.
        int presses = 0, entries = 0;
        down.trigger.AddListener(() => presses++);
        enter.trigger.AddListener(() => entries++);

        stage.Down(-300, 0).Up(-300, 0);
        Assert.Equal(1, presses);
        Assert.True(stage.Host.Log.Contains("Pointer down lid"));

        // No listeners: only the log line.
        stage.Down(0, 0).Up(0, 0);
        Assert.True(stage.Host.Log.Contains("Pointer down knob"));

        // The mouse acts as a finger: passing over without the button is no entry.
        stage.Move(300, 0).Move(200, 0);
        Assert.Equal(0, entries);
        // The press starts at 150, between the squares, and slides to 300, inside the last one's
        // 250 to 350 span. Going on to 310 stays inside, so the count must remain 1.
        stage.Down(150, 0).Move(300, 0).Move(310, 0);
        Assert.Equal(1, entries);
        Assert.Equal(1, stage.Host.Log.Count("PointerEnter"));
    }
}
