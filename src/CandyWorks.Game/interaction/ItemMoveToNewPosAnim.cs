using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A place the dropped tool moves to and keeps as its new home.</summary>
public sealed class ItemMoveToNewPosAnim : DragItemAnimLauncher
{
    /// <summary>Unset: the animation's own object.</summary>
    [SceneOptional] public Node? slot;
    /// <summary>The last dropped tool (set by each drop).</summary>
    [SceneOptional] public Node? target;
    public string soundName = "";
    public readonly GameEvent itemMoveToEvent = new();

    protected override void OnStart() => slot ??= Node;

    public void Play() { }

    public override void AnimPlay(Node targetGO)
    {
        base.AnimPlay(targetGO);
        target = targetGO;
        KitAnimTool.Raycasts(targetGO, false);
        KitAnimTool.OverrideSorting(targetGO, false);
        var place = slot ?? Node;
        targetGO.SetParent(place, keepWorld: true);
        targetGO.MoveLocalTo(Vector3.Zero, 0.2f);
        targetGO.ScaleTo(1f, 0.2f);
        if (soundName.Length > 0) MyPlaySound.Play(soundName);
        MyDelayInvoke.Run(0.2f, () =>
        {
            if (!targetGO.IsAlive()) return;
            itemMoveToEvent.Invoke();
            KitAnimTool.Raycasts(targetGO, true);
            if (targetGO.GetComponent<DragItem>() is { } tool)
            {
                if (place.IsAlive()) tool.ChangeParent(place);
                tool.ContinueCtrl();
            }
        });
    }

    /// <summary>The last dropped tool takes presses again.</summary>
    public void DragItemUnlock() => KitAnimTool.Raycasts(target, true);
}
