using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Quitting the game: the game asks, the program's frame loop ends at the next frame. Tests read the request.</summary>
public static class AppQuit
{
    sealed class State
    {
        public bool requested;
    }

    public static void Request()
    {
        Log.Info("quit requested");
        Runtime.Current.Service<State>().requested = true;
    }

    public static bool IsRequested(Runtime runtime) => runtime.Service<State>().requested;
}
