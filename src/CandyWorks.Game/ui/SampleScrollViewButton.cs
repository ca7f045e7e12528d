using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Marks a button of a scroll list.</summary>
public sealed class SampleScrollViewButton : Component;
