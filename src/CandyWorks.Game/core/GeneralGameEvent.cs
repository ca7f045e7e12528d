namespace CandyWorks.Game;

/// <summary>A named event on the event bus, for the send and receive test components.</summary>
public sealed record GeneralGameEvent(string EventName);
