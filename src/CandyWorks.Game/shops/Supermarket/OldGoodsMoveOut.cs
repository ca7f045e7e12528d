using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// What the two old-goods games share: the trash can shows, 0.8 s later every stale goods item is armed for the can
/// with its outline on; the end is a big success with the can hidden and <see cref="finEvent"/> 1.5 s later.
/// </summary>
public abstract class OldGoodsMoveOut<T> : Singleton<T> where T : OldGoodsMoveOut<T>
{
    public const float ArmDelay = GoodsDrop.ArmDelay;

    [SceneOptional] public DragItem[] dragItems = [];
    public Node? moveTarget;
    public ViewItemDisplay? laJiTongView;
    public readonly GameEvent finEvent = new();

    public void Play()
    {
        laJiTongView?.Show();
        MyDelayInvoke.Run(ArmDelay, Arm);
    }

    void Arm()
    {
        GoodsDrop.ArmFor(dragItems, moveTarget);
        // Nothing to throw away: the game ends instead of waiting for a drop that cannot come.
        if (Array.TrueForAll(dragItems, static d => !d.IsAlive())) Finish();
    }

    public void AllItemHide()
    {
        foreach (var item in dragItems) GameObjectTools.SetActive(item?.Node, false);
    }

    public void Finish() => GoodsDrop.End(laJiTongView, finEvent.Invoke);
}
