namespace CandyWorks.Game.Tests.ads;

/// <summary>A native plug-in that writes down every call: "method" or "method:argument".</summary>
public sealed class RecordingAdPlugin : INativeAdPlugin
{
    public List<string> Calls { get; } = [];

    public void Call(string method) => Calls.Add(method);

    public void Call(string method, string argument) => Calls.Add(method + ":" + argument);
}
