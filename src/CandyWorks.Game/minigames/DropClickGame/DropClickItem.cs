using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>One falling item of the drop-click game: it falls to the landing line unless the player taps it first.</summary>
public sealed class DropClickItem : Component
{
    public const float CancelFade = 0.25f;

    /// <summary>Seconds of the fall.</summary>
    public float flyTime = 3f;
    public readonly GameEvent finEvent = new();

    protected override void OnStart() => GetComponent<Button>()?.OnClick.AddListener(Click);

    bool falling;

    /// <summary>On its way down: not yet landed, tapped or cancelled.</summary>
    public bool IsFalling => falling;

    /// <summary>Falls straight down to the landing line; landing there is a miss.</summary>
    public void Play(float endY)
    {
        falling = true;
        Node.MoveYTo(endY, flyTime).WithEase(Ease.Linear).WhenDone(Landed);
    }

    void Landed()
    {
        falling = false;
        MyUGUI.Fade(Node, 0f, 0.5f);
        MyPlaySound.Play("碰娃娃");
        DropClickGame.Instance.AddFailScore();
    }

    /// <summary>A tap: a point, and the item fades away before it can land.</summary>
    public void Click()
    {
        var game = DropClickGame.Instance;
        game.AddEffect(Node.Position);
        game.AddScore();
        Cancel();
        MyDelayInvoke.Run(0.5f, () => GameObjectTools.Destroy(Node));
    }

    /// <summary>Stops the fall where it is and fades the item out, no longer tappable.</summary>
    public void Cancel()
    {
        falling = false;
        Node.CancelTweens();
        MyUGUI.FadeWithRay(Node, 0f, CancelFade);
    }

    public void Finish() => finEvent.Invoke();
}
