using System.Diagnostics.CodeAnalysis;

namespace CandyWorks.Engine;

/// <summary>Base of everything the engine owns and can destroy: objects in the tree and their components.</summary>
public abstract class EngineObject
{
    static int nextId;

    /// <summary>A run-unique id, handy in logs and as a dictionary key.</summary>
    public int InstanceId { get; } = Interlocked.Increment(ref nextId);

    /// <summary>True once the object has been destroyed. A destroyed object stays in memory but is gone for the game.</summary>
    public bool Destroyed { get; internal set; }

    /// <summary>Queued for destruction at the end of this frame.</summary>
    internal bool destroyPending;
}

/// <summary>The one liveness check the game uses: null and destroyed both read as gone.</summary>
public static class EngineObjectExtensions
{
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? obj) => obj is not null && !obj.Destroyed;
}

/// <summary>Raised when an engine operation is asked of an object that has been destroyed.</summary>
public sealed class DestroyedObjectException(string what) : InvalidOperationException($"'{what}' has been destroyed and can no longer be used");
