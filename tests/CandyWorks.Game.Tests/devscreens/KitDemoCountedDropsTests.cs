/*
 * Plays the counted-drops demo by dragging: sweets into the jar until it is full, then ten
 * spoonfuls from "xiaoshaozi" into "xiaowan". Bring performs each drag once the tool accepts it,
 * and the test reads the jar pieces, the bar and the heap's opacity after every drop.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.scenes;

public sealed class KitDemoCountedDropsTests
{
    // Waits until the tool is armed and its press would reach it, then drags it onto the target.
    static void Bring(HeadlessHost host, string tool, string target)
    {
        var item = host.Find(tool).Get<DragItem>();
        // A tool can be inactive, in action or covered between drops, and a drag begun then would
        // be lost; five seconds is the limit.
        host.Until(() => item.isActive && !item.isInAction && host.IsReachable(item.Node), tool + " offered", 5f);
        host.Drag(host.ScreenPointOf(item.Node), host.ScreenPointOf(target), steps: 12);
        host.RunSeconds(0.8f);
    }

    [Fact]
    public void Three_sweets_fill_the_jar_then_ten_spoonfuls_fill_the_bar_and_the_bowl_and_the_light_turns()
    {
        using var host = GameHost.Start(1f / 30f);
        host.Load(KitDemoCountedDropsScene.SceneName).Step(2);
        var jar = host.Find("jar");
        for (int drop = 1; drop <= KitDemoCountedDropsScene.JarDrops; drop++)
        {
            Bring(host, "sweet", "jar");
            host.RunSeconds(0.5f);
            // Pieces are numbered from 0, so the first drop shows piece0.
            Assert.True(jar.FindChild("piece" + (drop - 1))!.Get<ViewItemDisplay>().isShowing);
        }
        Assert.False(host.Find("sweet").Get<DragItem>().isActive);

        var bar = host.Find("Slider").Get<Slider>();
        var heap = host.Find("wanlitang");
        for (int unit = 1; unit <= 10; unit++)
        {
            Bring(host, "xiaoshaozi", "xiaowan");
            // The full bar goes away at once.
            if (unit < 10) Assert.Equal(unit / 10f, bar.Value, 2);
            // Each spoonful adds a tenth to the heap's opacity: 0.3 after the third, 1 after the
            // tenth.
            Assert.Equal(unit / 10f, CanvasGroup.AlphaAt(heap), 2);
        }
        Assert.True(host.Find("xiaowan").Get<DragWithFloatValue>().floatValue >= 1f);
        host.Until(() => host.Find("guang").Get<ViewItemDisplay>().isShowing, "the light", 5f);
        Assert.False(host.Find("xiaoshaozi").Get<DragItem>().isActive);
        // Only errors count here; warnings do not fail the test.
        Assert.Equal(0, host.Log.Lines.Count(l => l.Level == LogLevel.Error));
    }
}
