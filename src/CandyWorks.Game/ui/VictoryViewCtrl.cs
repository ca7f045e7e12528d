/*
 * Registers itself on creation as the current instance; showing it only writes a log line.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A victory hook for scene wiring.</summary>
public sealed class VictoryViewCtrl : Component
{
    sealed class State
    {
        public VictoryViewCtrl? instance;
    }

    public static VictoryViewCtrl? Instance => Runtime.Current.Service<State>().instance;

    /// <summary>
    /// A component created later replaces the earlier one.
    /// </summary>
    protected override void OnCreate() => Runtime.Service<State>().instance = this;

    public void Show() => Log.Info("Victory");
}
