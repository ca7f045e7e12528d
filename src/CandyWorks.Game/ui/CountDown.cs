using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The numbered countdown (3, 2, 1): the pictures of its list shown one a second, each with the tick
/// sound while more follow, then a finish message and event a second after the last step.
/// </summary>
public class CountDown : Component
{
    const float StepTime = 1f;

    public ItemDisplayInOrder itemDisplayInOrder = new();
    public MyMessage finishMessage = new();
    public readonly GameEvent finishEvent = new();

    protected override void OnStart() => itemDisplayInOrder.Init();

    public void Play()
    {
        itemDisplayInOrder.Play();
        MyPlaySound.Play(CountDown2.TickSound, 0f);
        int n = itemDisplayInOrder.count;
        for (int k = 1; k <= n; k++) Invoke(nameof(ShowNext), k * StepTime);
        Invoke(nameof(Finish), (n + 1) * StepTime);
    }

    public void ShowNext()
    {
        if (itemDisplayInOrder.ShowNext()) MyPlaySound.Play(CountDown2.TickSound, 0f);
    }

    public void Finish()
    {
        CancelInvoke();
        finishMessage.SendMessage();
        finishEvent.Invoke();
    }
}
