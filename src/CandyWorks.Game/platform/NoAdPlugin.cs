namespace CandyWorks.Game;

/// <summary>The plug-in of a build without one: every call is dropped and nothing answers.</summary>
public sealed class NoAdPlugin : INativeAdPlugin
{
    public static readonly NoAdPlugin Instance = new();

    public void Connect(NativeAnswerQueue answers) { }

    public void Call(string method) { }

    public void Call(string method, string argument) { }
}
