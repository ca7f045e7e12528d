using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The second more-games button: the start canvas's second panel; nothing on Google and the other channels.</summary>
public sealed class MoreGameBtn2 : Component
{
    protected override void OnStart() => GetComponent<Button>()?.OnClick.AddListener(Click);

    public void Click()
    {
        switch (MyADManager.Instance?.aDType)
        {
            case ADType.Honor or ADType.Oppo or ADType.Vivo: MoreGameRoutes.DomesticView2(); break;
            case ADType.HonorHaiWai: MoreGameRoutes.OverseasView2(); break;
        }
    }
}
