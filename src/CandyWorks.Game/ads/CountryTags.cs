namespace CandyWorks.Game;

/// <summary>The language-region tag the house-ads server is sent for a two-letter country code.</summary>
public static class CountryTags
{
    static readonly Dictionary<string, string> Tags = Build();

    static Dictionary<string, string> Build()
    {
        var tags = new Dictionary<string, string>(StringComparer.Ordinal);
        (string Language, string Codes)[] groups =
        [
            ("zh", "CN TW HK MO"),
            ("ar", "DZ BH EG IQ JO KW LB LY MA OM QA SA TN AE YE"),
            ("en", "AU BZ CB IE JM NZ PH TT GB US ZW"),
            ("es", "AR BO CL CO CR DO EC SV GT HN MX NI PA PY PE PR ES UY VE"),
            ("de", "AT DE LI"),
            ("fr", "FR MC"),
            ("ms", "BN MY"),
            ("pt", "BR PT"),
            ("div", "MV"),
        ];
        foreach (var (language, codes) in groups)
            foreach (var code in codes.Split(' ')) tags[code] = language + "-" + code;
        const string singles = "sq AL hy AM be BY bg BG bn BD hr HR cs CZ da DK nl NL et EE fo FO fa IR ka GE el GR he IL hu HU "
            + "is IS id ID it IT ja JP ko KR lv LV lt LT mk MK mn MN pl PL ro RO sk SK sl SI sw KE sv SE th TH tr TR uk UA ur PK uz UZ vi VN";
        var parts = singles.Split(' ');
        for (int i = 0; i + 1 < parts.Length; i += 2) tags[parts[i + 1]] = parts[i] + "-" + parts[i + 1];
        tags["AF"] = "fa_AF";
        foreach (var code in "SG IN ZA SY BE CA FI LU CH KZ NO RU".Split(' ')) tags[code] = code;
        return tags;
    }

    /// <summary>The number of codes in the table.</summary>
    public static int Count => Tags.Count;

    /// <summary>The tag of a code (two capital letters, compared exactly); "other" for any other text.</summary>
    public static string Of(string? code) => code is not null && Tags.TryGetValue(code, out var tag) ? tag : "other";
}
