using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The oven's tray slot: the piped tray slides in, and 1 s later the level shuts the door.</summary>
public sealed class KaoxiangAnim : DragItemAnimLauncher
{
    public const float EndDelay = 1f;

    public override void AnimPlay(Node targetGO)
    {
        base.AnimPlay(targetGO);
        LevelSteps.SmallSuccess(Node);
        targetGO.SetActive(false);
        Node.SetActive(true);
        LevelSteps.After(EndDelay, () => Lv6GameManager.Instance?.TuopanEnd());
    }
}
