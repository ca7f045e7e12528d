using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Object creation from templates and null-safe activation and destruction.</summary>
public static class GameObjectTools
{
    /// <summary>A copy of the template under the parent, at unit scale and zero local position, named without "(Clone)".</summary>
    public static Node CreateEntity(Node template, Node? parent) => Place(Node.Instantiate(template, parent));

    /// <summary>The same from the template at a resource path; null (and a log line) when there is none.</summary>
    public static Node? CreateEntity(string path, Node? parent)
    {
        var template = Templates.Load(path);
        if (template is null)
        {
            Log.Warning("不存在的prefab " + path);
            return null;
        }
        return Place(template.Instantiate(parent));
    }

    static Node Place(Node go)
    {
        go.LocalScale = Vector3.One;
        go.LocalPosition = Vector3.Zero;
        go.Name = go.Name.Replace("(Clone)", "", StringComparison.Ordinal);
        return go;
    }

    /// <summary>Destroys the object at the end of the frame, when there is one.</summary>
    public static void Destroy(Node? go)
    {
        if (go.IsAlive()) go.Destroy();
    }

    /// <summary>Destroys the component's object at the end of the frame, when both exist.</summary>
    public static void Destroy(Component? component)
    {
        if (component.IsAlive() && component.Node.IsAlive()) component.Node.Destroy();
    }

    /// <summary>Destroys each component's object at once.</summary>
    public static void Destroy<T>(IEnumerable<T?> components) where T : Component
    {
        foreach (var c in components)
            if (c.IsAlive()) c.Node.DestroyImmediate();
    }

    /// <summary>The object at the index active, every other one inactive.</summary>
    public static void SetActive(IReadOnlyList<Node?> list, int index)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var go = list[i];
            if (go.IsAlive()) go.SetActive(i == index);
        }
    }

    /// <summary>Sets the object's own active state when it differs; nothing for a missing object.</summary>
    public static void SetActive(Node? go, bool active)
    {
        if (go.IsAlive() && go.ActiveSelf != active) go.SetActive(active);
    }

    public static void SetActive(Component? component, bool active)
    {
        if (component.IsAlive()) SetActive(component.Node, active);
    }
}
