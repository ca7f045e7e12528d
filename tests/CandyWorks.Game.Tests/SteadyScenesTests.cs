/*
 * Loads the title or the home map, lets five seconds pass so that start-up allocations fall
 * outside the measurement, then has SteadyFrames.AllocateNothing watch 120 further frames.
 */
namespace CandyWorks.Game.Tests.scenes;

public sealed class SteadyScenesTests
{
    [Theory]
    [InlineData(StartScene.SceneName)]
    [InlineData(HomeScene.SceneName)]
    public void Once_settled_the_title_and_the_home_map_allocate_nothing_per_frame(string scene)
    {
        using var host = GameHost.Start(1f / 60f);
        foreach (var name in new[] { "map", "LV1", "LV2" }) host.Runtime.Scenes.Register(name, () => { });
        host.Load(scene).Step();
        host.RunSeconds(5f);
        SteadyFrames.AllocateNothing(() => host.Step(120));
    }
}
