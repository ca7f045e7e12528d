using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A box that takes the dropped item in along its way (<see cref="startPos"/> to <see cref="endPos"/>) and keeps it: the item's home becomes its place in <see cref="content"/>.</summary>
public sealed class Item2BoxAnim : DragItemAnimLauncher
{
    public Node? startPos;
    public Node? endPos;
    public Node? content;

    public void Play() { }

    public override void AnimPlay(Node targetGO)
    {
        base.AnimPlay(targetGO);
        KitAnimTool.Raycasts(targetGO, false);
        KitAnimTool.OverrideSorting(targetGO, false);
        if (content.IsAlive()) targetGO.SetParent(content, keepWorld: true);
        var way = Tweens.Sequence(targetGO);
        if (startPos.IsAlive()) way.Then(targetGO.MoveTo(startPos.Position, 0.2f));
        way.ThenCall(() =>
        {
            if (!targetGO.IsAlive()) return;
            if (endPos.IsAlive()) targetGO.MoveTo(endPos.Position, 0.5f);
            MyDelayInvoke.Run(0.5f, () => InTheBox(targetGO));
        });
    }

    void InTheBox(Node item)
    {
        if (!item.IsAlive() || item.GetComponent<DragItem>() is not { } tool) return;
        KitAnimTool.Raycasts(item, true);
        tool.ChangeParent(content.IsAlive() ? content : item.Parent!);
        tool.ContinueCtrl();
    }
}
