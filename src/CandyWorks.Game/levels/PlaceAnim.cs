using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The place step: the dropped item is put down where it belongs (it goes home unseen and, with no targets left,
/// finishes), the target shows it placed with a small success (or a member's louder cheer), and 1 s later (or the
/// member's wait) <see cref="Placed"/> runs, which raises <see cref="DragItemAnimLauncher.finEvent"/> unless a member
/// of the family says otherwise.
/// </summary>
public abstract class PlaceAnim : DragItemAnimLauncher
{
    public const float PlacedDelay = 1f;

    /// <summary>True: the target's object is switched on; false: its display is shown.</summary>
    protected abstract bool SwitchOn { get; }

    public override void AnimPlay(Node targetGO)
    {
        base.AnimPlay(targetGO);
        targetGO.SetActive(false);
        MyPlaySound.Play("放置");
        targetGO.GetComponent<DragItem>()?.BackHome();
        if (SwitchOn) Node.SetActive(true);
        else LevelSteps.Show(Node);
        Celebrate();
        LevelSteps.After(PlacedWait, Placed);
    }

    /// <summary>The feedback at the placed item: a small success unless a member cheers louder.</summary>
    protected virtual void Celebrate() => LevelSteps.SmallSuccess(Node);

    /// <summary>Seconds from the celebration to <see cref="Placed"/>.</summary>
    protected virtual float PlacedWait => PlacedDelay;

    protected virtual void Placed() => finEvent.Invoke();
}
