namespace CandyWorks.Game;

/// <summary>A game of the games room: its scene, its tile's picture and the words under it.</summary>
public sealed record GamesRoomEntry(string SceneName, string Picture, GameText Label);
