using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>What every level scene has besides its stations, made by <see cref="LevelSceneKit.Build"/>.</summary>
/// <param name="Canvas">The root canvas the stations go on.</param>
/// <param name="Mask">The full-screen cover of the station changes (transparent, letting touches through).</param>
/// <param name="NextBtn">The Next button, hidden.</param>
/// <param name="Slider">The shared progress slider (with <see cref="SliderControl"/>), hidden.</param>
/// <param name="Guide">The scene's guide overlay.</param>
public sealed record LevelSceneParts(Node Canvas, Node Mask, Node NextBtn, Slider Slider, Guide Guide);
