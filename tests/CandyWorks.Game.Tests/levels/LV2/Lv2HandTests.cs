/*
 * Plays level 2 with the pointer kept down for longer than a step needs. The held parts drive the
 * mouse directly through play.Host, and the rest goes through Lv2Player's helpers, which expect
 * the level to be at the right station. One test holds the spoon after the stir and then plays to
 * the end; the other holds the bundle of sticks before every mould.
 */
using CandyWorks.Engine;
using CandyWorks.Game.Tests.interaction;
using System.Numerics;

namespace CandyWorks.Game.Tests.levels;

/// <summary>Level 2 played by a child who holds on to its tools longer than the steps expect.</summary>
public sealed class Lv2HandTests
{
    [Theory]
    [InlineData(0.3f)]
    [InlineData(1.5f)]
    public void A_spoon_still_held_after_the_stir_leaves_the_colouring_bottle_free_to_pick_up(float holdSeconds)
    {
        using var play = new Lv2Player();
        play.TapHinted("kaiguan").DragToArrow("maiyatang").DragToArrow("shui");
        play.WaitFor(() => play.Ready("shaozi"), "the spoon");
        var spoon = play.Manager.shaozi!;
        var from = play.Host.ScreenPointOf("shaozi");
        var centre = play.Host.ScreenPointOf("guo");
        play.Host.Runtime.Input.MouseMove(from);
        play.Host.MouseDown(from);
        // The pointer circles the pot at a radius of 60, about 18 moves to a turn (2π / 0.35). The
        // cap of 1200 moves ends the loop if the stir never completes.
        for (int i = 0; i < 1200 && !spoon.Get<Lv2ShaoziAnim>().isComplete; i++)
            play.Host.MouseMove(centre + 60f * new Vector2(MathF.Cos(i * 0.35f), MathF.Sin(i * 0.35f)));
        play.Host.RunSeconds(holdSeconds);
        play.Host.MouseUp(play.Host.Runtime.Input.PointerPosition);

        // The bottle is picked up where it stands, whatever the hidden spoon does.
        play.DragToArrow("sesu");
        Assert.False(double.IsNaN(play.LastHit), "the colouring was never taken by the pot");
        play.TapHinted("kaiguan");
        for (int i = 0; i < 3; i++) play.DragToArrow("xiaoshaozi");
        play.WaitFor(() => play.Shows("muju") && play.MaskClear, "the mould tray");
        play.PlayMoulds().PlayFridge().PlayFinish();
    }

    [Fact]
    public void The_bundle_of_sticks_grabbed_as_soon_as_it_shows_stays_in_the_hand()
    {
        using var play = new Lv2Player();
        play.PlayStove();
        var bundle = play.Manager.mubang!.Get<DragItem>();
        for (int i = 0; i < Lv2Scene.MouldCount; i++)
        {
            play.WaitFor(() => play.Ready("mubang"), "the sticks");
            var from = play.Host.ScreenPointOf("mubang");
            var aside = from + new Vector2(-150f, 80f);
            play.Host.Runtime.Input.MouseMove(from);
            play.Host.MouseDown(from);
            play.Host.MouseMove(aside);
            for (int f = 0; f < 60; f++)
            {
                // The target shifts by one unit from frame to frame, so the pointer keeps moving
                // while the bundle is held for 60 frames. The check runs in each of them, to catch
                // a bundle that is dropped or disarmed even briefly.
                play.Host.MouseMove(aside + new Vector2(f % 2, 0f));
                Assert.True(bundle.isPickUp && bundle.isActive, $"stick {i}: the bundle was taken out of the hand after {f} frames");
            }
            // A stick counts as taken when the bundle goes into action or is hidden. The two
            // frames that follow let the step proceed before the button is released.
            Assert.True(ChildAim.MoveOver(play.Host, bundle, play.Find("kong" + i), () => bundle.isInAction || !bundle.Node.ActiveInHierarchy), $"stick {i} over its mould");
            play.Host.Step(2);
            play.Host.MouseUp(play.Host.Runtime.Input.PointerPosition);
        }
        for (int i = 0; i < Lv2Scene.MouldCount; i++) play.DragToArrow("mujuwan", onto: "kong" + i);
        play.WaitFor(() => play.HintAt("bingxiang"), "the fridge");
    }
}
