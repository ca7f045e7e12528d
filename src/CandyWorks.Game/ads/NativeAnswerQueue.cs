using System.Collections.Concurrent;

namespace CandyWorks.Game;

/// <summary>
/// The plug-in's answers on their way to the ad hub: a plug-in posts from any thread, and the hub takes them one
/// by one on the main thread between frames, so no answer ever runs inside the call that caused it.
/// </summary>
public sealed class NativeAnswerQueue
{
    readonly ConcurrentQueue<(string Name, string Argument)> pending = new();

    /// <summary>An answer by the hub's method name, with its one string (empty for the answers that take none).</summary>
    public void Post(string name, string? argument = null) => pending.Enqueue((name ?? "", argument ?? ""));

    public bool TryTake(out string name, out string argument)
    {
        if (pending.TryDequeue(out var answer))
        {
            (name, argument) = answer;
            return true;
        }
        name = argument = "";
        return false;
    }

    public int Count => pending.Count;
}
