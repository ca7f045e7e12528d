using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Keeps its object across scene loads, once per key: a later object with a key already taken in
/// this run destroys itself. Keys are never given back.
/// </summary>
public sealed class DontDestoryGO : Component
{
    sealed class Keys
    {
        public readonly List<string> list = [];
    }

    /// <summary>Empty: the object's name is the key.</summary>
    public string keyName = "";

    /// <summary>Every key kept so far in this run.</summary>
    public static List<string> keyNameList => Runtime.Current.Service<Keys>().list;

    protected override void OnCreate()
    {
        if (string.IsNullOrEmpty(keyName)) keyName = Node.Name;
        var keys = Runtime.Service<Keys>().list;
        if (keys.Contains(keyName))
        {
            Log.Info("重复的DontDestoryGO" + keyName);
            Node.Destroy();
            return;
        }
        keys.Add(keyName);
        Node.KeepAcrossLoads();
    }
}
