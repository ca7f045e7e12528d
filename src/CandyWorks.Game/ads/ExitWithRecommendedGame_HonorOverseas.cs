using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The overseas exit dialog, which the back key opens on Google and HonorHaiWai.</summary>
public sealed class ExitWithRecommendedGame_HonorOverseas : ExitDialogBase
{
    sealed class First
    {
        public ExitWithRecommendedGame_HonorOverseas? dialog;
    }

    public static ExitWithRecommendedGame_HonorOverseas? Instance =>
        Runtime.CurrentOrNull?.Service<First>().dialog is { } d && d.IsAlive() ? d : null;

    protected override void OnCreate()
    {
        if (Instance is null) Runtime.Service<First>().dialog = this;
    }

    protected override void OnStart()
    {
        base.OnStart();
        backBtn?.OnClick.AddListener(() => Invoke(nameof(Hide), 0.3f));
    }

    public override void Show()
    {
        BGView?.Show();
        scaleView?.Show();
        MyADManager.StaticHideBanner();
    }

    public override void Hide()
    {
        scaleView?.Hide();
        BGView?.Hide();
        MyDelayInvoke.Run(0.2f, MyADManager.StaticShowBanner);
    }
}
