using CandyWorks.Engine;

namespace CandyWorks.Game;

// The plug-in's own dialogs that the back key and the rate buttons open.
public partial class MyADManager
{
    /// <summary>The plug-in's common dialog (rate or comment).</summary>
    public void ShowCommon()
    {
        Log.Info("Quarn ShowCommon");
        Send("ShowCommon");
    }

    /// <summary>The plug-in's exit dialog.</summary>
    public void ShowExit()
    {
        Log.Info("Quarn ShowExit");
        Send("ShowExit");
    }

    /// <summary>The game channel's exit.</summary>
    public void ExitGame()
    {
        Log.Info("Quarn ShowExit");
        Send("ExitGame");
    }

    /// <summary>The store's rating page.</summary>
    public void RateUs() => Send("RateUs");
}
