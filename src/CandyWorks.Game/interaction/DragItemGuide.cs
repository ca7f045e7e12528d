using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Bounces a waiting draggable item (twice, 0.5 s apart) at most every 3 s; not while the pointer is held.</summary>
public sealed class DragItemGuide : HintCompanion<DragItem>
{
    protected override bool IsWaiting(DragItem item) => item.isActive && !item.isInAction;

    protected override void Tick()
    {
        if (Paced()) Play();
    }

    public void Play() => BounceTwice(Node);
}
