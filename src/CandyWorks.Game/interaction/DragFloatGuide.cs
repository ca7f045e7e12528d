using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Points the guide hand at a playing drag-to-value step's area, 1.5 s after each 3-s tick; the step's follower shows no hint of its own.</summary>
public sealed class DragFloatGuide : HintCompanion<DragWithFloatValue2>
{
    public const float ShowDelay = 1.5f;

    readonly Action show;

    public DragFloatGuide() => show = ShowLater;

    protected override void Watch(DragWithFloatValue2 item)
    {
        if (item.DragItem.IsAlive() && item.DragItem.GetComponentInChildren<FollowMouse>() is { } follow) follow.isShowGuide = false;
    }

    protected override bool IsWaiting(DragWithFloatValue2 item) => item.isPlaying;

    protected override void Tick()
    {
        if (Paced()) Play();
    }

    public void Play() => MyDelayInvoke.Run(ShowDelay, show);

    void ShowLater()
    {
        if (!this.IsAlive() || !isActive || PointerHeld || !dragItem.IsAlive() || !dragItem.isPlaying) return;
        if (dragItem.UI.IsAlive()) Guide.Instance?.CreateAt(dragItem.UI);
    }
}
