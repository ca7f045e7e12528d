using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A once-only gate per component and key, for as long as the scene's service lives.</summary>
public sealed class LimitOnceExec : Singleton<LimitOnceExec>
{
    readonly Dictionary<Component, List<string>> data = [];

    public bool IsUsable(string key, Component component)
    {
        if (!data.TryGetValue(component, out var keys))
        {
            keys = [];
            data[component] = keys;
        }
        if (keys.Contains(key)) return false;
        keys.Add(key);
        return true;
    }
}
