using System.Globalization;

namespace CandyWorks.Game;

/// <summary>"mm:ss" labels of whole seconds, each made once (ahead of a countdown) so a running clock allocates nothing per frame.</summary>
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

    /// <summary>Makes the labels from 0 to <paramref name="seconds"/> ahead, so that counting them down allocates nothing.</summary>
    public static void Prepare(float seconds)
    {
        int last = Math.Min((int)seconds, Cached - 1);
        for (int s = 0; s <= last; s++) labels[s] ??= Format(s);
    }

    static string Format(int s) =>
        (s / 60).ToString("00", CultureInfo.InvariantCulture) + ":" + (s % 60).ToString("00", CultureInfo.InvariantCulture);
}
