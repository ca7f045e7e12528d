using CandyWorks.Engine;

namespace CandyWorks.Engine.Tests.Support;

/// <summary>
/// Writes every callback to the run's journal as "node.callback". The hooks let a test act inside a
/// callback; <see cref="value"/> stands for a field a scene builder sets.
/// </summary>
public class Probe : Component
{
    public int value;
    [NotSerialized] public int valueAtCreate = -1;
    [NotSerialized] public Action<Probe>? onCreate, onEnable, onStart, onUpdate, onLate, onDisable, onDestroy;

    protected Journal Journal => Journal.Of(Runtime);

    protected void Note(string what) => Journal.Add(Node.Name + "." + what);

    protected internal override void OnCreate()
    {
        valueAtCreate = value;
        Note("create");
        onCreate?.Invoke(this);
    }

    protected internal override void OnEnable() { Note("enable"); onEnable?.Invoke(this); }

    protected internal override void OnStart() { Note("start"); onStart?.Invoke(this); }

    protected internal override void OnDisable() { Note("disable"); onDisable?.Invoke(this); }

    protected internal override void OnDestroy() { Note("destroy"); onDestroy?.Invoke(this); }
}
