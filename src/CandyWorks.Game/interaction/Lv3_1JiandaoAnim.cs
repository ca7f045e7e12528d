using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A target that is cut away at once: it disappears, reports, and the tool goes on.</summary>
public sealed class Lv3_1JiandaoAnim : DragItemAnimLauncher
{
    public void Play() { }

    public override void AnimPlay(Node targetGO)
    {
        base.AnimPlay(targetGO);
        KitAnimTool.Raycasts(targetGO, false);
        Node.SetActive(false);
        finEvent.Invoke();
        KitAnimTool.Raycasts(targetGO, true);
        KitAnimTool.Continue(targetGO);
    }
}
