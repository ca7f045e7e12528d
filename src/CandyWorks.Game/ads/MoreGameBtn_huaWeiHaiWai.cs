using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A more-games button that opens the start canvas's first panel on the domestic and overseas channels.</summary>
public sealed class MoreGameBtn_huaWeiHaiWai : Component
{
    public Button? moreGameBtn;

    protected override void OnStart() => moreGameBtn?.OnClick.AddListener(Click);

    public void Click()
    {
        switch (MyADManager.Instance?.aDType)
        {
            case ADType.Google or ADType.HonorHaiWai: MoreGameRoutes.OverseasView1(); break;
            case ADType.Honor or ADType.Oppo or ADType.Vivo: MoreGameRoutes.DomesticView1(); break;
        }
    }
}
