using System.Globalization;
using System.Text;
using System.Text.Json;

namespace CandyWorks.Engine;

/// <summary>
/// Key-value store of the player's settings and progress. Each key holds an int, a float or a string;
/// reading a missing key (or a key of another kind) gives the default: 0, 0 or "".
/// </summary>
public class PreferenceStore
{
    protected enum Kind : byte { Int, Float, String }

    protected readonly record struct Value(Kind Kind, int I, float F, string? S);

    // The settled values. While a snapshot of them is being written (on another thread) they are frozen: changes
    // wait in an overlay (null: deleted; everything before cleared) and settle once the write has let go.
    readonly Dictionary<string, Value> values = new(StringComparer.Ordinal);
    Dictionary<string, Value?>? changes;
    bool clearedWhileFrozen;
    bool frozen;
    volatile bool snapshotReleased;

    /// <summary>True when a value changed since the last save.</summary>
    public bool Dirty { get => dirty; protected set => dirty = value; }

    volatile bool dirty;

    bool TryGet(string key, out Value value)
    {
        if (changes is not null && changes.TryGetValue(key, out var changed))
        {
            value = changed.GetValueOrDefault();
            return changed.HasValue;
        }
        if (clearedWhileFrozen)
        {
            value = default;
            return false;
        }
        return values.TryGetValue(key, out value);
    }

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, out var v) && v.Kind == Kind.Int ? v.I : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, out var v) && v.Kind == Kind.Float ? v.F : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, out var v) && v.Kind == Kind.String ? v.S ?? "" : defaultValue;

    public void SetInt(string key, int value) => Set(key, new Value(Kind.Int, value, 0, null));

    public void SetFloat(string key, float value) => Set(key, new Value(Kind.Float, 0, value, null));

    public void SetString(string key, string value) => Set(key, new Value(Kind.String, 0, 0, value ?? ""));

    void Set(string key, Value v)
    {
        if (TryGet(key, out var old) && old == v) return;
        Settle();
        if (frozen) (changes ??= new(StringComparer.Ordinal))[key] = v;
        else values[key] = v;
        Dirty = true;
    }

    public bool HasKey(string key) => TryGet(key, out _);

    public void DeleteKey(string key)
    {
        if (!TryGet(key, out _)) return;
        Settle();
        if (frozen) (changes ??= new(StringComparer.Ordinal))[key] = null;
        else values.Remove(key);
        Dirty = true;
    }

    public void DeleteAll()
    {
        Settle();
        if (frozen)
        {
            changes = null;
            clearedWhileFrozen = true;
        }
        else
        {
            if (values.Count == 0) return;
            values.Clear();
        }
        Dirty = true;
    }

    public IEnumerable<string> Keys
    {
        get
        {
            Settle();
            if (!frozen) return values.Keys;
            var keys = new List<string>();
            if (!clearedWhileFrozen)
                foreach (var key in values.Keys)
                    if (changes is null || !changes.ContainsKey(key)) keys.Add(key);
            if (changes is not null)
                foreach (var (key, v) in changes)
                    if (v.HasValue) keys.Add(key);
            return keys;
        }
    }

    // Once the write of a snapshot has let go of the values, the changes made meanwhile join them.
    void Settle()
    {
        if (!frozen || !snapshotReleased) return;
        if (clearedWhileFrozen) values.Clear();
        if (changes is not null)
            foreach (var (key, v) in changes)
            {
                if (v is { } kept) values[key] = kept;
                else values.Remove(key);
            }
        changes = null;
        clearedWhileFrozen = false;
        frozen = false;
    }

    /// <summary>Writes changes to lasting storage, if the store has any.</summary>
    public virtual void Save() => Dirty = false;

    string? loadProblem;

    /// <summary>Notes what went wrong reading the saved values; the run this store serves logs it.</summary>
    protected void ReportLoadProblem(string text) => loadProblem = text;

    internal string? TakeLoadProblem()
    {
        var text = loadProblem;
        loadProblem = null;
        return text;
    }

    /// <summary>Starts writing the changes; a store that does not write in the background saves at once.</summary>
    public virtual void BeginSave() => Save();

    /// <summary>Waits until every save begun has reached lasting storage (or failed).</summary>
    public virtual void WaitForSaves() { }

    volatile string? saveProblem;

    /// <summary>Notes that a save (perhaps on another thread) failed; the run logs it.</summary>
    protected void ReportSaveProblem(string text) => saveProblem = text;

    internal string? TakeSaveProblem() => Interlocked.Exchange(ref saveProblem, null);

    /// <summary>
    /// The values as they are now, to be written while the game goes on: nothing is copied, the values are
    /// frozen until <see cref="Snapshot.Release"/>. Null while the last snapshot is still being written.
    /// </summary>
    protected Snapshot? TakeSnapshot()
    {
        Settle();
        if (frozen) return null;
        frozen = true;
        snapshotReleased = false;
        Dirty = false;
        return new Snapshot(values, this);
    }

    /// <summary>Marks the store changed again, when writing a snapshot of it failed.</summary>
    protected void MarkDirty() => Dirty = true;

    /// <summary>The values at one moment, written as the file's JSON.</summary>
    protected sealed class Snapshot
    {
        readonly Dictionary<string, Value> entries;
        readonly PreferenceStore owner;

        internal Snapshot(Dictionary<string, Value> entries, PreferenceStore owner)
        {
            this.entries = entries;
            this.owner = owner;
        }

        /// <summary>The write is over: the store may change its values again.</summary>
        public void Release() => owner.snapshotReleased = true;

        // The file layout: {"version":1,"values":{"key":{"i":5},"other":{"f":1.5},"name":{"s":"text"}}}.
        // JSON has no NaN or infinities, so those floats are written as text ("NaN", "Infinity", "-Infinity").
        public void WriteJson(Stream stream)
        {
            using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = false, SkipValidation = true });
            json.WriteStartObject();
            json.WriteNumber("version", 1);
            json.WriteStartObject("values");
            foreach (var (key, v) in entries)
            {
                json.WriteStartObject(key);
                switch (v.Kind)
                {
                    case Kind.Int: json.WriteNumber("i", v.I); break;
                    case Kind.Float when float.IsFinite(v.F): json.WriteNumber("f", v.F); break;
                    case Kind.Float: json.WriteString("f", v.F.ToString(CultureInfo.InvariantCulture)); break;
                    default: json.WriteString("s", v.S); break;
                }
                json.WriteEndObject();
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
    }

    /// <summary>Replaces every value by those of a saved file; throws on a damaged one.</summary>
    protected void LoadJson(string json) => LoadJson(Encoding.UTF8.GetBytes(json));

    /// <summary>Replaces every value by those of a saved file (UTF-8); throws on a damaged one.</summary>
    protected void LoadJson(ReadOnlySpan<byte> utf8)
    {
        var reader = new Utf8JsonReader(utf8, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Disallow });
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) throw new FormatException("not a JSON object");
        Dictionary<string, Value>? loaded = null;
        while (Next(ref reader) == JsonTokenType.PropertyName)
        {
            bool isValues = reader.ValueTextEquals("values"u8);
            Next(ref reader);
            if (!isValues)
            {
                reader.Skip();
                continue;
            }
            if (reader.TokenType != JsonTokenType.StartObject) throw new FormatException("no values");
            loaded = ReadValues(ref reader);
        }
        if (reader.Read()) throw new FormatException("text after the end");
        if (loaded is null) throw new FormatException("no values");
        Settle();
        if (frozen) throw new InvalidOperationException("the values are being saved");
        values.Clear();
        foreach (var (k, v) in loaded) values[k] = v;
        Dirty = false;
    }

    static JsonTokenType Next(ref Utf8JsonReader reader) =>
        reader.Read() ? reader.TokenType : throw new FormatException("the file ends too soon");

    static Dictionary<string, Value> ReadValues(ref Utf8JsonReader reader)
    {
        var loaded = new Dictionary<string, Value>(StringComparer.Ordinal);
        while (Next(ref reader) == JsonTokenType.PropertyName)
        {
            string key = reader.GetString()!;
            if (Next(ref reader) != JsonTokenType.StartObject) throw new FormatException($"bad entry {key}");
            Value? i = null, f = null, s = null;
            while (Next(ref reader) == JsonTokenType.PropertyName)
            {
                char field = reader.ValueTextEquals("i"u8) ? 'i' : reader.ValueTextEquals("f"u8) ? 'f' : reader.ValueTextEquals("s"u8) ? 's' : '?';
                Next(ref reader);
                switch (field)
                {
                    case 'i':
                        if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out int n)) throw new FormatException($"bad int in {key}");
                        i = new Value(Kind.Int, n, 0, null);
                        break;
                    case 'f':
                        f = new Value(Kind.Float, 0, ReadFloat(ref reader, key), null);
                        break;
                    case 's':
                        if (reader.TokenType != JsonTokenType.String) throw new FormatException($"bad text in {key}");
                        s = new Value(Kind.String, 0, 0, reader.GetString());
                        break;
                    default:
                        reader.Skip();
                        break;
                }
            }
            var value = i ?? f ?? s ?? throw new FormatException($"bad entry {key}");
            if (!loaded.TryAdd(key, value)) throw new FormatException($"{key} is there twice");
        }
        return loaded;
    }

    static float ReadFloat(ref Utf8JsonReader reader, string key) => reader.TokenType switch
    {
        JsonTokenType.String => float.Parse(reader.GetString()!, NumberStyles.Float, CultureInfo.InvariantCulture),
        JsonTokenType.Number when reader.TryGetSingle(out float v) => v,
        _ => throw new FormatException($"bad float in {key}"),
    };
}

/// <summary>
/// Preferences kept in one JSON file. A save freezes the values as they are (changes meanwhile wait beside
/// them) and writes them on a worker: to a temporary file beside the real one, flushed to the disk, then
/// renamed over it, so the file on disk is always whole; a temporary file left by a crash is simply written
/// over by the next save. A damaged file is moved aside (the run's log says where) and the game starts with
/// defaults. A path that is a folder, or a file the player made read-only, is left as it is: the run says so
/// once and saves nothing.
/// </summary>
public sealed class FilePreferenceStore : PreferenceStore
{
    public string FilePath { get; }

    /// <summary>Why nothing is saved this run (the path is a folder, the file is read-only), or null.</summary>
    public string? NotSaving { get; }

    readonly Lock gate = new();
    Task? writer;

    public FilePreferenceStore(string filePath)
    {
        FilePath = filePath;
        if (Directory.Exists(filePath))
        {
            NotSaving = $"the preferences path {filePath} is a folder, not a file: it is left as it is, and progress is not saved this run";
            ReportLoadProblem(NotSaving);
            return;
        }
        if (!File.Exists(filePath)) return;
        bool readOnly = IsReadOnly(filePath);
        try
        {
            LoadJson(File.ReadAllBytes(filePath));
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            if (readOnly)
            {
                NotSaving = $"the preferences file {filePath} is read-only and could not be read ({ex.Message}): it is left as it is, the game starts with defaults, and progress is not saved this run";
                ReportLoadProblem(NotSaving);
                return;
            }
            // Whatever is wrong with it (bad JSON, wrong shapes, duplicate keys, unreadable), it is not our data.
            string aside = filePath + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
            try { File.Move(filePath, aside, overwrite: true); }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException) { aside = "nowhere (" + moveError.Message + ")"; }
            ReportLoadProblem($"preferences file was damaged ({ex.Message}); moved to {aside}, starting with defaults");
            return;
        }
        if (readOnly)
        {
            NotSaving = $"the preferences file {filePath} is read-only: it is left as it is, and progress is not saved this run";
            ReportLoadProblem(NotSaving);
        }
    }

    // The write bits are what the player took away; root could still write the file, so its access is not asked.
    static bool IsReadOnly(string path)
    {
        if (File.GetAttributes(path).HasFlag(FileAttributes.ReadOnly)) return true;
        if (OperatingSystem.IsWindows()) return false;
        return (File.GetUnixFileMode(path) & (UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite)) == 0;
    }

    /// <summary>Writes the changes now, on the calling thread, after any write begun before.</summary>
    public override void Save()
    {
        WaitForSaves();
        if (!Dirty) return;
        if (NotSaving is not null)
        {
            base.Save();
            return;
        }
        var snapshot = TakeSnapshot() ?? throw new InvalidOperationException("a save is still being written");
        try
        {
            Write(snapshot);
        }
        catch
        {
            MarkDirty();
            throw;
        }
        finally
        {
            snapshot.Release();
        }
    }

    /// <summary>Writes the values as they are now on a worker; while one write runs, changes wait for the next.</summary>
    public override void BeginSave()
    {
        if (!Dirty) return;
        if (NotSaving is not null)
        {
            base.Save();
            return;
        }
        lock (gate)
        {
            if (writer is not null) return;
            var snapshot = TakeSnapshot();
            if (snapshot is null) return;
            // Started under the lock, so the worker's last step (clearing it) comes after this assignment.
            writer = Task.Run(() => WriteInBackground(snapshot));
        }
    }

    public override void WaitForSaves()
    {
        Task? running;
        lock (gate) running = writer;
        running?.Wait();
    }

    void WriteInBackground(Snapshot snapshot)
    {
        try
        {
            Write(snapshot);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Written again at the next save.
            MarkDirty();
            ReportSaveProblem(ex.Message);
        }
        finally
        {
            snapshot.Release();
            lock (gate) writer = null;
        }
    }

    void Write(Snapshot snapshot)
    {
        var dir = Path.GetDirectoryName(FilePath);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        string temp = FilePath + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16))
            {
                snapshot.WriteJson(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, FilePath, overwrite: true);
        }
        catch
        {
            try { File.Delete(temp); }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException) { }
            throw;
        }
    }
}

/// <summary>The current run's preferences, for game code.</summary>
public static class Prefs
{
    static PreferenceStore S => Runtime.Current.Prefs;

    public static int GetInt(string key, int defaultValue = 0) => S.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => S.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => S.GetString(key, defaultValue);

    /// <summary>
    /// A stored whole number the game counts with. A value outside [min, max] (a damaged or edited save) reads
    /// as <paramref name="fallback"/>, is stored back so the save is mended, and is logged once; a missing key
    /// reads as the fallback too.
    /// </summary>
    public static int GetIntInRange(string key, int min, int max, int fallback)
    {
        var store = S;
        if (!store.HasKey(key)) return fallback;
        int value = store.GetInt(key, fallback);
        if (value >= min && value <= max) return value;
        Runtime.Current.Log.Warning($"stored {key} = {value} is out of range [{min}, {max}]; it reads as {fallback}");
        store.SetInt(key, fallback);
        return fallback;
    }
    public static void SetInt(string key, int value) => S.SetInt(key, value);
    public static void SetFloat(string key, float value) => S.SetFloat(key, value);
    public static void SetString(string key, string value) => S.SetString(key, value);
    public static bool HasKey(string key) => S.HasKey(key);
    public static void DeleteKey(string key) => S.DeleteKey(key);
    public static void DeleteAll() => S.DeleteAll();
    public static void Save() => S.Save();
}
