using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>What a lost round of a mini-game shows: a panel with the replay button, which hides it and plays again.</summary>
public sealed class TryAgainView : Component
{
    public Button? replayBtn;
    public readonly GameEvent retryEvent = new();

    protected override void OnStart() => replayBtn?.OnClick.AddListener(Retry);

    public void Show()
    {
        MyPlaySound.PlayDef(SoundName.Failure);
        // The round is over: its hints go with it.
        Guide.Instance?.End();
        LevelSteps.Show(Node);
    }

    public void Retry()
    {
        if (!Node.ActiveInHierarchy || CanvasGroup.AlphaAt(Node) < 0.5f) return;
        MyPlaySound.PlayDef(SoundName.Btn);
        LevelSteps.Hide(Node);
        retryEvent.Invoke();
    }
}
