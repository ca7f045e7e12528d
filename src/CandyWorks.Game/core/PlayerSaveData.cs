using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The level-select progress and flag keys in the preference store.</summary>
public static class PlayerSaveData
{
    const string LastLevelKey = "LastLevel";
    const string PassedLevelKey = "PassedLevel";

    /// <summary>The last level played; a negative stored value (a damaged save) reads as 0.</summary>
    public static int GetLastLevel() => Prefs.GetIntInRange(LastLevelKey, 0, int.MaxValue, 0);

    public static void SetLastLevel(int level) => Prefs.SetInt(LastLevelKey, level);

    /// <summary>The highest level passed, or -1 when none is stored.</summary>
    public static int GetPassedLevel()
    {
        int v = Prefs.GetInt(PassedLevelKey, -1);
        return v >= 0 ? v : -1;
    }

    /// <summary>Stores the level only when it is higher than the one passed so far.</summary>
    public static void SetPassedLevel(int level)
    {
        if (level > GetPassedLevel()) Prefs.SetInt(PassedLevelKey, level);
    }

    public static void ClearPassedLevel() => Prefs.SetInt(PassedLevelKey, -1);

    public static bool GetBool(string key) => Prefs.GetInt(key) > 0;

    public static void SetBool(string key, bool value) => Prefs.SetInt(key, value ? 1 : 0);
}
