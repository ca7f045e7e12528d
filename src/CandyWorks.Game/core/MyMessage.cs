using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A send-this-message record that scene components carry as a field: a method name delivered by
/// name to every component of the target object, no receiver required. A record the scene leaves
/// without a target sends nothing.
/// </summary>
[Serializable]
public sealed record class MyMessage
{
    public Node? TargetGO;
    public string MessageName = "Play";
    /// <summary>Empty: deliver to the target; else a class the target must carry (delivery still reaches all its components).</summary>
    public string ComponentName = "";
    /// <summary>Passed as the message's single argument.</summary>
    public object? value;

    public MyMessage() { }

    /// <summary>A copy of the target, name and component name; the value is not carried over.</summary>
    public MyMessage(MyMessage other)
    {
        TargetGO = other.TargetGO;
        MessageName = other.MessageName;
        ComponentName = other.ComponentName;
    }

    public MyMessage(Node? targetGO, string messageName = "Play", string componentName = "", object? value = null)
    {
        TargetGO = targetGO;
        MessageName = messageName;
        ComponentName = componentName;
        this.value = value;
    }

    public MyMessage(Node? targetGO, string messageName, Component component)
    {
        TargetGO = targetGO;
        MessageName = messageName;
        ComponentName = component.GetType().Name;
    }

    /// <summary>Delivers the message; false, with nothing sent, when there is no live target.</summary>
    public bool SendMessage()
    {
        if (!TargetGO.IsAlive()) return false;
        SendMessageOneTime(TargetGO, MessageName, ComponentName, value);
        return true;
    }

    /// <summary>
    /// Delivers a method name (with the value as its argument) to every component of the object.
    /// With a component name, the object must carry a component of that class. A missing object, a
    /// null component name or a class the object does not carry throws, and nothing is delivered.
    /// </summary>
    public static bool SendMessageOneTime(Node? go, string messageName, string componentName = "", object? value = null)
    {
        ArgumentNullException.ThrowIfNull(go);
        ArgumentNullException.ThrowIfNull(componentName);
        if (go.Destroyed) throw new DestroyedObjectException(go.Name);
        if (componentName.Length == 0)
        {
            go.SendMessage(messageName, value);
            return true;
        }
        var through = go.GetComponent(componentName)
            ?? throw new InvalidOperationException($"{go.Path} has no component {componentName} to deliver {messageName} through");
        through.SendMessage(messageName, value);
        return true;
    }
}
