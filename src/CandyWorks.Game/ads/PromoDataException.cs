namespace CandyWorks.Game;

/// <summary>A server reply lacks a key the game reads, or has it with the wrong type.</summary>
public sealed class PromoDataException(string message) : Exception(message);
