namespace CandyWorks.Game;

/// <summary>Play counts of levels 1 to 7 (a plain record, never stored).</summary>
[Serializable]
public sealed class SaveData
{
    public int lv1Count;
    public int lv2Count;
    public int lv3Count;
    public int lv4Count;
    public int lv5Count;
    public int lv6Count;
    public int lv7Count;

    const int LevelCount = 7;

    /// <summary>The count of level 1 to 7; 0 for any other index.</summary>
    public int GetCount(int level) => level switch
    {
        1 => lv1Count,
        2 => lv2Count,
        3 => lv3Count,
        4 => lv4Count,
        5 => lv5Count,
        6 => lv6Count,
        7 => lv7Count,
        _ => 0,
    };

    public bool IsNewLevel(int level) => GetCount(level) <= 0;

    /// <summary>A random level not played yet; -1 once every level has been played.</summary>
    public int GetRandomNewLevel()
    {
        var fresh = new List<int>(LevelCount);
        for (int level = 1; level <= LevelCount; level++)
            if (IsNewLevel(level)) fresh.Add(level);
        return fresh.Count == 0 ? -1 : ArrayTools.GetRandomItem(fresh);
    }

    public bool AllLevelIsFinish()
    {
        for (int level = 1; level <= LevelCount; level++)
            if (GetCount(level) <= 0) return false;
        return true;
    }
}
