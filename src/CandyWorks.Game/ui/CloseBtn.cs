using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A close button: its click delivers "Hide" to every component of <see cref="targetGO"/>.</summary>
public sealed class CloseBtn : Component
{
    public Node? targetGO;
    public readonly GameEvent finEvent = new();

    protected override void OnStart() => GetComponent<Button>()?.OnClick.AddListener(Click);

    public void Click()
    {
        if (targetGO.IsAlive()) MyMessage.SendMessageOneTime(targetGO, "Hide");
    }

    public void Play() { }

    public void Finish() => finEvent.Invoke();
}
