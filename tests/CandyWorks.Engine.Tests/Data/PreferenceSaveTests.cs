/*
 * Runs a preference store inside a Runtime and checks when Tick, a scene load and Dispose save it,
 * and what ends up on disk. RunWith ties the store to a new run, and the static Prefs calls then
 * reach that store. File writes started by a tick finish in the background, so a test calls
 * WaitForSaves or disposes the run before it reads the file. Each test works in its own folder,
 * made by the constructor and removed by Dispose.
 */
using System.Diagnostics;
using System.Text;
using CandyWorks.Engine.Tests.Support;

namespace CandyWorks.Engine.Tests.Data;

/// <summary>When and how the run writes the preferences, and what it does with a path it must not write.</summary>
[Collection(PreferenceSaveTests.Alone)]
public sealed class PreferenceSaveTests : IDisposable
{
    // It times saves of a large store: alone, so other tests neither slow it nor feel its collections.
    public const string Alone = "Preference saves";

    /// <summary>
    /// xUnit makes a new instance for each test case, so the GUID gives each case a folder of its
    /// own.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "candyworks-prefsave-" + Guid.NewGuid().ToString("N"));

    string FilePath => Path.Combine(folder, "prefs.json");

    Runtime RunWith(PreferenceStore store) => new(new RuntimeOptions { Prefs = store, Folders = AppFolders.Under(folder) });

    public PreferenceSaveTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        // Windows refuses to delete a read-only file, and one test leaves such a file behind, so
        // the attributes are reset before the folder goes.
        foreach (var f in Directory.GetFiles(folder, "*", SearchOption.AllDirectories)) File.SetAttributes(f, FileAttributes.Normal);
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Counts the saves the run asks for. The base call must stay, as it lets the store become
    /// clean again.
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
    public void A_value_changed_every_frame_is_saved_a_few_times_a_second_at_a_scene_change_and_at_the_end()
    {
        var store = new CountingStore();
        var runtime = RunWith(store);
        runtime.Scenes.Register("next", () => new Node("n"));
        var writer = new Node("w").AddComponent<Ticker>();
        // The frame number differs on each tick, so there is something new to save after every
        // frame.
        writer.onUpdate = _ => Prefs.SetInt("frame", (int)GameTime.Frame);

        for (int i = 0; i < 120; i++) runtime.Tick(1f / 60f);
        // 120 frames of 1/60 s are 2 seconds. One save per changed frame would give 120, so the
        // upper bound of 9 shows that saves are spaced out in time.
        Assert.InRange(store.Saves, 2, 9);

        int before = store.Saves;
        runtime.Scenes.Load("next");
        Prefs.SetInt("frame", -1);
        // The scene load forces a save in this frame, even though the last timed one may have been
        // a moment ago.
        runtime.Tick(1f / 60f);
        Assert.Equal(before + 1, store.Saves);

        Prefs.SetInt("frame", -2);
        // No tick follows this change, so the end of the run has to write it.
        runtime.Dispose();
        Assert.Equal(before + 2, store.Saves);
        Assert.False(store.Dirty);
    }

    [Fact]
    public void The_file_is_compact_JSON_written_off_the_game_thread_and_read_back_whole()
    {
        var store = new FilePreferenceStore(FilePath);
        // So many keys make a full save slow enough to compare with the time of one frame.
        for (int i = 0; i < 300_000; i++) store.SetInt("key" + i, i);
        var clock = Stopwatch.StartNew();
        // Save does its work on the calling thread, which gives the time the frames are measured
        // against.
        store.Save();
        double saveSeconds = clock.Elapsed.TotalSeconds;

        using (var runtime = RunWith(store))
        {
            runtime.Tick(0.3f);
            // The quickest of a few saving frames, so a collection or a busy machine does not decide it.
            double tickSeconds = double.MaxValue;
            for (int i = 0; i < 4; i++)
            {
                // A new text on each pass makes the store dirty, and a 0.3 s tick is long enough
                // for the next save to be due.
                Prefs.SetString("name", "糖果 \"x\"" + i);
                clock.Restart();
                runtime.Tick(0.3f);
                tickSeconds = Math.Min(tickSeconds, clock.Elapsed.TotalSeconds);
                // The wait is outside the timed part. It lets the write finish, so the next tick
                // can start another one.
                runtime.Prefs.WaitForSaves();
            }
            Assert.True(tickSeconds < saveSeconds / 3, $"the frame took {tickSeconds:F3} s, a save on the thread {saveSeconds:F3} s");
            // The loop ends at i = 3, so the text in the file must end in 3.
            Assert.Equal("糖果 \"x\"3", new FilePreferenceStore(FilePath).GetString("name"));
            // No tick follows, so this value reaches the file through the Dispose at the end of
            // the block. It is read back as -5 below.
            Prefs.SetInt("key0", -5);
        }

        string text = File.ReadAllText(FilePath);
        Assert.DoesNotContain('\n', text);
        Assert.StartsWith("{\"version\":1,\"values\":{\"key0\":{\"i\":", text, StringComparison.Ordinal);
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
        var again = new FilePreferenceStore(FilePath);
        Assert.Equal((-5, 299_999), (again.GetInt("key0"), again.GetInt("key299999")));
    }

    [Fact]
    public void A_file_written_with_indentation_still_reads()
    {
        // JSON has no number for NaN, so the float is held as the text "NaN" and must come back as
        // a float.
        File.WriteAllText(FilePath, "{\n  \"version\": 1,\n  \"values\": {\n    \"a\": { \"i\": 3 },\n    \"b\": { \"f\": \"NaN\" },\n    \"c\": { \"s\": \"t\" }\n  }\n}\n");
        var store = new FilePreferenceStore(FilePath);
        Assert.Equal((3, "t"), (store.GetInt("a"), store.GetString("c")));
        Assert.True(float.IsNaN(store.GetFloat("b")));
    }

    [Fact]
    public void A_path_that_is_a_folder_is_said_once_and_left_as_it_is()
    {
        // A folder now stands where the preferences file should be, with a file inside to show
        // whether it gets touched.
        Directory.CreateDirectory(FilePath);
        File.WriteAllText(Path.Combine(FilePath, "inside.txt"), "mine");

        var store = new FilePreferenceStore(FilePath);
        using (var runtime = RunWith(store))
        {
            for (int i = 0; i < 30; i++)
            {
                Prefs.SetInt("golds", i);
                runtime.Tick(0.1f);
            }
            // 30 ticks of 0.1 s cover 3 seconds, in which several saves fall due, yet the message
            // appears once and not as an error.
            Assert.Equal(1, runtime.Log.Count("is a folder"));
            Assert.DoesNotContain(runtime.Log.Lines, l => l.Level == LogLevel.Error);
            // The values go on working in memory: the last pass set 29.
            Assert.Equal(29, Prefs.GetInt("golds"));
        }

        Assert.True(Directory.Exists(FilePath));
        Assert.Equal(["inside.txt"], Directory.GetFileSystemEntries(FilePath).Select(Path.GetFileName));
        Assert.Equal(["prefs.json"], Directory.GetFileSystemEntries(folder).Select(Path.GetFileName));
    }

    /// <summary>
    /// The second case is cut off in mid-text: it reads as the default 0 and, being read-only, is
    /// not moved aside as a writable damaged file would be.
    /// </summary>
    [Theory]
    [InlineData("{\"version\":1,\"values\":{\"golds\":{\"i\":7}}}", 7)]
    [InlineData("{\"version\":1,\"val", 0)]
    public void A_read_only_file_is_read_said_once_and_never_replaced(string content, int golds)
    {
        File.WriteAllText(FilePath, content);
        File.SetAttributes(FilePath, FileAttributes.ReadOnly);

        var store = new FilePreferenceStore(FilePath);
        using (var runtime = RunWith(store))
        {
            Assert.Equal(golds, Prefs.GetInt("golds"));
            for (int i = 0; i < 10; i++)
            {
                Prefs.SetInt("golds", 100 + i);
                runtime.Tick(0.3f);
            }
            Assert.Equal(1, runtime.Log.Count("is read-only"));
        }

        Assert.Equal(content, File.ReadAllText(FilePath, Encoding.UTF8));
        // Neither a temporary file nor a renamed copy may appear beside it.
        Assert.Equal(["prefs.json"], Directory.GetFileSystemEntries(folder).Select(Path.GetFileName));
    }
}
