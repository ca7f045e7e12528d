namespace CandyWorks.Engine;

/// <summary>
/// Typed publish and subscribe. Publishing is synchronous and calls the subscribers of that moment in
/// subscription order; subscribing or unsubscribing during a publish takes effect for the next one.
/// A subscriber that is a method of a destroyed object is skipped.
/// </summary>
public sealed class EventBus
{
    readonly Dictionary<Type, Delegate[]> handlers = [];

    public void Subscribe<T>(Action<T> handler)
    {
        handlers.TryGetValue(typeof(T), out var list);
        handlers[typeof(T)] = [.. list ?? [], handler];
    }

    public void Unsubscribe<T>(Action<T> handler)
    {
        if (!handlers.TryGetValue(typeof(T), out var list)) return;
        int i = Array.IndexOf(list, handler);
        if (i < 0) return;
        handlers[typeof(T)] = [.. list[..i], .. list[(i + 1)..]];
    }

    public void Publish<T>(T message)
    {
        if (!handlers.TryGetValue(typeof(T), out var list)) return;
        foreach (var d in list)
        {
            if (d.Target is EngineObject { Destroyed: true }) continue;
            try { ((Action<T>)d)(message); }
            catch (Exception ex) { Log.Error($"{typeof(T).Name} subscriber failed: {ex}"); }
        }
    }

    public int SubscriberCount<T>() => handlers.TryGetValue(typeof(T), out var list) ? list.Length : 0;
}
