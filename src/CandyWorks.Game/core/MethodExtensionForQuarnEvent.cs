using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Event helpers.</summary>
public static class MethodExtensionForQuarnEvent
{
    /// <summary>Removes every listener of the event, the scene's wiring included, and adds the action.</summary>
    public static void ChangeListener<TDelegate>(this EventBase<TDelegate> e, TDelegate action) where TDelegate : Delegate
    {
        e.ClearAllListeners();
        e.AddListener(action);
    }
}
