using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>What the two fresh-goods games share: the basket shows, 0.8 s later the goods are armed; the end comes once.</summary>
public abstract class NewGoodsMoveIn<T> : Singleton<T> where T : NewGoodsMoveIn<T>
{
    public const float ArmDelay = GoodsDrop.ArmDelay;

    public ViewItemDisplay? lanZiView;
    public Node? content;
    public readonly GameEvent finEvent = new();

    bool finished;

    public void Play()
    {
        finished = false;
        lanZiView?.Show();
        BeforeArm();
        MyDelayInvoke.Run(ArmDelay, Arm);
    }

    /// <summary>For what the player must see as the basket shows, before the goods can be taken.</summary>
    protected virtual void BeforeArm() { }

    protected abstract void Arm();

    /// <summary>Ends the game once, however many late counts or callers find it done.</summary>
    public void Finish()
    {
        if (finished) return;
        finished = true;
        GoodsDrop.End(lanZiView, finEvent.Invoke);
    }
}
