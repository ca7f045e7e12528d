using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The tray takes a copy of the real option put on it (its own look of that option) and sends the option home to its list.</summary>
public sealed class KitDemoTrayAnim : DragItemAnimLauncher
{
    public const string PutSound = "物品入场";

    public override void AnimPlay(Node targetGO)
    {
        base.AnimPlay(targetGO);
        GetComponent<ChangeDisplayManager>()?.ChangeDisplay(targetGO);
        targetGO.GetComponent<DragItem>()?.BackHome();
    }
}
