using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The shared progress bar of a level: a slider from 0 to 1 shown and hidden through the
/// <see cref="ViewItemDisplay"/> on its object, with its particle systems running while it shows. The steps
/// reach it through <see cref="Instance"/>: <see cref="ShowWithZero"/> when an action starts,
/// <see cref="UpdateValue"/> on every change, <see cref="Hide"/> at the end.
/// </summary>
public class ProgressBar : Component
{
    sealed class State
    {
        public ProgressBar? instance;
    }

    public Slider? slider;
    /// <summary>The active particle systems under the bar, collected before its first frame.</summary>
    public ParticleEmitter[] particleSystems = [];
    /// <summary>Register as <see cref="Instance"/> when waking (the level's shared bar).</summary>
    public bool IsInstance;
    public bool isShowing;
    /// <summary>The running value tween.</summary>
    [NotSerialized] public Tween tweener;

    /// <summary>The bar that woke last with <see cref="IsInstance"/>.</summary>
    public static ProgressBar? Instance
    {
        get => Runtime.Current.Service<State>().instance;
        set => Runtime.Current.Service<State>().instance = value;
    }

    protected override void OnCreate()
    {
        if (IsInstance) Runtime.Service<State>().instance = this;
    }

    protected override void OnStart() => particleSystems = [.. Node.GetComponentsInChildren<ParticleEmitter>()];

    /// <summary>Shows the bar and starts its particles; false (and nothing done) when it already shows.</summary>
    public virtual bool Show()
    {
        if (isShowing) return false;
        isShowing = true;
        GetComponent<ViewItemDisplay>()?.Show();
        foreach (var p in particleSystems)
        {
            if (!p.IsAlive()) continue;
            p.Node.SetActive(true);
            p.Play();
        }
        return true;
    }

    /// <summary>Stops the value where it is, sets it to 0 and shows the bar.</summary>
    public virtual void ShowWithZero()
    {
        Stop();
        if (slider.IsAlive()) slider.Value = 0f;
        Show();
    }

    /// <summary>Stops the slider's running value tweens, without completion.</summary>
    public virtual void Stop()
    {
        if (slider.IsAlive()) Tweens.CancelAll(slider);
    }

    /// <summary>Moves the value to <paramref name="value"/> over <paramref name="duration"/> seconds, linearly.</summary>
    public virtual void UpdateValue(float value, float duration)
    {
        if (!slider.IsAlive()) return;
        tweener = slider.ValueTo(value, duration).WithEase(Ease.Linear);
    }

    /// <summary>Stops the value tween; when the bar shows, hides it (with the check flag) and stops its particles.</summary>
    public virtual void Hide(bool check)
    {
        tweener.Cancel();
        if (!isShowing) return;
        isShowing = false;
        GetComponent<ViewItemDisplay>()?.Hide(check);
        foreach (var p in particleSystems)
        {
            if (!p.IsAlive()) continue;
            p.Stop();
            p.Node.SetActive(false);
        }
    }

    /// <summary>A bar that fills once: shown at 0, filled to 1 over <paramref name="time"/> seconds, then hidden.</summary>
    public virtual void Show(float time)
    {
        ShowWithZero();
        UpdateValue(1f, time);
        MyDelayInvoke.Run(time, () => Hide(false));
    }
}
