using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Marks a child whose layout is saved: <see cref="valueName"/> names the template it is made from.</summary>
public sealed class GameObjectInfo : Component
{
    public string valueName = "";

    /// <summary>Takes the object's own name as the template name.</summary>
    public void EditorInitWithSelf() => valueName = Node.Name;
}
