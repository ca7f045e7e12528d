using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Repeating actions under string keys, with a fixed or a random interval in game time. A new entry
/// runs at the next pass; the same key replaces an entry (entries added without a key share the
/// empty key). A scene service: its entries stop at a scene change.
/// </summary>
public sealed class LoopExec : Singleton<LoopExec>
{
    public readonly List<ActionInfo> actions = [];
    /// <summary>Game time before which no entry is due.</summary>
    public float nextTimeMin;

    ActionInfo[] pass = new ActionInfo[8];

    public void Add(Action action, float intervalTime = 1, string key = "") =>
        Insert(new ActionInfo { quarnAction = action, intervalTime = intervalTime, key = key });

    public void AddWithRandomTime(Action action, float intervalTimeMin = 1, float intervalTimeMax = 2, string key = "") =>
        Insert(new ActionInfo
        {
            quarnAction = action,
            IsRandomIntervalTime = true,
            intervalTimeMin = intervalTimeMin,
            intervalTimeMax = intervalTimeMax,
            key = key,
        });

    void Insert(ActionInfo info)
    {
        ArgumentNullException.ThrowIfNull(info.quarnAction);
        info.key ??= "";
        for (int i = actions.Count - 1; i >= 0; i--)
            if (actions[i].key == info.key) Take(i);
        actions.Add(info);
        nextTimeMin = SmallestNextTime();
    }

    /// <summary>Removes every entry running this action (same target and method).</summary>
    public void Remove(Action action)
    {
        for (int i = actions.Count - 1; i >= 0; i--)
            if (actions[i].quarnAction.Equals(action)) Take(i);
        LowerNextTimeMin();
    }

    /// <summary>Removes every entry under this key.</summary>
    public void Remove(string key)
    {
        for (int i = actions.Count - 1; i >= 0; i--)
            if (actions[i].key == key) Take(i);
        LowerNextTimeMin();
    }

    void Take(int index)
    {
        actions[index].removed = true;
        actions.RemoveAt(index);
    }

    void LowerNextTimeMin()
    {
        float smallest = SmallestNextTime();
        if (smallest < nextTimeMin) nextTimeMin = smallest;
    }

    float SmallestNextTime()
    {
        float min = float.MaxValue;
        foreach (var a in actions)
            if (a.nextTime < min) min = a.nextTime;
        return min;
    }

    protected override void OnUpdate()
    {
        float now = GameTime.Now;
        if (now < nextTimeMin) return;
        // The pass visits the entries present when it began; actions may add or remove entries meanwhile.
        int count = actions.Count;
        if (pass.Length < count) pass = new ActionInfo[Math.Max(count, pass.Length * 2)];
        actions.CopyTo(pass);
        try
        {
            for (int i = 0; i < count; i++)
            {
                var a = pass[i];
                if (a.removed || now < a.nextTime) continue;
                a.quarnAction();
                float interval = a.IsRandomIntervalTime ? Rand.Range(a.intervalTimeMin, a.intervalTimeMax) : a.intervalTime;
                a.nextTime = now + interval;
            }
        }
        finally
        {
            Array.Clear(pass, 0, count);
            nextTimeMin = SmallestNextTime();
        }
    }
}
