/*
 * Carries one child's layout between a live Node and JSON text. GameObjectSL takes a record with
 * FromGameObject, swaps the object's name for its template's name and stores the ToJson text; on
 * load it feeds that text to FromJson and copies the values onto a new object. Reading is lenient
 * about missing or mistyped fields and returns null only for text that cannot be read as a JSON
 * object.
 */
using System.Numerics;
using System.Text;
using System.Text.Json;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// One saved child: its template name and local position, Euler angles (degrees) and scale, as the JSON object
/// {"name":…,"localPos":{"x":…,"y":…,"z":…},"localAngle":{…},"localScale":{…}} with the keys in that order.
/// </summary>
public sealed class GameObjectInfoJson
{
    public string name = "";
    public Vector3 localPos;
    public Vector3 localAngle;
    /// <summary>
    /// Starts at one, not zero, because FromJson falls back to these initial values: a record
    /// without a scale gives a normal-sized object instead of an invisible one.
    /// </summary>
    public Vector3 localScale = Vector3.One;

    /// <summary>The record of an object, under the object's own name.</summary>
    public static GameObjectInfoJson FromGameObject(Node go) => new()
    {
        name = go.Name,
        localPos = go.LocalPosition,
        localAngle = go.LocalEulerAngles,
        localScale = go.LocalScale,
    };

    /// <summary>The record in a JSON text; null when the text is no such record.</summary>
    public static GameObjectInfoJson? FromJson(string json)
    {
        try
        {
            using var doc = JsonDocument.Parse(json);
            var root = doc.RootElement;
            // Valid JSON of another kind, such as [1], is refused here, while {} passes and yields
            // an empty name with default placement.
            if (root.ValueKind != JsonValueKind.Object) return null;
            var record = new GameObjectInfoJson();
            if (root.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String) record.name = n.GetString() ?? "";
            record.localPos = Vector(root, "localPos", record.localPos);
            record.localAngle = Vector(root, "localAngle", record.localAngle);
            record.localScale = Vector(root, "localScale", record.localScale);
            return record;
        }
        catch (Exception ex) when (ex is JsonException or FormatException or InvalidOperationException)
        {
            return null;
        }
    }

    static Vector3 Vector(JsonElement root, string key, Vector3 fallback)
    {
        if (!root.TryGetProperty(key, out var v) || v.ValueKind != JsonValueKind.Object) return fallback;
        // Each axis falls back alone: "localScale":{"x":2} reads as (2, 1, 1).
        return new Vector3(Axis(v, "x", fallback.X), Axis(v, "y", fallback.Y), Axis(v, "z", fallback.Z));
    }

    static float Axis(JsonElement v, string key, float fallback) =>
        v.TryGetProperty(key, out var a) && a.ValueKind == JsonValueKind.Number ? a.GetSingle() : fallback;

    public string ToJson()
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            writer.WriteStartObject();
            writer.WriteString("name", name);
            Write(writer, "localPos", localPos);
            Write(writer, "localAngle", localAngle);
            Write(writer, "localScale", localScale);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>The JSON text of an object's record.</summary>
    public static string ToJson(Node go) => FromGameObject(go).ToJson();

    static void Write(Utf8JsonWriter writer, string key, Vector3 v)
    {
        writer.WriteStartObject(key);
        writer.WriteNumber("x", v.X);
        writer.WriteNumber("y", v.Y);
        writer.WriteNumber("z", v.Z);
        writer.WriteEndObject();
    }
}
