/*
 * Traces the arrows of the rolling scene one after another with the pointer and checks the dough,
 * the pin and the label at the end. Each arrow carries its own list of points, which the pointer
 * visits in order in a single press. The next arrow appears only after the last roll has played,
 * so each round waits for one that is fully visible.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.scenes;

public class KitDemoRollingTests
{
    [Fact]
    public void Tracing_each_arrow_shown_rolls_the_dough_flat_down_up_down_and_says_so()
    {
        using var host = GameHost.Start();
        var audio = new RecordingAudioOutput(host.Runtime.Clock);
        host.Runtime.Audio = audio;
        host.Load(KitDemoRollingScene.SceneName);
        var tray = host.Find("kaopan");
        var pin = host.Find("ganmianzhang");
        var label = host.Find("label").Get<Text>();
        var directions = new List<string>();

        // One roll leads from each picture to the next: four pictures, tangpi0 to tangpi3, take
        // three rolls.
        for (int roll = 0; roll < KitDemoRollingScene.Pictures - 1; roll++)
        {
            // The arrow offered: the one on screen, shown in full.
            ArrowOrbitBtn? Shown()
            {
                // An arrow without points, or one still fading, does not count as offered.
                foreach (var child in tray.Children)
                    if (child.ActiveInHierarchy && child.GetComponent<ArrowOrbitBtn>() is { btns.Length: > 0 } a && CanvasGroup.AlphaAt(a.Node) > 0.99f) return a;
                return null;
            }
            host.Until(() => Shown() is not null, "arrow " + (roll + 1), 5f);
            var arrow = Shown()!;
            directions.Add(arrow.Node.Name);
            var first = host.ScreenPointOf(arrow.btns[0]);
            host.Runtime.Input.MouseMove(first);
            host.MouseDown(first);
            // Six moves per segment, with both ends looked up again for each move.
            for (int i = 1; i < arrow.btns.Length; i++)
                for (int k = 1; k <= 6; k++) host.MouseMove(Vector2.Lerp(host.ScreenPointOf(arrow.btns[i - 1]), host.ScreenPointOf(arrow.btns[i]), k / 6f));
            host.MouseUp(host.Runtime.Input.PointerPosition);
        }

        host.Until(() => label.Content == "Rolled flat!", "the dough rolled flat", 5f);
        Assert.Equal(["toBottom", "toUp", "toBottom"], directions);
        // The last roll goes down, so the pin must rest at the bottom position.
        Assert.Equal(host.Find("BottomPos").Position, pin.Position);
        Assert.Equal(1f, CanvasGroup.AlphaAt(host.Find("tangpi3")), 3);
        Assert.Equal(0f, CanvasGroup.AlphaAt(host.Find("tangpi0")), 3);
        Assert.DoesNotContain(host.Log.Lines, l => l.Level == LogLevel.Error);
    }
}
