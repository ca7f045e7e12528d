using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The game asks to end: the program closes its window at the end of the frame; a test reads the request.</summary>
public static class AppExit
{
    sealed class Flag
    {
        public bool requested;
    }

    public static bool IsRequested => Runtime.CurrentOrNull?.FindService<Flag>()?.requested ?? false;

    public static void Quit()
    {
        Log.Info("the game quits");
        Runtime.Current.Service<Flag>().requested = true;
    }
}
