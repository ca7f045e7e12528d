namespace CandyWorks.Game;

/// <summary>A place on the home map that leads to a scene: its picture (standing on its base) and where it stands, in UI units.</summary>
public sealed record HomeDestination(string SceneName, string Picture, float X, float Y, float Width, float Height);
