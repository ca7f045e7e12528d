using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The single-icon more-games button of HonorHaiWai: it wobbles every 2 s and shows another of the overseas canvas's apps every 5 s.</summary>
public sealed class DanGeMoreGameBtn : Component
{
    public Node? rotateSlot;
    public RecommendedGameDisplayItem? item;

    protected override void OnStart()
    {
        if (MyADManager.Instance is not { aDType: ADType.HonorHaiWai }) Node.SetActive(false);
    }

    protected override void OnUpdate()
    {
        var limit = LimitExec.Instance;
        if (limit.IsUsable("Rotate", 2f, this) && rotateSlot.IsAlive())
        {
            rotateSlot.FinishTweens();
            rotateSlot.PunchTurn(new Vector3(0, 0, 20), 1f, 4, 5f).WithEase(Ease.Linear);
        }
        if (limit.IsUsable("ChangeImage", 5f, this) && item.IsAlive() && Canvas_Start_Honor_overseas.Instance?.GetRandomAppData() is { } app)
        {
            item.SetData(app);
            item.ShowImageWithAnim(null);
        }
    }
}
