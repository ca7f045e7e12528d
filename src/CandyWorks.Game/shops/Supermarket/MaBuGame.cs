using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>One stage of the cleaning-tools game: its tool and the dirt spots it rubs clean, with the shared progress bar.</summary>
public sealed class MaBuGame : Component
{
    public DragItem? maBu;
    public MaBuCaAnim2[] maBuCaAnim2s = [];
    public float lastValue;
    public bool isPlaying;
    public readonly GameEvent finEvent = new();

    readonly Action finish;

    public MaBuGame() => finish = Finish;

    protected override void OnStart() => maBuCaAnim2s = [.. Node.GetComponentsInChildren<MaBuCaAnim2>(includeInactive: true)];

    public void Play()
    {
        if (maBu is null) return;
        maBu.GetComponent<ViewItemDisplay>()?.Show();
        maBu.Play();
        maBu.finEvent.RemoveListener(finish);
        maBu.finEvent.AddListener(finish);
        ProgressBar.Instance?.ShowWithZero();
        isPlaying = true;
    }

    /// <summary>The stage's progress: the mean cleaning of its spots.</summary>
    public float Progress
    {
        get
        {
            if (maBuCaAnim2s.Length == 0) return 0f;
            float sum = 0f;
            foreach (var spot in maBuCaAnim2s) sum += spot.value;
            return sum / maBuCaAnim2s.Length;
        }
    }

    protected override void OnUpdate()
    {
        if (!isPlaying) return;
        float progress = Progress;
        if (MathF.Abs(progress - lastValue) <= 0.01f) return;
        ProgressBar.Instance?.UpdateValue(progress, 0.2f);
        lastValue = progress;
    }

    public void Finish()
    {
        // The tool finishes once; a second report would end the stage twice.
        if (!isPlaying) return;
        isPlaying = false;
        maBu?.finEvent.RemoveListener(finish);
        maBu?.GetComponent<ViewItemDisplay>()?.Hide();
        ProgressBar.Instance?.UpdateValue(1f, 0.2f);
        MyDelayInvoke.Run(0.2f, () => ProgressBar.Instance?.Hide(true));
        ParticleManager.BigSuccess();
        MyPlaySound.SmallSuccess();
        finEvent.Invoke();
    }
}
