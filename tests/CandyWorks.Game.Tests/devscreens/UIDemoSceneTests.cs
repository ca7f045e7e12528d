/*
 * Loads the UI demo scene and steps it 160 times, noting which displays came in and went out
 * again, which texts the countdown showed and how far the bar got. The assertions after the loop
 * read these records, so the exact step of an event does not matter.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.scenes;

public sealed class UIDemoSceneTests
{
    [Fact]
    public void The_demo_cycles_every_preset_in_and_out_and_runs_its_bar_and_countdowns()
    {
        using var host = GameHost.Start(0.05f);
        host.Load(UIDemoScene.SceneName);
        var cycle = host.Find("demo").Get<UIDemoCycle>();
        Assert.Equal(Enum.GetValues<DisplayAnimType>().Length, cycle.displays.Count);
        var clock = host.Find("clock").Get<Text>();
        var bar = host.Find("progressBar").Get<ProgressBar>();

        var shownOnce = new HashSet<string>();
        var hiddenAgain = new HashSet<string>();
        var clockTexts = new HashSet<string>();
        float barMax = 0f;
        for (int f = 0; f < 160; f++)
        {
            host.Step();
            foreach (var d in cycle.displays)
            {
                float alpha = d.Node.Get<CanvasGroup>().Alpha;
                // Full alpha counts only once the animation has ended, and alpha 0 only after
                // that, so a display that begins hidden is not taken for one that has gone.
                if (alpha == 1f && !d.isAnimPlaying) shownOnce.Add(d.Name);
                if (alpha == 0f && shownOnce.Contains(d.Name)) hiddenAgain.Add(d.Name);
            }
            clockTexts.Add(clock.Content);
            barMax = Math.Max(barMax, bar.slider!.Value);
        }

        // Both sides are sorted, as a set keeps no order to rely on.
        Assert.Equal(cycle.displays.Select(d => d.Name).Order(), hiddenAgain.Order());
        Assert.Contains("10", clockTexts);
        Assert.Contains("7", clockTexts);
        Assert.True(barMax > 0.9f);
        Assert.DoesNotContain(host.Log.Lines, l => l.Level == LogLevel.Error);
    }
}
