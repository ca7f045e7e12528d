using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The scene's general UI view: the last one to wake with <see cref="IsInstance"/> answers the static <see cref="Show"/> and <see cref="Hide"/>.</summary>
public class UIView : Component
{
    sealed class State
    {
        public UIView? instance;
    }

    public bool IsInstance = true;

    /// <summary>The view that woke last with <see cref="IsInstance"/>; kept after it is destroyed (it then reads as gone).</summary>
    public static UIView? instance
    {
        get => Runtime.Current.Service<State>().instance;
        set => Runtime.Current.Service<State>().instance = value;
    }

    public static UIView? Instance => instance;

    protected override void OnCreate()
    {
        if (IsInstance) Runtime.Service<State>().instance = this;
    }

    /// <summary>Shows the instance's view, when there is a live instance.</summary>
    public static void Show()
    {
        if (instance.IsAlive()) instance.SelfShow();
    }

    public static void Hide()
    {
        if (instance.IsAlive()) instance.SelfHide();
    }

    public void SelfShow() => GetComponent<ViewDisplay>()?.Show();

    public void SelfHide() => GetComponent<ViewDisplay>()?.Hide();
}
