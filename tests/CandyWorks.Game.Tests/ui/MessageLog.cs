using CandyWorks.Engine;

namespace CandyWorks.Game.Tests.ui;

/// <summary>Notes the messages its object receives, for the message records of the displays and countdowns.</summary>
sealed class MessageLog : Component
{
    public readonly List<string> Heard = [];

    void Prepare() => Heard.Add("Prepare");

    void CleanUp() => Heard.Add("CleanUp");

    void Play() => Heard.Add("Play");
}
