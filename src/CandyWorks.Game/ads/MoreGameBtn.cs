using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The more-games button: the right start canvas's first panel, the Oppo game page, or the store's publisher search.</summary>
public sealed class MoreGameBtn : Component
{
    protected override void OnStart() => GetComponent<Button>()?.OnClick.AddListener(Click);

    public void Click()
    {
        if (MyADManager.Instance is not { } hub) return;
        switch (hub.aDType)
        {
            case ADType.Google or ADType.HonorHaiWai: MoreGameRoutes.OverseasView1(); break;
            case ADType.Oppo when hub.isOppoGame: hub.MoreGame(); break;
            case ADType.Honor or ADType.Oppo or ADType.Vivo: MoreGameRoutes.DomesticView1(); break;
            default: MoreGameRoutes.StoreSearch(hub.companyType); break;
        }
    }
}
