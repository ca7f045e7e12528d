using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Component helpers. On a node (object and transform are one here) get-or-add is the engine's
/// <see cref="Node.GetOrAddComponent{T}"/>, which also switches a disabled component on.
/// </summary>
public static class MethodExtensionForQuarn
{
    /// <summary>The component of the type on the same object, added when missing; switched on when asked.</summary>
    public static T GetOrAddComponent<T>(this Component component, bool enable = false) where T : Component
    {
        if (enable) return component.Node.GetOrAddComponent<T>();
        return component.GetOrAddComponent<T>();
    }

    /// <summary>Destroys the object's component of the type at once, when it has one.</summary>
    public static void RemoveComponentTry<T>(this Node go) where T : Component => go.GetComponent<T>()?.DestroyImmediate();

    /// <summary>Runs the action on the object, then on every descendant, depth first, parents first.</summary>
    public static void walk(this Node go, Action<Node> action)
    {
        action(go);
        for (int i = 0; i < go.ChildCount; i++) go.GetChild(i).walk(action);
    }
}
