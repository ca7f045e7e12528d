using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Bounces <see cref="displayTran"/> (twice, 0.5 s apart) at most every 3 s while its step chain plays; not while the pointer is held.</summary>
public sealed class InteractiveGuide : HintCompanion<UIInteractiveManager>
{
    public Node? displayTran;

    protected override void OnStart()
    {
        if (!displayTran.IsAlive()) displayTran = Node;
        base.OnStart();
    }

    protected override bool IsWaiting(UIInteractiveManager item) => item.isPlaying;

    protected override void Tick()
    {
        if (Paced()) Play();
    }

    public void Play() => BounceTwice(displayTran);

    /// <summary>One bounce at once.</summary>
    public void AnimPlay() => MyUGUI.Spring(displayTran ?? Node, 0.2f);
}
