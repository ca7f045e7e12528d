namespace CandyWorks.Game;

/// <summary>
/// Marks a scene-set field of a manager or step script that a scene may leave empty: the component goes on
/// without it. Every other such field must be set by the scene's builder (a test builds every scene and checks).
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SceneOptionalAttribute : Attribute;
