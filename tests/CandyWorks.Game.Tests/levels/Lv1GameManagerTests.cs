/*
 * Plays level 1 through Lv1Play and checks what finishing it leaves behind: the stock, the level's
 * flag and the requested scene.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.levels;

public class Lv1GameManagerTests
{
    [Fact]
    public void The_pointer_alone_plays_level_1_from_the_stove_to_the_next_button()
    {
        using var play = new Lv1Play();
        play.Host.Prefs.SetInt("niuyatang", 3);
        play.UpToTheKnife().Cut(4);
        play.WaitFor(() => play.Shown("nextBtn"), "the Next button");
        play.Host.Tap(play.At("nextBtn"));
        play.Host.Step(2);

        // A finish pays 5, so 3 becomes 8.
        Assert.Equal(8, play.Host.Prefs.GetInt("niuyatang"));
        Assert.Equal(1, play.Host.Prefs.GetInt(Lv1Scene.SceneName));
        Assert.Equal("map", MySceneLoader.LastRequested);
    }
}
