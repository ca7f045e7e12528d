using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Plays the dot-to-dot lines below it one after the other with one tool, aiming the tool at each new line's
/// points 0.1 s after the previous line ends; after the last line the tool glides home.
/// </summary>
public sealed class DragDrawLineManager : Component
{
    public const float AimDelay = 0.1f;
    public const float HomeTime = 0.5f;

    public DragDrawLine[] dragDrawLines = [];
    public DragItem? dragItem;
    public Node? dragItemSlot;
    public int index;
    public readonly GameEvent finEvent = new();

    readonly Action playNext;

    public DragDrawLineManager() => playNext = PlayNext;

    protected override void OnStart()
    {
        dragDrawLines = [.. Node.GetComponentsInChildren<DragDrawLine>()];
        dragItemSlot = dragItem?.Node.Parent;
    }

    public void Play()
    {
        index = -1;
        PlayNext();
    }

    public void PlayNext()
    {
        index++;
        if (index >= dragDrawLines.Length)
        {
            Finish();
            return;
        }
        var line = dragDrawLines[index];
        line.Play();
        // Once per line, however often the chain is played.
        line.finEvent.RemoveListener(playNext);
        line.finEvent.AddListener(playNext);
        MyDelayInvoke.Run(AimDelay, () =>
        {
            if (dragItem is null || !line.IsAlive()) return;
            dragItem.ChangeTarget(line.GetPosArray());
            DrawPointAnim.KeepOnTop(dragItem);
            dragItem.Play();
        });
    }

    public void Finish()
    {
        if (dragItem is not null)
        {
            dragItem.ActionStart();
            if (dragItemSlot.IsAlive()) dragItem.Node.SetParent(dragItemSlot, keepWorld: true);
            dragItem.Node.MoveLocalTo(System.Numerics.Vector3.Zero, HomeTime);
        }
        finEvent.Invoke();
    }
}
