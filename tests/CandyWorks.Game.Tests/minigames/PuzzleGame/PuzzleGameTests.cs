using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.minigames;

public sealed class PuzzleGameTests
{
    // Where each block goes: just sunk into the grass (its top at y -385), side by side.
    static readonly (string Key, float X, float Y)[] Building =
    [
        ("fangkuai", -380, -300), ("zhuzi", -200, -265), ("sanjiao", 0, -310), ("banyuan", 230, -340), ("fangkuai", 440, -300),
        ("changtiao", -300, -180),
    ];

    /// <summary>As a player: the building put up block by block, then the done button.</summary>
    internal static void PlayToVictory(HeadlessHost host)
    {
        var play = new PuzzlePlayer(host);
        foreach (var (key, x, y) in Building) play.Build(key, x, y).PutDown();
        host.TapWhenReachable("doneBtn", 3f);
    }

    [Fact]
    public void The_pointer_alone_builds_turns_bins_a_block_and_finds_the_building_on_the_next_visit()
    {
        using var play = new PuzzlePlayer();
        var host = play.Host;
        foreach (var (key, x, y) in Building)
        {
            play.Build(key, x, y);
            // Let go touching the grass or a block: the arm stays, its controls back in view.
            Assert.True(play.Arm.isActive);
            Assert.False(play.Arm.isDraging);
            if (key == "sanjiao") play.TapControl("rotateLeftBtn").TapControl("rotateLeftBtn");
            play.PutDown();
        }
        Assert.Equal(Building.Length, play.Blocks().Count);
        Assert.All(play.Blocks(), static b => Assert.True(b.isFirm));
        var roof = play.Blocks().Single(static b => b.key == "sanjiao");
        Assert.Equal(60f, roof.Node.LocalEulerAngles.Z, 0.01f);

        // One more block, then the first square thrown into the bin from the board.
        play.Build("zhuzi", 560, -265).PutDown();
        Assert.Equal(Building.Length + 1, play.Blocks().Count);
        var square = play.Blocks().First(static b => b.key == "fangkuai").Node;
        play.Drag(square, host.ScreenPointOf("TrashCan"));
        host.RunSeconds(1.2f);
        Assert.False(square.IsAlive());
        Assert.Equal(Building.Length, play.Blocks().Count);
        Assert.Contains("daojuchuxian", play.Audio.PlayedNames);

        var kept = play.Blocks().Select(static b => b.Data).ToList();
        host.TapWhenReachable("doneBtn", 3f);
        Assert.Equal(kept.Count, host.Prefs.GetString("Puzzle").Split('|').Count(static p => p.Length > 0));
        host.Until(() => host.IsReachable(VictoryView.Instance!.nextBtn!.Node), "the victory's next button", 10f).Tap(host.ScreenPointOf(VictoryView.Instance!.nextBtn!.Node));
        host.Until(() => host.ActiveScene == SceneNames.GamesRoom, "the games room", 10f);
        host.TapWhenReachable(PuzzleGameScene.SceneName);
        host.Until(() => host.ActiveScene == PuzzleGameScene.SceneName, "the board again", 10f).Step(3);

        var again = play.Blocks().Select(static b => b.Data).ToList();
        Assert.Equal(kept, again);
        Assert.Equal(60f, play.Blocks().Single(static b => b.key == "sanjiao").Node.LocalEulerAngles.Z, 0.01f);
    }
}
