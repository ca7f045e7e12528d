using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The glow of one item of a repeated-drag game: on while the game asks for attention, off while the item is dragged, back when it is let go.</summary>
public sealed class RepeatedlyDragItem : Component
{
    /// <summary>Not read.</summary>
    public bool isFinish;
    /// <summary>Not read.</summary>
    public MyMessage actionMessage = new();

    FollowMouse? follow;
    readonly Action animPlay;
    readonly Action animStop;

    public RepeatedlyDragItem()
    {
        animPlay = AnimPlay;
        animStop = AnimStop;
    }

    protected override void OnStart()
    {
        follow = Node.GetComponentInChildren<FollowMouse>();
        follow?.dragStartEvent.AddListener(animStop);
    }

    public void AnimPlay()
    {
        Log.Info("AnimPlay");
        GetComponent<ParticleGuide>()?.Play();
        if (follow is null) return;
        follow.dragEndEvent.RemoveListener(animPlay);
        follow.dragEndEvent.AddListener(animPlay);
    }

    public void AnimStop()
    {
        Log.Info("AnimStop");
        GetComponent<ParticleGuide>()?.Stop();
    }

    /// <summary>Does nothing.</summary>
    public void Play() { }
}
