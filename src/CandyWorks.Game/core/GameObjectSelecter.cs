using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Finds active objects in the loaded scenes by name, trying a lower-case form and name suffixes.</summary>
public static class GameObjectSelecter
{
    /// <summary>The object of that name, else of its lower-case name, else null.</summary>
    public static Node? Find(string name) => Node.Find(name) ?? Node.Find(name.ToLowerInvariant());

    /// <summary>Tries name + "_" + suffix for each suffix in order, then with each suffix in lower case.</summary>
    public static Node? FindWithExpand(string name, params string[] suffixes)
    {
        foreach (var suffix in suffixes)
        {
            var found = Find(name + "_" + suffix);
            if (found is not null) return found;
        }
        foreach (var suffix in suffixes)
        {
            var found = Find(name + "_" + suffix.ToLowerInvariant());
            if (found is not null) return found;
        }
        return null;
    }

    public static Node? FindButton(string name) => FindWithExpand(name, "Button", "Btn");

    public static Node? FindTrigger(string name) => FindWithExpand(name, "Trigger", "TriggerActivation");

    public static Node? FindDragItem(string name) => FindWithExpand(name, "DragItem", "Drag");
}
