using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The swatting game: little ghosts (flies, on the supermarket's fruit shelf) cross the screen one after another
/// and the player drags the swatter onto them. Each hit scores; once the goal is reached and the screen is empty the
/// game reports its end through <see cref="finEvent"/>. Another scene starts it with <see cref="Play"/>. If nobody
/// swats in the first 5 s of the first run, time all but stops and the hand shows the way from the swatter to a ghost.
/// </summary>
public sealed class GhostGame : Singleton<GhostGame>
{
    public const float ArmDelay = 1f;
    public const float TeachDelay = 5f;
    public const float TeachTimeScale = 0.001f;
    public const float SpawnInterval = 2f;
    public const string TeachGuide = "TeachGuide";

    public Node?[] startPosArray = [];
    public Node?[] endPosArray = [];
    public Node? ghostParent;
    public Node? ghostPrefabsTran;
    public DragItem? dragItem;
    public Node? markEffectEndPos;
    public bool isPlaying;
    public bool isTeaching = true;
    public int score;
    public int scoreMax = 4;
    public readonly GameEvent finEvent = new();

    // A run reports its end once, however soon the next run ends.
    bool finished;

    public void Play()
    {
        score = 0;
        finished = false;
        if (ghostParent.IsAlive()) foreach (var ghost in ghostParent.Children) ghost.Destroy();
        GetComponent<ViewItemDisplay>()?.Show();
        isPlaying = true;
        dragItem?.GetComponent<ViewItemDisplay>()?.Show();
        MyDelayInvoke.Run(ArmDelay, () => dragItem?.Play());
        MyDelayInvoke.Run(TeachDelay, Teach);
    }

    // Nobody has swatted yet: slow everything down and show the way from the swatter to the first ghost.
    void Teach()
    {
        if (!isTeaching || !isPlaying || dragItem is null) return;
        var ghost = FirstGhost();
        if (ghost is null) return;
        Runtime.Clock.TimeScale = TeachTimeScale;
        dragItem.Play();
        Guide.Instance?.CreateAtLoop(dragItem.Node, ghost, TeachGuide);
    }

    Node? FirstGhost()
    {
        if (!ghostParent.IsAlive()) return null;
        foreach (var ghost in ghostParent.Children)
            if (!ghost.Destroyed && ghost.FindChild("moveItem") is { } fly) return fly;
        return null;
    }

    protected override void OnUpdate()
    {
        if (!isPlaying || !ghostParent.IsAlive()) return;
        int onScreen = LiveGhosts();
        if (LimitExec.Instance.IsUsable("CreateItem", SpawnInterval, this) && onScreen <= 3 && score < scoreMax) Spawn();
        if (score >= scoreMax && onScreen == 0) Finish();
    }

    int LiveGhosts()
    {
        int n = 0;
        foreach (var ghost in ghostParent!.Children) if (!ghost.Destroyed) n++;
        return n;
    }

    void Spawn()
    {
        if (!ghostPrefabsTran.IsAlive() || ghostPrefabsTran.ChildCount == 0 || startPosArray.Length == 0 || endPosArray.Length == 0) return;
        var random = Runtime.Random;
        var template = ghostPrefabsTran.GetChild(random.Range(0, ghostPrefabsTran.ChildCount));
        var ghost = GameObjectTools.CreateEntity(template, ghostParent);
        ghost.SetActive(true);
        var start = startPosArray[random.Range(0, startPosArray.Length)];
        var end = endPosArray[random.Range(0, endPosArray.Length)];
        if (random.Range(0, 2) == 0)
        {
            start = endPosArray[random.Range(0, endPosArray.Length)];
            end = startPosArray[random.Range(0, startPosArray.Length)];
        }
        var ctrl = ghost.GetComponent<GhostItemCtrl>();
        if (ctrl is null) return;
        ctrl.startPos = start;
        ctrl.endPos = end;
        ctrl.Play();
        if (ghost.GetComponentInChildren<GhostChuiZiAnim>() is { } swat) dragItem?.GetItemActionTrigger()?.targetTrans.Add(swat.Node);
        if (!isTeaching) dragItem?.Play();
    }

    public void Finish()
    {
        MyDelayInvoke.Run(1.5f, () => ProgressBar.Instance?.Hide(false));
        isPlaying = false;
        if (finished) return;
        finished = true;
        Guide.Instance?.Cancel(TeachGuide);
        finEvent.Invoke();
        dragItem?.GetComponent<ViewItemDisplay>()?.Hide();
        MyDelayInvoke.Run(1f, () =>
        {
            GetComponent<ViewItemDisplay>()?.Hide();
            if (ghostParent.IsAlive()) foreach (var ghost in ghostParent.Children) ghost.Destroy();
        });
    }

    /// <summary>A hit counted, a second after the swat.</summary>
    public void AddScore()
    {
        Guide.Instance?.Cancel(TeachGuide);
        Runtime.Clock.TimeScale = 1f;
        if (score == 0) ProgressBar.Instance?.ShowWithZero();
        score++;
        Log.Info("score " + score);
        MyDelayInvoke.Run(2.5f, () => ProgressBar.Instance?.UpdateValue((float)score / scoreMax, 0.2f));
    }

    /// <summary>A ghost that turns on the pet can no longer be swatted.</summary>
    public void PetBeAttacked(Node ghost)
    {
        if (score > 9 || dragItem is null) return;
        dragItem.RemoveTarget(ghost);
        dragItem.Play();
    }

    /// <summary>The reward star from the hit ghost to the progress bar.</summary>
    public void GhostBeAttackedEffect(Node ghost)
    {
        if (markEffectEndPos.IsAlive()) MarkDisplayEffect.Instance.Create(ghost.Position, markEffectEndPos, 1);
    }
}
