using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Sends its message once, a fixed time of game time after its scene starts.</summary>
public sealed class MyGameStart : Component
{
    public MyMessage myMessage = new();
    public float delayTime;

    // Straight on the scheduler, without the MyDelayInvoke guard: a failing delivery is the scheduler's to report.
    protected override void OnStart() => DelayScheduler.Current.Run(delayTime, Send);

    void Send() => myMessage.SendMessage();
}
