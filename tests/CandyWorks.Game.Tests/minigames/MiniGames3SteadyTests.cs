/*
 * Checks that a block board holding a block, and two result displays at rest, run their frames
 * without allocating memory.
 */
namespace CandyWorks.Game.Tests.minigames;

public sealed class MiniGames3SteadyTests
{
    static void AllocatesNothingOver(CandyWorks.Engine.HeadlessHost host, int frames)
    {
        // These frames run unmeasured, so what is allocated only on the first passes does not
        // count.
        host.Step(120);
        SteadyFrames.AllocateNothing(() => host.Step(frames));
    }

    [Fact]
    public void The_block_board_with_a_block_in_the_arm_allocates_nothing_on_a_steady_frame()
    {
        using var play = new PuzzlePlayer();
        play.Build("fangkuai", -380, -300);
        Assert.True(play.Arm.isActive);
        AllocatesNothingOver(play.Host, 120);
    }

    [Theory]
    [InlineData(ScoreShowScene.SceneName, 10f)]
    [InlineData(ChengJiDanShowScene.SceneName, 11f)]
    public void A_result_display_at_rest_allocates_nothing(string scene, float seconds)
    {
        using var host = GameHost.Start();
        host.Load(scene).RunSeconds(seconds);
        AllocatesNothingOver(host, 120);
    }
}
