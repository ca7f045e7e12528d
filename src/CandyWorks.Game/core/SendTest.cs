using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Publishes one named event before its first frame, to see the bus at work.</summary>
public sealed class SendTest : Component
{
    protected override void OnStart()
    {
        Log.Info(" Send message");
        Runtime.Bus.Publish(new GeneralGameEvent("Test message！"));
    }
}
