namespace CandyWorks.Engine;

/// <summary>
/// Listener lists shared by the event kinds. Two kinds of listeners: scene-bound ones (wired by the scene
/// builder, the scene's own wiring) and run-time ones (added by game code). Scene-bound listeners are
/// called first, then run-time ones, each in the order added. Raising works on the lists as they were
/// when it began, so a listener may add or remove listeners, even all of them. A listener that is a
/// method of a destroyed object (a component of an unloaded scene) is skipped.
/// </summary>
public abstract class EventBase<TDelegate> : ICloneableEvent where TDelegate : Delegate
{
    internal TDelegate[] sceneListeners = [];
    internal TDelegate[] runtimeListeners = [];

    public void AddListener(TDelegate listener) => runtimeListeners = [.. runtimeListeners, listener];

    /// <summary>Wires a listener as part of the scene: it survives <see cref="ClearRuntimeListeners"/>.</summary>
    public void AddSceneListener(TDelegate listener) => sceneListeners = [.. sceneListeners, listener];

    /// <summary>Removes the first matching run-time listener.</summary>
    public void RemoveListener(TDelegate listener) => runtimeListeners = Without(runtimeListeners, listener);

    public void RemoveSceneListener(TDelegate listener) => sceneListeners = Without(sceneListeners, listener);

    /// <summary>Removes the listeners game code added, keeping the scene's own wiring.</summary>
    public void ClearRuntimeListeners() => runtimeListeners = [];

    /// <summary>Removes every listener, the scene's wiring included.</summary>
    public void ClearAllListeners()
    {
        runtimeListeners = [];
        sceneListeners = [];
    }

    public int ListenerCount => sceneListeners.Length + runtimeListeners.Length;

    public int RuntimeListenerCount => runtimeListeners.Length;

    static TDelegate[] Without(TDelegate[] list, TDelegate listener)
    {
        int i = Array.IndexOf(list, listener);
        if (i < 0) return list;
        var copy = new TDelegate[list.Length - 1];
        Array.Copy(list, 0, copy, 0, i);
        Array.Copy(list, i + 1, copy, i, list.Length - i - 1);
        return copy;
    }

    internal void RemapSceneListeners(CloneMap map)
    {
        if (sceneListeners.Length == 0) return;
        var copy = new TDelegate[sceneListeners.Length];
        for (int i = 0; i < copy.Length; i++) copy[i] = map.RemapListener(sceneListeners[i]);
        sceneListeners = copy;
        runtimeListeners = [];
    }

    internal abstract EventBase<TDelegate> CloneEmpty();

    // A copy of a derived event kind must be of that kind, to fit its field: a shallow copy with its lists emptied.
    internal static TEvent EmptyOfSameKind<TEvent>(TEvent original) where TEvent : EventBase<TDelegate>
    {
        var e = (TEvent)original.MemberwiseClone();
        e.sceneListeners = [];
        e.runtimeListeners = [];
        return e;
    }

    // Run-time listeners belong to the original; the copy gets the scene's wiring only.
    object ICloneableEvent.CloneFor(CloneMap map)
    {
        var e = CloneEmpty();
        e.sceneListeners = sceneListeners;
        e.RemapSceneListeners(map);
        return e;
    }

    internal static void Report(Exception ex) => Log.Error($"event listener failed: {ex}");

    internal static bool Gone(Delegate listener) => listener.Target is EngineObject { Destroyed: true };
}

/// <summary>An event without arguments.</summary>
public sealed class GameEvent : EventBase<Action>
{
    public void Invoke()
    {
        var scene = sceneListeners;
        var runtime = runtimeListeners;
        foreach (var l in scene) Call(l);
        foreach (var l in runtime) Call(l);
    }

    static void Call(Action l)
    {
        if (Gone(l)) return;
        try { l(); }
        catch (Exception ex) { Report(ex); }
    }

    internal override EventBase<Action> CloneEmpty() => new GameEvent();
}

/// <summary>An event with one argument (a node, a float, a vector ...). The game names its kinds by deriving from it.</summary>
public class GameEvent<T> : EventBase<Action<T>>
{
    public void Invoke(T value)
    {
        var scene = sceneListeners;
        var runtime = runtimeListeners;
        foreach (var l in scene) Call(l, value);
        foreach (var l in runtime) Call(l, value);
    }

    static void Call(Action<T> l, T value)
    {
        if (Gone(l)) return;
        try { l(value); }
        catch (Exception ex) { Report(ex); }
    }

    internal override EventBase<Action<T>> CloneEmpty() => EmptyOfSameKind(this);
}

/// <summary>An event with two arguments (a position and an object ...). The game names its kinds by deriving from it.</summary>
public class GameEvent<T1, T2> : EventBase<Action<T1, T2>>
{
    public void Invoke(T1 a, T2 b)
    {
        var scene = sceneListeners;
        var runtime = runtimeListeners;
        foreach (var l in scene) Call(l, a, b);
        foreach (var l in runtime) Call(l, a, b);
    }

    static void Call(Action<T1, T2> l, T1 a, T2 b)
    {
        if (Gone(l)) return;
        try { l(a, b); }
        catch (Exception ex) { Report(ex); }
    }

    internal override EventBase<Action<T1, T2>> CloneEmpty() => EmptyOfSameKind(this);
}
