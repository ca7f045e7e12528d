using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A marker component with no behaviour.</summary>
public sealed class UISwitchAndDragBtn2Create : Component
{
}
