using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The bubble game: the player rubs the sponge over every spot; each one foams up and fills the progress bar by
/// its share; the last one ends the game.
/// </summary>
public sealed class PaoPaoDisplayGameCtrl : Component
{
    public const float BarTime = 0.2f;

    public PaoPaoDisplayAnim[] paoPaoDisplayAnims = [];
    public DragItem? dragItem;
    public int score;
    public int scoreMax;
    public readonly GameEvent finEvent = new();

    readonly Action addScore;
    readonly Action hideBar;

    public PaoPaoDisplayGameCtrl()
    {
        addScore = AddScore;
        hideBar = static () => ProgressBar.Instance?.Hide(false);
    }

    protected override void OnStart() => paoPaoDisplayAnims = [.. Node.GetComponentsInChildren<PaoPaoDisplayAnim>(includeInactive: true)];

    public void Play()
    {
        ProgressBar.Instance?.ShowWithZero();
        var spots = new Node[paoPaoDisplayAnims.Length];
        for (int i = 0; i < spots.Length; i++)
        {
            var spot = paoPaoDisplayAnims[i];
            // Once per spot, however often the game is played.
            spot.finEvent.RemoveListener(addScore);
            spot.finEvent.AddListener(addScore);
            spots[i] = spot.Node;
        }
        score = 0;
        scoreMax = spots.Length;
        if (dragItem is null) return;
        dragItem.ChangeTarget(spots);
        dragItem.Play();
    }

    public void AddScore()
    {
        score++;
        if (scoreMax > 0) ProgressBar.Instance?.UpdateValue(score / (float)scoreMax, BarTime);
        if (score < scoreMax) return;
        MyDelayInvoke.Run(BarTime, hideBar);
        finEvent.Invoke();
    }

    public void Finish() => finEvent.Invoke();
}
