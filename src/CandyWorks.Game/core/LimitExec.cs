using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Rate limiter per component and key: the first call passes, a later one only when game time is
/// strictly past the last pass plus the interval; a negative interval lets a key pass once.
/// A scene service: its tables start empty in every scene.
/// </summary>
public sealed class LimitExec : Singleton<LimitExec>
{
    // Components are keys by reference, so a destroyed one never hands its entries to a newer one.
    readonly Dictionary<Component, Dictionary<string, LimitExecStruct>> data = [];

    public bool IsUsable(string key, float intervalTime, Component component)
    {
        float now = GameTime.Now;
        if (!data.TryGetValue(component, out var table))
        {
            table = new Dictionary<string, LimitExecStruct>(StringComparer.Ordinal);
            data[component] = table;
        }
        if (!table.TryGetValue(key, out var entry))
        {
            table[key] = new LimitExecStruct { key = key, lastExecTime = now };
            return true;
        }
        if (intervalTime < 0) return false;
        if (now > entry.lastExecTime + intervalTime)
        {
            entry.lastExecTime = now;
            return true;
        }
        return false;
    }
}
