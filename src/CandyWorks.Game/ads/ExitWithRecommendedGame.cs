using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The domestic exit dialog, which the back key opens on the domestic channels.</summary>
public sealed class ExitWithRecommendedGame : ExitDialogBase
{
    sealed class First
    {
        public ExitWithRecommendedGame? dialog;
    }

    /// <summary>The dialog that woke first while none was there, or null.</summary>
    public static ExitWithRecommendedGame? Instance => Runtime.CurrentOrNull?.Service<First>().dialog is { } d && d.IsAlive() ? d : null;

    protected override void OnCreate()
    {
        if (Instance is null) Runtime.Service<First>().dialog = this;
    }

    protected override void OnStart()
    {
        base.OnStart();
        backBtn?.OnClick.AddListener(Hide);
    }

    public override void Show()
    {
        BGView?.Show();
        scaleView?.Show();
        MyADManager.StaticHideBanner();
        isInit = true;
    }

    public override void Hide()
    {
        scaleView?.Hide();
        BGView?.Hide();
        MyDelayInvoke.Run(0.5f, MyADManager.StaticShowBanner);
    }
}
