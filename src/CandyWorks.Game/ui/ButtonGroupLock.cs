using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Registers its object under <see cref="groupName"/> in the run's <see cref="BtnDic"/>.</summary>
public sealed class ButtonGroupLock : Component
{
    sealed class State
    {
        public readonly Dictionary<string, List<Node>> groups = new(StringComparer.Ordinal);
    }

    public string groupName = "";

    /// <summary>The objects registered under each group name in this run.</summary>
    public static Dictionary<string, List<Node>> BtnDic => Runtime.Current.Service<State>().groups;

    protected override void OnCreate()
    {
        if (groupName.Length == 0) return;
        var dic = BtnDic;
        if (!dic.TryGetValue(groupName, out var list)) dic[groupName] = list = [];
        list.Add(Node);
    }
}
