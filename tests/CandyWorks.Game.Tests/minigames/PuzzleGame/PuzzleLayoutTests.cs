/*
 * Checks how the block board reads its layout out of the "Puzzle" preference and writes it back. A
 * layout is a run of JSON records, each closed by a bar, and the tests build such strings, store
 * them before the scene opens and compare the blocks that appear. Saving an untouched board must
 * give back the stored text exactly, even when part of it could not be read. Once the player adds
 * a block, saving writes the blocks that stand on the board instead.
 */
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.minigames;

public sealed class PuzzleLayoutTests
{
    /// <summary>
    /// Must match the saved form character for character, key order and number format included,
    /// because the round-trip test compares a block's Save() with it.
    /// </summary>
    const string Square = """{"key":"fangkuai","position":{"x":-120.5,"y":-300,"z":0},"angle":{"x":0,"y":0,"z":30},"scale":{"x":1.15,"y":1.15,"z":1}}""";

    /// <summary>
    /// Goes through the game's own PuzzleItemData, so the text follows its format; one factor
    /// scales x and y while z stays 1.
    /// </summary>
    static string Record(string key, float x, float y, float turn, float s) =>
        new PuzzleItemData(key, new Vector3(x, y, 0), new Vector3(0, 0, turn), new Vector3(s, s, 1)).ToJson();

    [Fact]
    public void Three_blocks_save_as_three_records_each_closed_by_a_bar_and_load_back_in_the_same_poses()
    {
        // Fractions such as 0.1 and 333.333 and the turn of 330 are there to show rounding: a pose
        // that comes back as 0.10000001 or -30 would change the text compared below.
        string layout = Record("fangkuai", -120.5f, -300f, 30f, 1.15f) + "|" + Record("sanjiao", 0.1f, -310.25f, 330f, 0.3f) + "|"
            + Record("changtiao", 333.333f, -180f, 0f, 2f) + "|";
        // The callback runs before the scene is loaded, so the board finds the layout when it
        // opens.
        using var play = new PuzzlePlayer(p => p.SetString("Puzzle", layout));
        Assert.Equal(["fangkuai", "sanjiao", "changtiao"], play.Blocks().Select(static b => b.key));
        Assert.Equal(Square, play.Blocks()[0].Save());

        play.Board.Save();
        Assert.Equal(layout, play.Host.Prefs.GetString("Puzzle"));
        Assert.Equal(3, layout.Count(static c => c == '|'));
        Assert.EndsWith("}|", layout);
    }

    [Fact]
    public void Blocks_loaded_for_show_only_keep_their_picture_and_lose_their_behaviour()
    {
        using var host = GameHost.Start();
        // Splitting at the bars gives five pieces, three of them empty (the leading one, the one
        // in the double bar and the last). The empty ones are passed over, which leaves two
        // blocks.
        host.Prefs.SetString("Puzzle", "|" + Square + "||" + Record("zhuzi", 10, 20, 0, 1) + "|");
        PuzzleTemplates.Register();
        Node? area = null;
        host.LoadScene("show", () =>
        {
            area = Ui.Canvas().Child("factoryArea");
            new Node("board").With<PuzzleCtrl>(c => { c.factoryArea = area; c.PuzzleItemEditor = false; });
        }).Step(2);

        Assert.Equal(2, area!.ChildCount);
        foreach (var block in area.Children)
        {
            Assert.NotNull(block.GetComponent<Image>());
            Assert.Null(block.GetComponent<PuzzleItem>());
            Assert.Null(block.GetComponent<Collider2D>());
            Assert.Null(block.GetComponent<TriggerActivation>());
        }
        // The second child is the second record, so the order of the string is also the order of
        // the children.
        Assert.Equal(new Vector3(10, 20, 0), area.GetChild(1).LocalPosition);
    }

    /// <summary>
    /// Each row holds a label for the failure message, the stored text and the number of blocks
    /// that must still load. One bad record costs only itself: good, bad, good gives 2. Text one
    /// character over MaxLayoutLength gives 0.
    /// </summary>
    public static TheoryData<string, string, int> Damaged() => new()
    {
        { "not JSON", "hello|", 0 },
        { "half a record", Square[..40] + "|", 0 },
        { "a list", "[1,2,3]|", 0 },
        { "a number for the key", Square.Replace("\"fangkuai\"", "7") + "|", 0 },
        { "a word for a number", Square.Replace("-120.5", "\"far\"") + "|", 0 },
        { "no scale", """{"key":"fangkuai","position":{"x":0,"y":0,"z":0},"angle":{"x":0,"y":0,"z":0}}|""", 0 },
        { "a number out of range", Square.Replace("-120.5", "1e30") + "|", 0 },
        { "a key up the folders", Square.Replace("fangkuai", "../Puzzle") + "|", 0 },
        { "a key with its folder", Square.Replace("fangkuai", "Lv3/fangkuai") + "|", 0 },
        { "a resource of another folder", Square.Replace("fangkuai", "Particle/Star") + "|", 0 },
        { "a key no block has", Square.Replace("fangkuai", "yuan") + "|", 0 },
        { "a good record then a bad one", Square + "|" + "{}" + "|", 1 },
        { "a bad record between good ones", Record("zhuzi", -200, -265, 0, 1) + "|" + "hello|" + Square + "|", 2 },
        { "more blocks than a board holds", string.Concat(Enumerable.Repeat(Square + "|", PuzzleCtrl.MaxPieces + 1)), PuzzleCtrl.MaxPieces },
        { "a huge value", new string('|', PuzzleCtrl.MaxLayoutLength + 1), 0 },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_layout_loads_its_good_blocks_and_is_kept_as_stored_until_the_board_changes(string what, string layout, int good)
    {
        using var play = new PuzzlePlayer(p =>
        {
            p.SetString("Puzzle", layout);
            // An unrelated preference, set so that the test can see that a damaged layout leaves
            // the rest of the player's progress alone.
            p.SetInt("golds", 42);
        });
        Assert.True(play.Blocks().Count == good, what);
        Assert.Contains(play.Host.Log.Lines, static l => l.Level == LogLevel.Warning && l.Text.StartsWith("Puzzle: the saved layout is damaged", StringComparison.Ordinal));
        // Saving the board as it was loaded (what the done button does) writes nothing over the stored value.
        play.Board.Save();
        Assert.Equal(layout, play.Host.Prefs.GetString("Puzzle"));
        Assert.Equal(42, play.Host.Prefs.GetInt("golds"));

        // Changed by the player, the board is what is kept: the good blocks and the new one.
        play.Build("fangkuai", -380, -300).PutDown();
        Assert.Equal(good + 1, play.Blocks().Count);
        play.Board.Save();
        // The closing bar leaves an empty last piece after the split, which must not count as a
        // record.
        var kept = play.Host.Prefs.GetString("Puzzle").Split('|').Where(static p => p.Length > 0).ToList();
        Assert.Equal(good + 1, kept.Count);
        Assert.All(kept, static r => Assert.NotNull(PuzzleItem.Read(r)));
    }

    [Fact]
    public void The_most_blocks_a_board_holds_still_load()
    {
        // The upper edge of the limit: exactly MaxPieces records all load, where the damaged rows
        // hold one more.
        using var play = new PuzzlePlayer(p => p.SetString("Puzzle", string.Concat(Enumerable.Repeat(Square + "|", PuzzleCtrl.MaxPieces))));
        Assert.Equal(PuzzleCtrl.MaxPieces, play.Blocks().Count);
    }
}
