using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.interaction;

public class KitDemoDragTests
{
    [Fact]
    public void The_pointer_alone_pulls_candies_onto_the_slab_pops_the_bubbles_and_closes_the_help()
    {
        var host = GameHost.Start();
        using var _ = host;
        var audio = new RecordingAudioOutput(host.Runtime.Clock);
        host.Runtime.Audio = audio;
        host.Load(KitDemoDragScene.SceneName).Step();
        var manager = host.Runtime.Scenes.FindFirst<KitDemoDragManager>()!;
        var hint = host.Find("shangjiantou");
        var slab = host.ScreenPointOf("tangkuai");

        // Sideways the shelf scrolls and no copy comes; the hint steps aside while the finger is down.
        var first = host.ScreenPointOf("item1");
        host.MouseDown(first);
        Assert.False(hint.ActiveSelf);
        for (int i = 1; i <= 8; i++) host.MouseMove(first + new Vector2(-12 * i, 0));
        host.MouseUp(first + new Vector2(-96, 0)).Step();
        Assert.True(hint.ActiveSelf);
        Assert.Empty(DragBtn.ActiveDragBtns);

        // Straight up out of the shelf: a copy follows onto the slab and stays there.
        for (int c = 0; c < 3; c++)
        {
            var at = host.ScreenPointOf("item" + (c + 1));
            host.MouseDown(at);
            var up = at + new Vector2(0, 150);
            for (int i = 1; i <= 6; i++) host.MouseMove(Vector2.Lerp(at, up, i / 6f));
            Assert.Single(DragBtn.ActiveDragBtns);
            for (int i = 1; i <= 20; i++) host.MouseMove(Vector2.Lerp(up, slab, i / 20f));
            host.MouseUp(slab).Step(2);
            Assert.Equal(c + 1, manager.placed);
        }
        Assert.Empty(DragBtn.ActiveDragBtns);
        Assert.Single(manager.slots[2].Children);

        // A bubble popped by sliding over it, the others by taps.
        var bubbles = host.Runtime.Scenes.FindAll<ClickBoom>();
        var b0 = host.ScreenPointOf(bubbles[0].Node);
        host.MouseDown(b0 + new Vector2(150, 0)).MouseMove(b0 + new Vector2(60, 0)).MouseMove(b0).MouseUp(b0);
        for (int i = 1; i < bubbles.Count; i++) host.Tap(host.ScreenPointOf(bubbles[i].Node));
        host.RunSeconds(0.6f);
        Assert.Equal(3, audio.CountPlays("泡泡破"));
        Assert.Equal("All done!", manager.label!.Content);

        // The help card: shown by its button, closed by a tap beside it, not by one on it.
        var display = manager.help!.GetComponent<ViewItemDisplay>()!;
        Assert.False(display.isShowing);
        host.Tap("helpBtn").RunSeconds(1f);
        Assert.True(display.isShowing);
        host.Tap("helpPanel").RunSeconds(0.5f);
        Assert.True(display.isShowing);
        host.Tap(slab + new Vector2(0, 350)).RunSeconds(1f);
        Assert.False(display.isShowing);
    }
}
