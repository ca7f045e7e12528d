using System.Globalization;

namespace CandyWorks.Engine;

/// <summary>
/// The device language as the game reads it: one English name per language ("English", "French" ...), Chinese
/// split into "ChineseSimplified" and "ChineseTraditional" ("Chinese" when the script is unknown), "Unknown" for none.
/// </summary>
public static class SystemLanguages
{
    public const string Unknown = "Unknown";

    /// <summary>The language name of a culture.</summary>
    public static string FromCulture(CultureInfo culture)
    {
        ArgumentNullException.ThrowIfNull(culture);
        string name = culture.Name;
        if (name.Length == 0) return Unknown;
        if (name == "zh" || name.StartsWith("zh-", StringComparison.OrdinalIgnoreCase))
        {
            if (Has(name, "Hant") || Has(name, "TW") || Has(name, "HK") || Has(name, "MO")) return "ChineseTraditional";
            if (Has(name, "Hans") || Has(name, "CN") || Has(name, "SG")) return "ChineseSimplified";
            return "Chinese";
        }
        var neutral = culture;
        while (!neutral.IsNeutralCulture && neutral.Parent.Name.Length > 0) neutral = neutral.Parent;
        string english = neutral.EnglishName;
        int bracket = english.IndexOf(" (", StringComparison.Ordinal);
        if (bracket > 0) english = english[..bracket];
        english = english.Replace(" ", "", StringComparison.Ordinal);
        return english.Length > 0 ? english : Unknown;
    }

    /// <summary>The language of the user's interface culture.</summary>
    public static string Current => FromCulture(CultureInfo.CurrentUICulture);

    static bool Has(string cultureName, string part)
    {
        foreach (var piece in cultureName.Split('-'))
            if (string.Equals(piece, part, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }
}
