using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.interaction;

/// <summary>A tool taken away from under the player's hand: disarmed while held, or faded out by its step.</summary>
public sealed class DragItemHandTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tool_disarmed_while_held_is_let_go_and_goes_home(bool autoBack)
    {
        DragItem tool = null!;
        using var stage = KitStage.Start(s => tool = s.Tool("jar", 400, 0, s.Target("box", -600, 0)));
        tool.AutoBackWhenCancel = autoBack;
        tool.Play();
        int stops = 0;
        tool.ChildActionStopEvent.AddListener(() => stops++);

        stage.Down(400, 0).Move(200, 100).Move(100, 150);
        tool.isActive = false;
        stage.Step().Move(0, 200).Seconds(0.5f);

        Assert.False(tool.isPickUp);
        Assert.True(tool.Node.GetComponent<CanvasGroup>()!.BlocksRaycasts);
        Assert.Equal(new System.Numerics.Vector2(400, 0), KitStage.UiPos(tool.Node), new Vec2Near(0.5f));
        Assert.Equal(1, stops);
        Assert.False(tool.isFinish);

        // Armed again, it is picked up as before.
        tool.Play();
        stage.Up(0, 200).Down(400, 0);
        Assert.True(tool.isPickUp);
    }

    [Fact]
    public void A_tool_faded_out_lets_presses_through_to_what_lies_under_it_until_it_shows_again()
    {
        DragItem spoon = null!, bottle = null!;
        using var stage = KitStage.Start(s =>
        {
            var pot = s.Target("pot", -600, 0);
            bottle = s.Tool("bottle", 400, 0, pot);
            spoon = s.Tool("spoon", 400, 0, pot);
        });
        spoon.Play();
        bottle.Play();

        // The spoon's step hides it while it is held; it is let go at alpha 0.
        stage.Down(400, 0);
        Assert.True(spoon.isPickUp);
        MyUGUI.FadeImmediate(spoon.Node, 0f);
        stage.Move(420, 10).Up(420, 10).Seconds(0.5f);

        stage.Down(400, 0);
        Assert.False(spoon.isPickUp);
        Assert.True(bottle.isPickUp);
        stage.Up(400, 0).Seconds(0.5f);

        MyUGUI.FadeImmediate(spoon.Node, 1f);
        stage.Step().Down(400, 0);
        Assert.True(spoon.isPickUp);
    }
}
