/*
 * Plays the two-station sweets demo from start to end with the pointer alone. One hand carries
 * three sweets from the shelf into the jar, then another picks three off the plate, and each
 * finished station raises the manager's stage by one. KitDemoCarryPlayer makes the moves, and the
 * test checks the state after each. The steps build on one another, so their order has to stay.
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
        // One listener waits on the jar; it is gone once the station is done, so it cannot run a
        // second time.
        Assert.Equal(1, jar.finishEvent.RuntimeListenerCount);

        // Into the jar, one sweet per round, in one press; each is swallowed and leaves the shelf.
        p.Press("shou1");
        Assert.Equal(1, carry.currentStep);
        // In each round the step goes to 2 with a sweet in hand and to 3 once it is swallowed, and
        // the targets left go 2, 1, 0.
        for (int i = 1; i <= 3; i++)
        {
            p.PickNext();
            Assert.Equal(2, carry.currentStep);
            Assert.NotNull(carry.goods);
            Assert.Equal("shou1", carry.goods!.Parent!.Name);
            p.IntoJar();
            Assert.Equal(3, carry.currentStep);
            Assert.Null(carry.goods);
            Assert.Equal(3 - i, carry.myTriggerCheck.targetTriggers.Length);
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
        // This hand has no inventory to fill, so its rounds have no jar step.
        Assert.Null(picker.InventoryGO);
        p.Press("shou2");
        for (int i = 1; i <= 3; i++)
        {
            p.PickNext();
            p.Host.Step();
            Assert.Equal(3 - i, p.Left("panzi"));
            p.Host.RunSeconds(0.6f);
        }
        p.Host.Until(() => manager.stage == 2, "the end", 3f);
        p.LetGo();
        // Two more seconds give a repeated end time to show: stage and cheers must both still be
        // 2.
        p.Host.RunSeconds(2f);
        Assert.True(p.Host.Find("wancheng").ActiveInHierarchy);
        Assert.Equal(2, p.Audio.CountPlays(KitDemoCarryPlayer.Cheer));
        Assert.Equal(2, manager.stage);
        Assert.True(p.Host.Find("liucheng2").Get<UIInteractiveManager>().isFinish);
        Assert.True(p.HandChain("shou2").Get<UIInteractiveManager>().isFinish);
        Assert.DoesNotContain(p.Host.Log.Lines, l => l.Level != LogLevel.Info);
    }
}
