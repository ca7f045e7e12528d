using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>An empty marker on objects that step animations act on.</summary>
public sealed class DragItemAnimReceiver : Component
{
    /// <summary>Does nothing.</summary>
    public void HandleQuarnAction(Node launcherGO) { }
}
