using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The opening loading bar of the start scene: it fills over <see cref="animTime"/> seconds, its label counting the
/// percent, and fades out once full. The domestic channels switch it off when their ads start, as their own opening
/// screen takes its place.
/// </summary>
public sealed class LoadingAnim : Component
{
    sealed class State
    {
        public LoadingAnim? bar;
    }

    /// <summary>The bar that woke last in this run, while it lives.</summary>
    public static LoadingAnim? Instance
    {
        get
        {
            var bar = Runtime.CurrentOrNull?.Service<State>().bar;
            return bar.IsAlive() ? bar : null;
        }
    }

    public ProgressBar2? progressBar;
    public Text? valueTxt;
    public Node? jinDuTiao;
    public float animTime = 7f;
    public float animStartTime;
    public bool isPlaying;
    public bool isStandbyShowAD;
    /// <summary>Set in the scene: the bar starts with its scene and finishes by itself once full.</summary>
    public bool isAutoPlay;
    public readonly GameEvent finEvent = new();

    static readonly string[] Percents = [.. Enumerable.Range(0, 101).Select(p => p + "%")];
    int shownPercent = -1;

    protected override void OnCreate() => Runtime.Service<State>().bar = this;

    protected override void OnStart()
    {
        if (isAutoPlay) Play();
    }

    protected override void OnUpdate()
    {
        if (!isPlaying || !isAutoPlay) return;
        float t = animTime > 0f ? Math.Clamp((GameTime.Now - animStartTime) / animTime, 0f, 1f) : 1f;
        int percent = (int)MathF.Round(t * 100f);
        if (percent != shownPercent && valueTxt.IsAlive())
        {
            shownPercent = percent;
            valueTxt.Content = Percents[percent];
        }
        if (t < 1f) return;
        isPlaying = false;
        Finish();
    }

    public void Play()
    {
        progressBar?.UpdateValue(1f, animTime);
        isPlaying = true;
        animStartTime = GameTime.Now;
    }

    public void StandbyShowAD() => isStandbyShowAD = true;

    public void Stop()
    {
        if (progressBar.IsAlive()) MyUGUI.FadeImmediate(progressBar.Node, 0f);
        if (valueTxt.IsAlive()) MyUGUI.FadeImmediate(valueTxt.Node, 0f);
        isPlaying = false;
    }

    public void Hide() => MyUGUI.FadeWithRay(Node, 0f, 0.5f);

    public void HideImmediately() => MyUGUI.FadeWithRay(Node, 0f, 0f);

    public void Finish()
    {
        MyUGUI.FadeWithRay(Node, 0f, 0.5f);
        finEvent.Invoke();
    }
}
