using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.interaction;

/// <summary>Writes down the messages delivered to its object by name: a stand-in for a step chain and a finish receiver.</summary>
sealed class MessageJournal : Component
{
    public List<string> journal = [];

    public void Play() => journal.Add("Play");

    public void PlayNext() => journal.Add("PlayNext");

    public void Done() => journal.Add("Done");
}
