namespace CandyWorks.Game;

/// <summary>
/// The native ad and store plug-in, called by method name with no argument or one string. Calls never
/// block and return nothing; answers come back later as calls on the ad hub.
/// </summary>
public interface INativeAdPlugin
{
    void Call(string method);

    void Call(string method, string argument);
}
