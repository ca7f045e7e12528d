/*
 * Plays the pantry through its pointer player and checks the counts, looks, sounds and stages it
 * leaves behind. One test goes through the whole station; the others single out a dropped sweet,
 * the second hand's two looks and the cost of a carry. Sweets move between inventories: a pick-up
 * takes one from the source at once, and letting go away from the destination gives it back.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.scenes;

public class KitDemoPantryTests
{
    [Fact]
    public void The_pointer_alone_fills_and_empties_the_box_pours_the_milk_and_eats_the_cookie()
    {
        using var p = new KitDemoPantryPlayer();
        var manager = p.Manager;
        Assert.Equal(3, p.Count("tangguan"));
        Assert.True(p.Host.Find("GuideCanvas/hand").ActiveSelf);

        // Into the box, one sweet per carry; the jar's pieces fade out as the box's fade in.
        for (int i = 1; i <= 3; i++)
        {
            p.CarryOne("shou1");
            // After carry 1 the jar holds 2 and the box 1; after carry 3 they hold 0 and 3, so the
            // sum stays 3.
            Assert.Equal(3 - i, p.Count("tangguan"));
            Assert.Equal(i, p.Count("hezi"));
        }
        Assert.Equal(0f, CanvasGroup.AlphaAt(p.Host.Find("Canvas/tangguan/tangguo0")), 2);
        Assert.Equal(1f, CanvasGroup.AlphaAt(p.Host.Find("Canvas/hezi/tangguo2")), 2);
        p.Host.Until(() => manager.stage == 1, "the second hand", 2f);
        // The first hand no longer catches the pointer, so it cannot be picked up in the second
        // hand's stage.
        Assert.False(p.Host.Find("shou1").Get<CanvasGroup>().BlocksRaycasts);

        // Out of the box onto the plate with the second hand.
        p.Host.RunSeconds(0.4f);
        for (int i = 1; i <= 3; i++) p.CarryOne("shou2");
        Assert.Equal(0, p.Count("hezi"));
        Assert.Equal(3, p.Count("panzi"));
        // Two plays per carry, over three carries with each of the two hands.
        Assert.Equal(12, p.Audio.CountPlays("shua"));

        // The milk: poured into the glass, which fills, and the bottle is carried off.
        p.PourMilk();
        p.Host.Until(() => manager.stage == 3, "the milk poured", 5f);
        Assert.Equal(1, p.Audio.CountPlays("倒水"));
        Assert.True(p.Shown("Canvas/beizi/neibu/beizi_niunai"));

        // The cookie, in three bites, each showing the next bitten look; then the star.
        var cookie = p.Host.Find("binggan").Get<DragItem>();
        for (int bite = 1; bite <= 3; bite++)
        {
            p.Bite();
            Assert.Equal(bite, manager.bites);
            Assert.True(p.Host.Find("Canvas/binggan/looks/binggan_" + bite).ActiveSelf);
            // After each bite the cookie must be back under its own parent, or the next drag would
            // start from a wrong place.
            Assert.Equal("Canvas/binggan", cookie.Node.Path);
        }
        Assert.Equal(3, p.Audio.CountPlays("吃东西"));
        p.Host.Until(() => cookie.isFinish, "the cookie eaten", 3f);
        p.Host.Until(() => p.Shown("wancheng"), "the star", 3f);
        Assert.Equal(4, manager.stage);
        // The whole run may log nothing above information level, warnings included.
        Assert.DoesNotContain(p.Host.Log.Lines, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void Letting_go_of_a_carried_sweet_gives_it_back_to_the_jar()
    {
        using var p = new KitDemoPantryPlayer();
        var source = p.TakeOne("shou1");
        // The sweet left the jar's count when it was taken, before it has been delivered anywhere.
        Assert.Equal(2, p.Count("tangguan"));
        Assert.True(p.Host.Find("shou1").Get<ItemCarry2>().isHaveGoods);

        // Released over the jar instead of the box, so there is no delivery and the count goes
        // back to 3.
        p.Host.MouseUp(source);
        p.Host.RunSeconds(0.6f);
        Assert.Equal(3, p.Count("tangguan"));
        Assert.Equal(0, p.Count("hezi"));
        Assert.False(p.Host.Find("shou1").Get<ItemCarry2>().isHaveGoods);
        Assert.Equal(0f, CanvasGroup.AlphaAt(p.Host.Find("Canvas/shou1_home/shou1/tangguo")), 2);
    }

    [Fact]
    public void The_second_hand_is_drawn_holding_a_sweet_while_it_carries_one_and_empty_when_it_lets_go()
    {
        using var p = new KitDemoPantryPlayer();
        for (int i = 0; i < KitDemoPantryScene.Sweets; i++) p.CarryOne("shou1");
        p.Host.Until(() => p.Manager.stage == 1, "the second hand", 2f);
        p.Host.RunSeconds(0.4f);
        var holding = p.Host.Find("Canvas/shou2_home/shou2/shou_na").Get<CanvasGroup>();
        var empty = p.Host.Find("Canvas/shou2_home/shou2/shou_kong").Get<CanvasGroup>();
        // The pair is the alpha of the holding look, then of the empty one; exactly one of them is
        // visible at a time.
        Assert.Equal((0f, 1f), (holding.Alpha, empty.Alpha));

        var source = p.TakeOne("shou2");
        Assert.Equal((1f, 0f), (holding.Alpha, empty.Alpha));
        p.Host.MouseUp(source);
        p.Host.RunSeconds(0.6f);
        Assert.Equal((0f, 1f), (holding.Alpha, empty.Alpha));
        // The box gets its sweet back, as the jar does for the first hand.
        Assert.Equal(3, p.Count("hezi"));
    }

    [Fact]
    public void A_hand_carried_over_empty_ground_allocates_nothing_per_frame()
    {
        using var p = new KitDemoPantryPlayer();
        p.Host.RunSeconds(1f);
        var at = p.Host.ScreenPointOf("shou1");
        var a = new System.Numerics.Vector2(300, 900);
        var b = new System.Numerics.Vector2(900, 900);
        p.Host.Runtime.Input.MouseMove(at);
        p.Host.MouseDown(at);
        p.Glide(at, a);
        // The button stays down while the hand settles, so only a steady carry is measured.
        p.Host.RunSeconds(3f);
        SteadyFrames.AllocateNothing(() =>
        {
            // Sixty frames of jumping between two points, then sixty of holding still, must both
            // be free of allocations.
            for (int i = 0; i < 60; i++) p.Host.MouseMove(i % 2 == 0 ? a : b);
            p.Host.Step(60);
        });
        // Shows that the hand was still being carried, so the measurement covered the intended
        // case.
        Assert.True(p.Host.Find("shou1").Get<ItemCarry2>().isActive);
    }
}
