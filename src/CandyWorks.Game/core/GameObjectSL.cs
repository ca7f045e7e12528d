using System.Text;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Keeps the children of <see cref="itemParent"/> in the preference store: which template each was made from and
/// its local placement, one JSON record per child, each followed by <see cref="linkChar"/>. <see cref="Load"/>
/// makes the children again from <see cref="prefabs"/> beside those already there.
/// </summary>
public sealed class GameObjectSL : Component
{
    public Node? itemParent;

    public string saveKey = "GameObjectSLKey";

    /// <summary>Templates, found by name when the children are made again.</summary>
    public List<Node> prefabs = [];

    public string linkChar = "|$|";

    public void Play() { }

    public void Save()
    {
        if (!itemParent.IsAlive()) return;
        var sb = new StringBuilder();
        foreach (var child in itemParent.Children)
        {
            var json = Tran2Json(child);
            if (json is null) continue;
            sb.Append(json).Append(linkChar);
        }
        Prefs.SetString(saveKey, sb.ToString());
    }

    public void Load()
    {
        var text = Prefs.GetString(saveKey);
        foreach (var piece in text.Split(linkChar, StringSplitOptions.RemoveEmptyEntries)) Json2GameObject(piece);
    }

    /// <summary>The JSON text of a child, named after its template; null for a child that does not say its template.</summary>
    public string? Tran2Json(Node child)
    {
        var info = child.GetComponent<GameObjectInfo>();
        if (info is null)
        {
            Log.Warning($"{child.Name} has no GameObjectInfo; its layout is not saved");
            return null;
        }
        var record = GameObjectInfoJson.FromGameObject(child);
        record.name = info.valueName;
        return record.ToJson();
    }

    /// <summary>Makes one child from its JSON text under <see cref="itemParent"/>; null when the text or its template is missing.</summary>
    public Node? Json2GameObject(string json)
    {
        var record = GameObjectInfoJson.FromJson(json);
        if (record is null)
        {
            Log.Warning("damaged layout record skipped: " + json);
            return null;
        }
        Node? template = null;
        foreach (var p in prefabs)
            if (p.IsAlive() && p.Name == record.name)
            {
                template = p;
                break;
            }
        if (template is null)
        {
            Log.Error("找不到预制件:" + record.name);
            return null;
        }
        var go = GameObjectTools.CreateEntity(template, itemParent);
        // Templates wait switched off in the scene; the copies they make are the visible ones.
        go.SetActive(true);
        go.LocalScale = record.localScale;
        go.LocalPosition = record.localPos;
        go.LocalEulerAngles = record.localAngle;
        return go;
    }
}
