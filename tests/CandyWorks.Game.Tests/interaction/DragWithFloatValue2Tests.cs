/*
 * Checks that a DragWithFloatValue2 ties the visibility of its hint to the follow step on the
 * dragged tool. The scene links the two, and the pointer then starts and ends the following.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.interaction;

public class DragWithFloatValue2Tests
{
    [Fact]
    public void The_drag_hint_shows_while_the_tool_s_follow_step_follows_the_finger_and_hides_when_it_ends()
    {
        ViewItemDisplay guideView = null!;
        using var s = KitStage.Start(st =>
        {
            var chain = st.Canvas.Child("chain", 0, 0, 10, 10);
            chain.AddComponent<UIInteractiveManager>().ShakeWhenDisable2 = false;
            var tool = chain.Child("tool", 0, 0, 100, 100).Image(Color.White);
            var follow = tool.Step<FollowMouse>(tool);
            follow.followStartType = FollowStartType.ClickStart;
            follow.NotCancel = true;
            guideView = st.Canvas.Child("guideView", 300, 300, 100, 100).Display(DisplayAnimType.FadeFast).Get<ViewItemDisplay>();
            var step = st.Canvas.Child("value").AddComponent<DragWithFloatValue2>();
            step.DragItem = tool;
            step.guideView = guideView;
        });
        // The wait lets the scene settle, so the hint is known to be hidden before the press and
        // its appearance can only come from the drag.
        s.Seconds(0.5f);
        Assert.False(guideView.isShowing);
        s.Down(0, 0).Move(30, 0);
        Assert.True(guideView.isShowing);
        s.Up(30, 0).Seconds(0.5f);
        Assert.False(guideView.isShowing);
    }
}
