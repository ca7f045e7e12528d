using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// One component of a kind for the whole run (the supermarket's wallet, day and coin counter): the known one, else the
/// first found in the scenes, else one made from its registered template.
/// </summary>
static class KeptInstance<T> where T : Component
{
    sealed class State
    {
        public T? instance;
    }

    public static T Get(string templatePath)
    {
        var state = Runtime.Current.Service<State>();
        if (state.instance.IsAlive()) return state.instance;
        var found = Runtime.Current.Scenes.FindFirst<T>();
        if (found is not null) return state.instance = found;
        var made = Templates.Instantiate(templatePath) ?? new Node(templatePath);
        return state.instance = made.GetComponent<T>() ?? made.AddComponent<T>();
    }

    public static void RegisterTemplate(string templatePath) => Templates.Register(templatePath, () =>
    {
        var node = new Node(templatePath);
        node.AddComponent<T>();
        return node;
    });

    /// <summary>
    /// Takes the run's slot for a newly created copy and keeps a root copy across loads. False when another copy
    /// already holds it: a copy placed in a scene meets the surviving one on every return and is destroyed.
    /// </summary>
    public static bool Claim(T self)
    {
        var state = Runtime.Current.Service<State>();
        if (state.instance.IsAlive() && state.instance != self)
        {
            self.Node.Destroy();
            return false;
        }
        state.instance = self;
        if (self.Node.Parent is null) self.Node.KeepAcrossLoads();
        return true;
    }
}
