namespace CandyWorks.Game;

/// <summary>When a rate-limited key last passed.</summary>
public sealed class LimitExecStruct
{
    public string key = "";
    /// <summary>Game time of the last pass.</summary>
    public float lastExecTime;
}
