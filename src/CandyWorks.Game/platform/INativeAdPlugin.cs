namespace CandyWorks.Game;

/// <summary>
/// The native ad and store plug-in, called by method name with no argument or one string. Calls never
/// block and return nothing; answers come back later, through the queue the hub connects, as calls on the hub.
/// </summary>
public interface INativeAdPlugin
{
    /// <summary>Where this plug-in posts its answers; the hub connects its queue when it takes the plug-in.</summary>
    void Connect(NativeAnswerQueue answers);

    void Call(string method);

    void Call(string method, string argument);
}
