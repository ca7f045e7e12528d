using CandyWorks.Game.Tests.scenes;

namespace CandyWorks.Game.Tests.Window;

/// <summary>
/// The home map drawn in a real window: as it opens, and on the fourth start with the rate-us prompt over it.
/// Set CANDYWORKS_HOME_SHOTS to a folder to keep the pictures.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class HomeWindowTests
{
    [SkippableFact]
    public void The_home_map_and_its_rate_us_prompt_are_drawn()
    {
        Skip.If(WindowSupport.WhyNoWindow is not null, WindowSupport.WhyNoWindow);
        using var host = GameHost.Start();
        using var shots = new ShotFolder("CANDYWORKS_HOME_SHOTS", host.Runtime);
        host.Load(SceneNames.Home).RunSeconds(1f);
        shots.Shot("home-1-map.png");
        // The prompt comes on the fourth start of the map.
        for (int start = 2; start <= 4; start++) host.Load(SceneNames.Home).RunSeconds(1f);
        shots.Shot("home-2-rate-us.png");
    }
}
