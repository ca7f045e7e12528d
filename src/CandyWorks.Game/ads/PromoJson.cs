using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Reading the publisher servers' replies: keys that must be there (a missing one or one of the wrong type throws
/// <see cref="PromoDataException"/>, which the readers catch into one log line), the status, the app records' links
/// and package names. A record whose picture is not a web address, or whose package name is not a plain dotted
/// name, is left out with a log line, so nothing from a reply can reach a file path; links are judged on the click.
/// </summary>
public static class PromoJson
{
    static readonly JsonDocumentOptions Options = new() { MaxDepth = 32 };

    /// <summary>Parses a reply; throws <see cref="JsonException"/> for text that is not JSON (an empty reply included).</summary>
    public static JsonNode? Parse(string text) => JsonNode.Parse(text ?? "", documentOptions: Options);

    public static JsonNode Key(JsonNode? node, string key)
    {
        if (node is not JsonObject obj) throw new PromoDataException("not an object where " + key + " was expected");
        if (!obj.TryGetPropertyValue(key, out var value) || value is null) throw new PromoDataException("missing key " + key);
        return value;
    }

    public static string Text(JsonNode? node, string key)
    {
        var value = Key(node, key);
        if (value is JsonValue v && v.GetValueKind() == JsonValueKind.String) return v.GetValue<string>();
        throw new PromoDataException("key " + key + " is not text");
    }

    /// <summary>The key as text when it is there and is text; null otherwise.</summary>
    public static string? OptionalText(JsonNode? node, string key) =>
        node is JsonObject obj && obj.TryGetPropertyValue(key, out var value) && value is JsonValue v && v.GetValueKind() == JsonValueKind.String
            ? v.GetValue<string>()
            : null;

    /// <summary>A JSON integer; 3.5, "3" or a missing key throw.</summary>
    public static long Integer(JsonNode? node, string key)
    {
        var value = Key(node, key);
        if (value is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue(out long n)) return n;
        throw new PromoDataException("key " + key + " is not an integer");
    }

    public static JsonArray Array(JsonNode? node, string key) =>
        Key(node, key) as JsonArray ?? throw new PromoDataException("key " + key + " is not an array");

    /// <summary>Whether the reply's status is the given text; a JSON number is compared by its digits when <paramref name="number"/> is allowed.</summary>
    public static bool StatusIs(JsonNode? root, string expected, bool number)
    {
        var value = Key(root, "status");
        if (value is not JsonValue v) return false;
        switch (v.GetValueKind())
        {
            case JsonValueKind.String: return v.GetValue<string>() == expected;
            case JsonValueKind.Number when number:
                return v.TryGetValue(out long n) && n.ToString(CultureInfo.InvariantCulture) == expected;
            default: return false;
        }
    }

    /// <summary>The package of a domestic store link: what follows its first "=", the whole link without one.</summary>
    public static string PackageOfLink(string link)
    {
        int eq = link.IndexOf('=', StringComparison.Ordinal);
        return eq < 0 ? link : link[(eq + 1)..];
    }

    /// <summary>An absolute http or https address.</summary>
    public static bool IsWebLink(string? link) =>
        Uri.TryCreate(link, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    /// <summary>A package name that cannot name a path: not empty, at most 200 characters, no "/", "\\", ":", ".." or control character.</summary>
    public static bool IsPackageName(string? name)
    {
        if (string.IsNullOrEmpty(name) || name.Length > 200 || name.Contains("..", StringComparison.Ordinal)) return false;
        foreach (char c in name)
            if (c is '/' or '\\' or ':' || char.IsControl(c)) return false;
        return true;
    }

    /// <summary>
    /// A link the plug-in may be given: a web address, a store link ("market:") or a bare package ("id=package" or
    /// the package alone, as the servers send them). Other schemes (files, scripts, other apps) are not.
    /// </summary>
    public static bool IsStoreLink(string? link)
    {
        if (IsWebLink(link)) return true;
        if (string.IsNullOrEmpty(link)) return false;
        if (Uri.TryCreate(link, UriKind.Absolute, out var uri) && uri.Scheme == "market") return true;
        return !link.Contains(':', StringComparison.Ordinal) && !link.Any(char.IsWhiteSpace) && IsPackageName(PackageOfLink(link));
    }

    /// <summary>
    /// False, with a log line, for a record whose picture or package could do harm. Its link is not judged here:
    /// store links and bare packages stay in the lists, and a click refuses what it cannot open.
    /// </summary>
    public static bool IsUsable(string link, string image, string package)
    {
        string? why = !IsWebLink(image) ? "picture is not http or https"
            : !IsPackageName(package) ? "package name is not a plain name"
            : null;
        if (why is null) return true;
        Log.Warning("app record skipped, " + why + ": " + Shorten(link));
        return false;
    }

    /// <summary>At most 200 characters of outside text, for a log line.</summary>
    public static string Shorten(string? text) => text is null ? "" : text.Length <= 200 ? text : text[..200] + "...";

    /// <summary>The error text of a failed reading.</summary>
    public static string Describe(Exception ex) => ex.Message;

    /// <summary>Whether the exception is one a reply can cause.</summary>
    public static bool IsReplyFault(Exception ex) => ex is JsonException or PromoDataException or InvalidOperationException or FormatException;
}
