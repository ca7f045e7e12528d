using System.Globalization;

namespace CandyWorks.Game;

/// <summary>"mm:ss" labels of whole seconds, made once each so a running clock allocates nothing per frame.</summary>
public static class TimeLabel
{
    const int Cached = 100 * 60;
    static readonly string?[] labels = new string?[Cached];

    /// <summary>The label of a time left: whole seconds truncated toward zero, minutes and seconds with two digits.</summary>
    public static string Of(float seconds)
    {
        int s = (int)seconds;
        if (s < 0) s = 0;
        if (s >= Cached) return Format(s);
        return labels[s] ??= Format(s);
    }

    static string Format(int s) =>
        (s / 60).ToString("00", CultureInfo.InvariantCulture) + ":" + (s % 60).ToString("00", CultureInfo.InvariantCulture);
}
