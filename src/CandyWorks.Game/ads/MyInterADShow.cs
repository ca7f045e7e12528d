using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Asks for one interstitial when its scene starts, by its flags, at most once per 8 s; never on Oppo and Vivo.</summary>
public sealed class MyInterADShow : Component
{
    public bool IsAutoShowGGInter = true;
    public bool IsAutoShowCBInter;
    public bool IsAutoShowJuHeInter;

    protected override void OnCreate()
    {
        if (MyADManager.Instance is not { } hub || hub.aDType is ADType.Oppo or ADType.Vivo) return;
        ShowAD();
    }

    public void ShowAD()
    {
        if (MyADManager.Instance is not { } hub) return;
        if (!LimitExec.Instance.IsUsable("InterAD", 8f, hub)) return;
        if (IsAutoShowGGInter) hub.ShowAdmobInterstitial();
        else if (IsAutoShowCBInter) hub.ShowChartBoostInterstitial();
        else if (IsAutoShowJuHeInter) hub.ShowJuHeInterstitial();
    }
}
