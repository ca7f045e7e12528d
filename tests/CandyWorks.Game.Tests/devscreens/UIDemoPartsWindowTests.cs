using CandyWorks.Engine;
using CandyWorks.Game.Tests.scenes;

namespace CandyWorks.Game.Tests.Window;

/// <summary>The UI kit's second page drawn in a real window a few seconds into its cycle.</summary>
[Collection(WindowCollection.Name)]
public sealed class UIDemoPartsWindowTests
{
    [SkippableFact]
    public void Every_part_s_cell_is_drawn_with_its_name_and_the_page_shows_real_content()
    {
        Skip.If(WindowSupport.WhyNoWindow is not null, WindowSupport.WhyNoWindow);
        using var run = new WindowRun();
        CandyGame.Install(run.Runtime);
        run.Runtime.Scenes.Load(UIDemoPartsScene.SceneName);
        run.Step(300);
        using var shot = run.Shot();
        WindowSupport.Keep(shot, "uidemo-parts.png");
        Assert.True(WindowSupport.DistinctColours(shot) > 500, "the page is nearly empty");

        // Each label holds dark text pixels where the cell's name is written (screen points count from the bottom).
        var missing = new List<string>();
        foreach (var part in UIDemoPartsTests.Parts)
        {
            var label = run.Runtime.Scenes.Find("Canvas/label_" + part.Name)!;
            var centre = run.Runtime.ScreenPointLocator!(label)!.Value;
            int ink = 0;
            for (int dy = -8; dy <= 8; dy++)
                for (int dx = -60; dx <= 60; dx++)
                {
                    var p = shot.GetPixel((int)centre.X + dx, shot.Height - 1 - (int)centre.Y + dy);
                    if (p.Red < 150 && p.Blue < 150) ink++;
                }
            if (ink < 15) missing.Add(part.Name);
        }
        Assert.Empty(missing);
    }
}
