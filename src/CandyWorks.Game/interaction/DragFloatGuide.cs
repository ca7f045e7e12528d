using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Points the guide hand at a playing drag-to-value step's area, 1.5 s after each 3-s tick; the step's follower shows no hint of its own.</summary>
public sealed class DragFloatGuide : HintCompanion<DragWithFloatValue2>
{
    public const float ShowDelay = 1.5f;

    float showAt = -1f;

    protected override void Watch(DragWithFloatValue2 item)
    {
        if (item.DragItem.IsAlive() && item.DragItem.GetComponentInChildren<FollowMouse>() is { } follow) follow.isShowGuide = false;
    }

    protected override bool IsWaiting(DragWithFloatValue2 item) => item.isPlaying;

    protected override void Tick()
    {
        if (Paced()) Play();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (showAt < 0f || GameTime.Now < showAt) return;
        showAt = -1f;
        // Shown only if the step still waits for the player.
        if (!isActive || PointerHeld || !dragItem.IsAlive() || !dragItem.isPlaying) return;
        if (dragItem.UI.IsAlive()) Guide.Instance?.CreateAt(dragItem.UI);
    }

    public void Play() => showAt = GameTime.Now + ShowDelay;
}
