namespace CandyWorks.Game;

/// <summary>One repeating entry of <see cref="LoopExec"/>.</summary>
public sealed class ActionInfo
{
    public required Action quarnAction;
    /// <summary>Game time at which the entry is next due; the lowest float makes a new entry due at once.</summary>
    public float nextTime = float.MinValue;
    public bool IsRandomIntervalTime;
    public float intervalTime;
    public float intervalTimeMin;
    public float intervalTimeMax;
    public string key = "";

    // Set when the entry leaves the list, so a pass already under way skips it.
    internal bool removed;
}
