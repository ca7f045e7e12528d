using System.Text;
using System.Text.Json.Nodes;

namespace CandyWorks.Game;

/// <summary>
/// The privacy texts of the publisher's servers made plain: paragraph marks and tags removed, so the text view shows
/// text only. One pass over the text (a crafted reply cannot make it slow); a "&lt;" or "&amp;" left open keeps the
/// rest of its text as it is.
/// </summary>
public static class PrivacyText
{
    const char NoBreakSpace = '\u00A0';

    /// <summary>The overseas text: paragraphs run together, tags and entities removed whole.</summary>
    public static string Overseas(string html)
    {
        string text = (html ?? "").Replace("</p>", "").Replace("<p>", "").Replace("&nbsp;", "").Replace("&emsp;", "");
        return RemoveSpans(RemoveSpans(text, '<', '>'), '&', ';');
    }

    /// <summary>The domestic text: one line per paragraph or line break, spaces kept from breaking, tags removed.</summary>
    public static string Domestic(string html)
    {
        var sb = new StringBuilder();
        foreach (var part in (html ?? "").Split(["<br>", "<br/>", "</p>"], StringSplitOptions.RemoveEmptyEntries))
        {
            string line = part.Replace("&nbsp;", NoBreakSpace.ToString()).Replace(' ', NoBreakSpace);
            sb.Append(RemoveSpans(line, '<', '>')).Append('\n');
        }
        return sb.ToString();
    }

    // Every span from an opening mark through the next closing mark.
    static string RemoveSpans(string text, char open, char close)
    {
        int first = text.IndexOf(open);
        if (first < 0) return text;
        var sb = new StringBuilder(text.Length);
        int i = 0;
        while (first >= 0)
        {
            int end = text.IndexOf(close, first + 1);
            if (end < 0) break;
            sb.Append(text, i, first - i);
            i = end + 1;
            first = text.IndexOf(open, i);
        }
        return sb.Append(text, i, text.Length - i).ToString();
    }

    /// <summary>The text under data/<paramref name="field"/> of a reply whose "status" reads <paramref name="ok"/>; null otherwise.</summary>
    public static string? FromReply(string reply, string ok, string field)
    {
        try
        {
            if (JsonNode.Parse(reply) is not JsonObject root) return null;
            if (root["status"]?.ToString() != ok) return null;
            return root["data"]?[field]?.ToString();
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }
}
