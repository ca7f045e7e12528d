using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The app's identity in the stores.</summary>
public static class AppInfo
{
    /// <summary>The store product id.</summary>
    public const string appId = "candyworks";

    const string Identifier = "org.candyworks.game";

    /// <summary>The app's package identifier (logged when read).</summary>
    public static string PackName
    {
        get
        {
            Log.Info("Application.identifier:" + Identifier);
            return Identifier;
        }
    }
}
