using System.Buffers;
using System.Numerics;
using System.Text;
using System.Text.Json;

namespace CandyWorks.Game;

/// <summary>
/// One piece of a saved block layout: its template key and its local pose under the board. Written as a JSON object
/// {"key", "position", "angle", "scale"}, each vector as {"x", "y", "z"}, the numbers so that reading gives the same float.
/// Reading is strict: anything but that shape with finite numbers in range is refused.
/// </summary>
public sealed record PuzzleItemData(string key, Vector3 position, Vector3 angle, Vector3 scale)
{
    /// <summary>Positions farther than this from the board's centre (UI units) are no layout of ours.</summary>
    public const float MaxOffset = 100_000f;

    /// <summary>Scales larger than this are no layout of ours.</summary>
    public const float MaxScale = 100f;

    public string ToJson()
    {
        var buffer = new ArrayBufferWriter<byte>(160);
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("key", key);
            Write(w, "position", position);
            Write(w, "angle", angle);
            Write(w, "scale", scale);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    static void Write(Utf8JsonWriter w, string name, Vector3 v)
    {
        w.WriteStartObject(name);
        w.WriteNumber("x", v.X);
        w.WriteNumber("y", v.Y);
        w.WriteNumber("z", v.Z);
        w.WriteEndObject();
    }

    /// <summary>The record in the text, or null when the text is not one.</summary>
    public static PuzzleItemData? Parse(string text)
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return null;
            if (!root.TryGetProperty("key", out var k) || k.ValueKind != JsonValueKind.String) return null;
            if (!TryVector(root, "position", MaxOffset, out var position)) return null;
            if (!TryVector(root, "angle", MaxOffset, out var angle)) return null;
            if (!TryVector(root, "scale", MaxScale, out var scale)) return null;
            return new PuzzleItemData(k.GetString()!, position, angle, scale);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    static bool TryVector(JsonElement root, string name, float limit, out Vector3 v)
    {
        v = default;
        if (!root.TryGetProperty(name, out var o) || o.ValueKind != JsonValueKind.Object) return false;
        if (!TryNumber(o, "x", limit, out float x) || !TryNumber(o, "y", limit, out float y) || !TryNumber(o, "z", limit, out float z)) return false;
        v = new Vector3(x, y, z);
        return true;
    }

    static bool TryNumber(JsonElement o, string name, float limit, out float value)
    {
        value = 0;
        if (!o.TryGetProperty(name, out var n) || n.ValueKind != JsonValueKind.Number || !n.TryGetSingle(out value)) return false;
        return float.IsFinite(value) && MathF.Abs(value) <= limit;
    }
}
