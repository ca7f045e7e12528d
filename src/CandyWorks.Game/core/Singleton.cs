using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Base of the game's single-instance scene services. <see cref="Instance"/> gives the scene's one
/// object of the type, found among the loaded scenes or made on demand as "(singleton) " plus the
/// class name. A made service is an ordinary scene object and goes with its scene.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    // The cache lives per run, so two runs (two tests) never see each other's services.
    sealed class State
    {
        public T? _instance;
        public bool applicationIsQuitting;
    }

    static State StateOf(Runtime runtime) => runtime.Service<State>();

    /// <summary>Set once any service of this type has been destroyed in this run; nothing reads it.</summary>
    public static bool applicationIsQuitting => StateOf(Runtime.Current).applicationIsQuitting;

    /// <summary>The cached service while it lives; else the first active one in the loaded scenes; else a new one.</summary>
    public static T Instance
    {
        get
        {
            var runtime = Runtime.Current;
            var state = StateOf(runtime);
            if (state._instance.IsAlive()) return state._instance;

            var found = runtime.Scenes.FindAll<T>();
            state._instance = found.Count > 0 ? found[0] : null;
            // Two or more placed in the scene: the first one serves, nothing is reported.
            if (found.Count <= 1 && state._instance is null)
            {
                var go = new Node("(singleton) " + typeof(T).Name);
                state._instance = go.AddComponent<T>();
            }
            return state._instance!;
        }
    }

    protected override void OnDestroy() => StateOf(Runtime).applicationIsQuitting = true;
}
