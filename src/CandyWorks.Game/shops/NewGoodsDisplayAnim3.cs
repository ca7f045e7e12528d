using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A chosen shelf place: the fresh goods item dropped on it settles there and counts a second later.</summary>
public sealed class NewGoodsDisplayAnim3 : DragItemAnimLauncher
{
    public override void AnimPlay(Node targetGO)
    {
        base.AnimPlay(targetGO);
        MyUGUI.Ray(targetGO, false, 0f);
        if (targetGO.GetComponent<Canvas>() is { } canvas) canvas.OverrideSorting = true;
        var place = Node;
        targetGO.SetParent(place.Parent ?? place, true);
        targetGO.MoveTo(place.Position, 0.2f);
        MyDelayInvoke.Run(0.2f, () =>
        {
            if (!place.IsAlive()) return;
            ParticleManager.SmallSuccess(place);
            MyPlaySound.SmallSuccess();
            MyDelayInvoke.Run(1f, () => ReplenishmentGame2.Instance.MoveInAddScore(place));
        });
    }
}
