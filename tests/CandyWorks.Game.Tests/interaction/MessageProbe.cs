/*
 * Appends a method's name to one list whenever that method is called, so arrival order and repeats
 * survive; Count then scans the list with an exact name match and gives 0 for a name that never
 * arrived.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.interaction;

/// <summary>Counts the messages delivered to its object by name.</summary>
public sealed class MessageProbe : Component
{
    public readonly List<string> received = [];

    public void Play() => received.Add("Play");

    public void Show() => received.Add("Show");

    public void Hide() => received.Add("Hide");

    public void AnimPlay() => received.Add("AnimPlay");

    public void AnimStop() => received.Add("AnimStop");

    public void FinishCheck() => received.Add("FinishCheck");

    public int Count(string name)
    {
        int n = 0;
        foreach (var r in received) if (r == name) n++;
        return n;
    }
}
