using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace CandyWorks.Engine;

/// <summary>
/// Key-value store of the player's settings and progress. Each key holds an int, a float or a string;
/// reading a missing key (or a key of another kind) gives the default: 0, 0 or "".
/// </summary>
public class PreferenceStore
{
    enum Kind : byte { Int, Float, String }

    readonly record struct Value(Kind Kind, int I, float F, string? S);

    readonly Dictionary<string, Value> values = new(StringComparer.Ordinal);

    /// <summary>True when a value changed since the last save.</summary>
    public bool Dirty { get; protected set; }

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Kind == Kind.Int ? v.I : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.Kind == Kind.Float ? v.F : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.Kind == Kind.String ? v.S ?? "" : defaultValue;

    public void SetInt(string key, int value) => Set(key, new Value(Kind.Int, value, 0, null));

    public void SetFloat(string key, float value) => Set(key, new Value(Kind.Float, 0, value, null));

    public void SetString(string key, string value) => Set(key, new Value(Kind.String, 0, 0, value ?? ""));

    void Set(string key, Value v)
    {
        if (values.TryGetValue(key, out var old) && old == v) return;
        values[key] = v;
        Dirty = true;
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) Dirty = true;
    }

    public void DeleteAll()
    {
        if (values.Count == 0) return;
        values.Clear();
        Dirty = true;
    }

    public IEnumerable<string> Keys => values.Keys;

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

    // The file layout: {"version":1,"values":{"key":{"i":5},"other":{"f":1.5},"name":{"s":"text"}}}.
    // JSON has no NaN or infinities, so those floats are written as text ("NaN", "Infinity", "-Infinity").
    protected string ToJson()
    {
        var obj = new JsonObject();
        foreach (var (key, v) in values)
        {
            obj[key] = v.Kind switch
            {
                Kind.Int => new JsonObject { ["i"] = v.I },
                Kind.Float => new JsonObject { ["f"] = float.IsFinite(v.F) ? JsonValue.Create(v.F) : JsonValue.Create(v.F.ToString(CultureInfo.InvariantCulture)) },
                _ => new JsonObject { ["s"] = v.S },
            };
        }
        return new JsonObject { ["version"] = 1, ["values"] = obj }.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
    }

    /// <summary>Replaces every value by those of a saved file; throws on a damaged one.</summary>
    protected void LoadJson(string json)
    {
        var root = JsonNode.Parse(json) as JsonObject ?? throw new FormatException("not a JSON object");
        var obj = root["values"] as JsonObject ?? throw new FormatException("no values");
        var loaded = new Dictionary<string, Value>(StringComparer.Ordinal);
        foreach (var (key, node) in obj)
        {
            if (node is not JsonObject entry) throw new FormatException($"bad entry {key}");
            if (entry["i"] is JsonNode i) loaded[key] = new Value(Kind.Int, i.GetValue<int>(), 0, null);
            else if (entry["f"] is JsonNode f) loaded[key] = new Value(Kind.Float, 0, ReadFloat(f), null);
            else if (entry["s"] is JsonNode s) loaded[key] = new Value(Kind.String, 0, 0, s.GetValue<string>());
            else throw new FormatException($"bad entry {key}");
        }
        values.Clear();
        foreach (var (k, v) in loaded) values[k] = v;
        Dirty = false;
    }

    static float ReadFloat(JsonNode f) => f.GetValueKind() == JsonValueKind.String
        ? float.Parse(f.GetValue<string>(), NumberStyles.Float, CultureInfo.InvariantCulture)
        : f.GetValue<float>();
}

/// <summary>
/// Preferences kept in one JSON file. A save writes a temporary file beside it, flushes it to the disk
/// and renames it over the old one, so the file on disk is always whole; a temporary file left by a
/// crash is simply written over by the next save. A damaged file is moved aside (the run's log says
/// where) and the game starts with defaults.
/// </summary>
public sealed class FilePreferenceStore : PreferenceStore
{
    public string FilePath { get; }

    public FilePreferenceStore(string filePath)
    {
        FilePath = filePath;
        if (!File.Exists(filePath)) return;
        try
        {
            LoadJson(File.ReadAllText(filePath));
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            // Whatever is wrong with it (bad JSON, wrong shapes, duplicate keys, unreadable), it is not our data.
            string aside = filePath + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
            try { File.Move(filePath, aside, overwrite: true); }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException) { aside = "nowhere (" + moveError.Message + ")"; }
            ReportLoadProblem($"preferences file was damaged ({ex.Message}); moved to {aside}, starting with defaults");
        }
    }

    public override void Save()
    {
        if (!Dirty) return;
        var dir = Path.GetDirectoryName(FilePath);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        string temp = FilePath + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(Encoding.UTF8.GetBytes(ToJson()));
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, FilePath, overwrite: true);
        base.Save();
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
