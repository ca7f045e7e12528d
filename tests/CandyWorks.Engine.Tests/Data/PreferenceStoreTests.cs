/*
 * Checks the preference store in three settings: in memory, backed by a file, and driven by a
 * Runtime. File tests save with one FilePreferenceStore and open a second on the same path, which
 * stands for a new start of the game. Run tests change values between or during ticks and look at
 * the saves that follow. Small subclasses count the saves or make them fail.
 */
using CandyWorks.Engine.Tests.Support;

namespace CandyWorks.Engine.Tests.Data;

public sealed class PreferenceStoreTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "candyworks-prefs-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The folder is not made in advance, so a file store has to create it when it first saves.
    /// </summary>
    string FilePath => Path.Combine(folder, "prefs.json");

    Runtime RunWith(PreferenceStore store) => new(new RuntimeOptions { Prefs = store, Folders = AppFolders.Under(folder) });

    public void Dispose()
    {
        // Tests that never write leave no folder, and deleting a missing one would throw.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Missing_keys_read_as_defaults_and_the_three_kinds_are_kept_apart()
    {
        var prefs = new PreferenceStore();
        Assert.Equal(0, prefs.GetInt("golds"));
        Assert.Equal(0f, prefs.GetFloat("volume"));
        Assert.Equal("", prefs.GetString("name"));
        Assert.Equal(100, prefs.GetInt("goldCoin", 100));
        Assert.False(prefs.HasKey("golds"));

        // A key holds one kind at a time. The int 5 is not converted when read as a float but
        // gives the default, and setting a float then replaces the int.
        prefs.SetInt("k", 5);
        Assert.Equal(0f, prefs.GetFloat("k"));
        Assert.Equal("", prefs.GetString("k"));
        prefs.SetFloat("k", 0.5f);
        Assert.Equal(0, prefs.GetInt("k"));
        Assert.Equal(0.5f, prefs.GetFloat("k"));
        // A stored zero is not the same as a missing key, though GetInt returns 0 for both.
        prefs.SetInt("zero", 0);
        Assert.True(prefs.HasKey("zero"));
    }

    [Fact]
    public void Keys_can_be_deleted_one_by_one_or_all_at_once()
    {
        var prefs = new PreferenceStore();
        prefs.SetInt("a", 1);
        prefs.SetString("b", "x");
        prefs.DeleteKey("a");
        Assert.False(prefs.HasKey("a"));
        Assert.True(prefs.HasKey("b"));
        // Deleting an absent key must pass without an exception.
        prefs.DeleteKey("never-there");
        prefs.DeleteAll();
        Assert.False(prefs.HasKey("b"));
        Assert.Empty(prefs.Keys);
    }

    [Fact]
    public void Values_survive_a_save_and_a_new_start_and_no_temporary_file_is_left()
    {
        var prefs = new FilePreferenceStore(FilePath);
        prefs.SetInt("Lv4", 1);
        prefs.SetInt("min", int.MinValue);
        prefs.SetFloat("volume", 0.1f);
        // NaN and the infinities have no JSON number form, so they test the special way floats are
        // written.
        prefs.SetFloat("odd", float.NaN);
        prefs.SetFloat("far", float.NegativeInfinity);
        prefs.SetString("name", "糖果 \"quoted\" \\ \n line");
        prefs.SetString("empty", "");
        prefs.Save();

        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
        var again = new FilePreferenceStore(FilePath);
        Assert.Equal(1, again.GetInt("Lv4"));
        Assert.Equal(int.MinValue, again.GetInt("min"));
        Assert.Equal(0.1f, again.GetFloat("volume"));
        Assert.True(float.IsNaN(again.GetFloat("odd")));
        Assert.Equal(float.NegativeInfinity, again.GetFloat("far"));
        Assert.Equal("糖果 \"quoted\" \\ \n line", again.GetString("name"));
        Assert.True(again.HasKey("empty"));
        // The kind is saved with the value, so a float still reads as the int default after
        // loading.
        Assert.Equal(0, again.GetInt("volume"));
        // Loading values is not a change, so a fresh start has nothing to save.
        Assert.False(again.Dirty);
    }

    [Fact]
    public void A_temporary_file_left_by_a_crash_before_the_rename_is_harmless()
    {
        var prefs = new FilePreferenceStore(FilePath);
        prefs.SetInt("golds", 7);
        prefs.Save();
        // The store reads from the real path alone, so this cut-off text beside it must not affect
        // the 7 saved before.
        File.WriteAllText(FilePath + ".tmp", "{\"version\":1,\"val");  // half written, then the power went

        var again = new FilePreferenceStore(FilePath);
        Assert.Equal(7, again.GetInt("golds"));
        again.SetInt("golds", 8);
        again.Save();
        // The next save must get past the leftover file and leave none behind.
        Assert.False(File.Exists(FilePath + ".tmp"));
        Assert.Equal(8, new FilePreferenceStore(FilePath).GetInt("golds"));
    }

    /// <summary>
    /// The cases cover broken syntax, a wrong root, missing values, an entry that is no object, an
    /// int given as text or as a fraction, an unknown kind and a repeated key. Each one rejects the
    /// whole file: for the repeated key, neither 1 nor 2 is taken.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("{\"version\":1}")]
    [InlineData("{\"values\":{\"k\":5}}")]
    [InlineData("{\"values\":{\"k\":{\"i\":\"five\"}}}")]
    [InlineData("{\"values\":{\"k\":{\"i\":1.5}}}")]
    [InlineData("{\"values\":{\"k\":{\"x\":1}}}")]
    [InlineData("{\"values\":{\"k\":{\"i\":1},\"k\":{\"i\":2}}}")]
    [InlineData("\u0000\u0001binary")]
    public void A_damaged_file_is_moved_aside_with_a_log_line_and_the_game_starts_from_defaults(string content)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(FilePath, content);

        // The store is made before the run it serves, as the program does.
        var store = new FilePreferenceStore(FilePath);
        using var runtime = RunWith(store);
        Assert.False(runtime.Prefs.HasKey("k"));
        // The damage is found while the store is built, before this run exists, so the store has
        // to keep the message until the run can log it.
        Assert.Contains(runtime.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("preferences file was damaged", StringComparison.Ordinal));
        Assert.False(File.Exists(FilePath));
        var aside = Assert.Single(Directory.GetFiles(folder, "prefs.json.damaged-*"));
        // The old content is kept unchanged under the new name, so a player's data could still be
        // looked at.
        Assert.Equal(content, File.ReadAllText(aside));

        // The path is free again after the move, so a new file can be saved there.
        runtime.Prefs.SetInt("k", 3);
        runtime.Tick(0.1f);
        runtime.Prefs.WaitForSaves();
        Assert.Equal(3, new FilePreferenceStore(FilePath).GetInt("k"));
    }

    /// <summary>
    /// Counts the calls to Save and still performs them, so that the run sees a clean store
    /// afterwards.
    /// </summary>
    sealed class CountingStore : PreferenceStore
    {
        public int Saves;

        public override void Save()
        {
            Saves++;
            base.Save();
        }
    }

    [Fact]
    public void The_run_saves_at_the_end_of_each_frame_that_changed_a_value_and_at_quit()
    {
        var store = new CountingStore();
        using var runtime = RunWith(store);
        var writer = new Node("w").AddComponent<Ticker>();
        writer.onUpdate = _ =>
        {
            long f = GameTime.Frame;
            if (f == 2) Prefs.SetInt("golds", 10);
            if (f == 3) Prefs.SetInt("golds", 10);  // the same value is no change
            // Two changes in one frame lead to a single save at its end.
            if (f == 5) { Prefs.SetInt("golds", 11); Prefs.SetString("name", "a"); }
        };
        for (int i = 0; i < 6; i++) runtime.Tick(0.1f);
        // Frames 2 and 5 account for the two saves; frame 3 sets an equal value and adds none.
        Assert.Equal(2, store.Saves);
        store.SetInt("golds", 12);
        // The change to 12 came after the last tick, so this is the third save. The using block
        // disposes the run again, which must do no harm.
        runtime.Dispose();
        Assert.Equal(3, store.Saves);
    }

    [Fact]
    public void A_file_store_driven_by_a_run_writes_the_file_at_the_frame_end()
    {
        using var runtime = RunWith(new FilePreferenceStore(FilePath));
        runtime.Tick(0.1f);
        // A frame without changes must not create a file.
        Assert.False(File.Exists(FilePath));
        Prefs.SetString("lang", "ChineseSimplified");
        runtime.Tick(0.1f);
        runtime.Prefs.WaitForSaves();
        Assert.Equal("ChineseSimplified", new FilePreferenceStore(FilePath).GetString("lang"));
    }

    /// <summary>
    /// Fails on its first three saves, before the base call, so the store stays dirty and the run
    /// has a reason to try again.
    /// </summary>
    sealed class FailingStore : PreferenceStore
    {
        public int failuresLeft = 3;

        public override void Save()
        {
            // The counter is tested before it drops: calls one to three see 3, 2 and 1 and throw,
            // and the fourth sees 0 and saves.
            if (failuresLeft-- > 0) throw new IOException("disk full");
            base.Save();
        }
    }

    [Fact]
    public void A_save_that_fails_is_tried_again_later_and_logged_once()
    {
        var store = new FailingStore();
        using var runtime = RunWith(store);
        store.SetInt("golds", 1);
        // 12 ticks of 0.1 s must leave room for three failures and the retry that succeeds.
        for (int i = 0; i < 12; i++) runtime.Tick(0.1f);
        Assert.False(store.Dirty);
        Assert.Equal(1, runtime.Log.Count("could not save preferences: disk full"));
    }
}
