/*
 * Plays the carrying demo with simulated pointer moves and checks its state after each move.
 * KitDemoCarryPlayer holds the running host, the recorded audio and moves such as Press, PickNext,
 * IntoJar and LetGo, which have to come in that order for a delivery. The hand "shou1" takes three
 * sweets from "huojia" into the jar "tangguan", then "shou2" clears three from "panzi";
 * manager.stage goes from 0 to 1 to 2 as the stations end. A hand's currentStep reads 1 while it
 * seeks a sweet, 2 once one is touched and 3 in the pause afterwards.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.scenes;

public class KitDemoCarryTests
{
    [Fact]
    public void The_pointer_alone_fills_the_jar_then_picks_the_plate_clean_and_the_game_ends_once()
    {
        using var p = new KitDemoCarryPlayer();
        var manager = p.Manager;
        var carry = p.Carry("shou1");
        var jar = p.Host.Find("tangguan").Get<ItemEntersInventory>();
        // The jar starts with one runtime listener on its finish event. The count is back at 0
        // once the station has ended, so that listener cannot end it a second time.
        Assert.Equal(1, jar.finishEvent.RuntimeListenerCount);

        // Into the jar, one sweet per round, in one press; each is swallowed and leaves the shelf.
        p.Press("shou1");
        Assert.Equal(1, carry.currentStep);
        for (int i = 1; i <= 3; i++)
        {
            p.PickNext();
            Assert.Equal(2, carry.currentStep);
            Assert.NotNull(carry.goods);
            Assert.Equal("shou1", carry.goods!.Parent!.Name);
            p.IntoJar();
            Assert.Equal(3, carry.currentStep);
            Assert.Null(carry.goods);
            // Each delivery takes one target off the hand's trigger check: 2 remain after the
            // first sweet, 0 after the third.
            Assert.Equal(3 - i, carry.myTriggerCheck.targetTriggers.Length);
            // Outlasts the pause in step 3, so the hand is seeking again when the next round
            // picks.
            p.Host.RunSeconds(0.6f);
        }
        p.Host.Until(() => manager.stage == 1, "the plate station", 3f);
        Assert.Equal(0, p.Left("huojia"));
        Assert.Equal(0, jar.finishEvent.RuntimeListenerCount);
        Assert.Equal(1, p.Audio.CountPlays(KitDemoCarryPlayer.Cheer));
        Assert.True(p.Host.Find("liucheng1").Get<UIInteractiveManager>().isFinish);
        Assert.True(p.HandChain("shou1").Get<UIInteractiveManager>().isFinish);
        p.LetGo();

        // Off the plate: each touched sweet vanishes, and the arrow moves on to the next.
        p.Host.RunSeconds(0.4f);
        var picker = p.Carry("shou2");
        // With no inventory to deliver to, this hand removes a sweet by touch alone, so the rounds
        // below have no IntoJar.
        Assert.Null(picker.InventoryGO);
        p.Press("shou2");
        for (int i = 1; i <= 3; i++)
        {
            p.PickNext();
            // The removal is counted one frame after the touch.
            p.Host.Step();
            Assert.Equal(3 - i, p.Left("panzi"));
            p.Host.RunSeconds(0.6f);
        }
        p.Host.Until(() => manager.stage == 2, "the end", 3f);
        p.LetGo();
        // Leaves time for a second ending to show itself; it would raise the cheers above 2 or
        // move the stage past 2.
        p.Host.RunSeconds(2f);
        Assert.True(p.Host.Find("wancheng").ActiveInHierarchy);
        Assert.Equal(2, p.Audio.CountPlays(KitDemoCarryPlayer.Cheer));
        Assert.Equal(2, manager.stage);
        Assert.True(p.Host.Find("liucheng2").Get<UIInteractiveManager>().isFinish);
        Assert.True(p.HandChain("shou2").Get<UIInteractiveManager>().isFinish);
        // Warnings fail this check as well as errors, since only Info lines are let through.
        Assert.DoesNotContain(p.Host.Log.Lines, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void Letting_go_while_carrying_puts_the_sweet_back_hides_the_jar_and_the_hand_waits_for_a_new_press()
    {
        using var p = new KitDemoCarryPlayer();
        var carry = p.Carry("shou1");
        var handChain = p.HandChain("shou1").Get<UIInteractiveManager>();
        var jar = p.Host.Find("tangguan");
        var breath = p.Host.Find("huojia").FindChild("tangguo2")!.Get<UIScaleAnim>();
        // The animation does not start by itself, so its playing after the press below is the
        // press's doing.
        Assert.False(breath.autoStart);
        Assert.Equal(new System.Numerics.Vector3(0.8f, 0.8f, 1f), breath.scaleMin);
        Assert.Equal(new System.Numerics.Vector3(1.2f, 1.2f, 1f), breath.scaleMax);
        Assert.False(breath.isPlaying);
        p.Press("shou1");
        Assert.True(breath.isPlaying);
        p.PickNext();
        // The sweet and its home are kept here because letting go sets carry.goods to null.
        var sweet = carry.goods!;
        var home = carry.goodsPositionOld;
        Assert.False(breath.isPlaying);
        Assert.True(jar.Get<UIScaleAnim>().isPlaying);
        p.Host.RunSeconds(0.4f);
        Assert.True(jar.Get<ViewItemDisplay>().isShowing);
        // Picking up and putting back share one sound, so the release is measured as one play more
        // than this count.
        int clicks = p.Audio.CountPlays(ItemCarry.PickSound);

        p.LetGo();
        Assert.Equal("huojia", sweet.Parent!.Name);
        Assert.Null(carry.goods);
        Assert.False(carry.Enabled);
        Assert.Equal(clicks + 1, p.Audio.CountPlays(ItemCarry.PickSound));
        Assert.False(jar.Get<ViewItemDisplay>().isShowing);
        // The chain passed on and came round to the press again; the hand is back at home.
        Assert.Equal(0, handChain.currentIndex);
        Assert.Equal(System.Numerics.Vector3.Zero, p.Host.Find("shou1").LocalPosition);
        // The sweet changes parent at once on release, but its position is compared only after
        // half a second, with a small tolerance.
        p.Host.RunSeconds(0.5f);
        Assert.True(System.Numerics.Vector3.Distance(home, sweet.LocalPosition) < 0.01f);
        // A sweet put back is still a target, so all three remain.
        Assert.Equal(3, carry.myTriggerCheck.targetTriggers.Length);

        // The same sweet can be fetched again and delivered.
        p.Host.RunSeconds(1.5f);
        p.Press("shou1").PickNext();
        Assert.NotNull(carry.goods);
        p.IntoJar();
        Assert.Equal(2, carry.myTriggerCheck.targetTriggers.Length);
        Assert.DoesNotContain(p.Host.Log.Lines, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void Letting_go_just_after_a_delivery_leaves_no_arrow_on_the_sweets_while_the_hand_waits_for_its_press()
    {
        using var p = new KitDemoCarryPlayer();
        var carry = p.Carry("shou1");
        p.Press("shou1").PickNext().IntoJar();
        Assert.Equal(3, carry.currentStep);
        p.LetGo();
        // Longer than the 0.6 seconds that bring a pressed hand from step 3 back to step 1. Still
        // being in step 3 therefore shows that a released hand does not go on to the next sweet.
        p.Host.RunSeconds(0.7f);
        Assert.False(p.ArrowShown);
        Assert.Equal(3, carry.currentStep);
        // The delivered sweet is swallowed all the same.
        p.Host.Until(() => p.Host.Find("tangguan").Get<ItemEntersInventory>().lastGoods is null, "the sweet swallowed", 2f);
        Assert.Equal(2, p.Left("huojia"));
    }

    [Fact]
    public void A_sweet_destroyed_in_the_hand_is_neither_delivered_nor_put_back_and_the_rest_still_end_the_game()
    {
        using var p = new KitDemoCarryPlayer();
        var carry = p.Carry("shou1");
        p.Press("shou1").PickNext();
        // Destroyed immediately, so the hand reaches the jar with its sweet already gone.
        carry.goods!.DestroyImmediate();
        p.IntoJar();
        // The step advances as after a delivery, and the pause then leads back to step 1, so a
        // lost sweet does not block the hand.
        Assert.Equal(3, carry.currentStep);
        p.Host.RunSeconds(0.6f);
        Assert.Equal(1, carry.currentStep);
        Assert.Equal(2, p.Left("huojia"));
        Assert.Equal(0, p.Audio.CountPlays(KitDemoCarryPlayer.Cheer));

        // Lost again, this time on letting go.
        p.PickNext();
        carry.goods!.DestroyImmediate();
        p.LetGo();
        Assert.Null(carry.goods);
        // Two of the three sweets have now been destroyed and none delivered. The single delivery
        // below still ends the station, which shows that the end depends on sweets left and not on
        // sweets delivered.
        Assert.Equal(1, p.Left("huojia"));

        // The hand's own hint comes back after a while without a press.
        p.Host.RunSeconds(2f);
        p.Press("shou1").PickNext().IntoJar();
        p.Host.Until(() => p.Manager.stage == 1, "the plate station", 3f);
        Assert.Equal(1, p.Audio.CountPlays(KitDemoCarryPlayer.Cheer));
        Assert.DoesNotContain(p.Host.Log.Lines, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void Without_an_inventory_a_touched_sweet_vanishes_and_the_next_is_looked_for_after_the_pause()
    {
        using var p = new KitDemoCarryPlayer();
        p.FillJar();
        p.Host.RunSeconds(0.4f);
        var picker = p.Carry("shou2");
        p.Press("shou2").GlideTo(p.Arrow());
        // Touching moves the hand to step 2 even though goods stays null.
        Assert.Equal(2, picker.currentStep);
        Assert.Null(picker.goods);
        p.Host.Step();
        Assert.Equal(2, p.Left("panzi"));
        // Brackets the pause: step 3 is reached within 0.12 seconds of the touch, and step 1 half
        // a second later.
        p.Host.RunSeconds(0.12f);
        Assert.Equal(3, picker.currentStep);
        p.Host.RunSeconds(0.5f);
        Assert.Equal(1, picker.currentStep);
        Assert.True(p.ArrowShown);

        // Letting go in between brings nothing back, and the game is not over.
        p.LetGo();
        p.Host.RunSeconds(1f);
        Assert.Equal(2, p.Left("panzi"));
        Assert.Equal(1, p.Manager.stage);
        // The one cheer is the jar's; two sweets left on the plate must not add another.
        Assert.Equal(1, p.Audio.CountPlays(KitDemoCarryPlayer.Cheer));
    }

    [Fact]
    public void The_watchers_do_nothing_while_sweets_are_left_and_end_their_game_once()
    {
        using var p = new KitDemoCarryPlayer();
        var intoJar = p.Host.Find("ItemDrag2Inventory").Get<ItemDrag2Inventory>();
        var offPlate = p.Host.Find("ItemDrag2Nothing").Get<ItemDrag2Nothing>();
        var main1 = p.Host.Find("liucheng1").Get<UIInteractiveManager>();
        // The first chain's position is noted so that a check made too early would show as a moved
        // index.
        int index = main1.currentIndex;
        intoJar.FinishCheck();
        offPlate.FinishCheck();
        Assert.Equal(index, main1.currentIndex);
        Assert.False(offPlate.finished);
        Assert.Equal(0, p.Manager.stage);
        Assert.Equal(0, p.Audio.CountPlays(KitDemoCarryPlayer.Cheer));
        Assert.Equal(1, p.Host.Find("tangguan").Get<ItemEntersInventory>().finishEvent.RuntimeListenerCount);

        // The plate emptied by other means: one end, however often the watcher is asked.
        foreach (var sweet in p.Host.Find("panzi").GetComponentsInChildren<TriggerActivation>()) sweet.Node.DestroyImmediate();
        // Moves the stage from 0 to 1 by hand, as the jar was never filled. The first check then
        // makes it 2, and a second ending would make it 3.
        p.Manager.NextStage();
        offPlate.FinishCheck();
        offPlate.FinishCheck();
        Assert.Equal(1, p.Audio.CountPlays(KitDemoCarryPlayer.Cheer));
        Assert.Equal(2, p.Manager.stage);
    }
}
