using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The shop games' stored whole numbers: a damaged entry (out of range, or no number at all) reads as the fallback, logged and mended.</summary>
public static class StoredNumber
{
    public static int Read(string key, int min, int max, int fallback)
    {
        // A stored entry that is no integer reads as either default: it is damaged.
        if (Prefs.HasKey(key) && Prefs.GetInt(key, int.MinValue) == int.MinValue && Prefs.GetInt(key, int.MaxValue) == int.MaxValue)
        {
            Log.Warning($"stored {key} is not a number; it reads as {fallback}");
            Prefs.SetInt(key, fallback);
            return fallback;
        }
        return Prefs.GetIntInRange(key, min, max, fallback);
    }
}
