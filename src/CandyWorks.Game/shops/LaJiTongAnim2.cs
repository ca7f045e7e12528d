using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The trash can of the shelf swap: a stale goods item dropped on it falls in, and a second later counts.</summary>
public sealed class LaJiTongAnim2 : DragItemAnimLauncher
{
    public Node? slot;
    public Node? startPos;
    public Node? endPos;
    public readonly GameEvent AddScoreEvent = new();

    public override void AnimPlay(Node targetGO)
    {
        base.AnimPlay(targetGO);
        MyUGUI.Ray(targetGO, false, 0f);
        if (targetGO.GetComponent<DragItem>() is { } drag) drag.ChangeTopCanvasWhenDrag = false;
        if (targetGO.GetComponent<Canvas>() is { } canvas) canvas.OverrideSorting = false;
        targetGO.SetParent(slot ?? Node, true);
        if (startPos is not null) targetGO.MoveTo(startPos.Position, 0.2f);
        MyDelayInvoke.Run(0.2f, () =>
        {
            if (!targetGO.IsAlive()) return;
            if (endPos is not null) targetGO.MoveTo(endPos.Position, 1f).ThenCall(static () => MyPlaySound.Play("扔进垃圾箱"));
            MyDelayInvoke.Run(1f, AddScore);
        });
    }

    public void AddScore() => AddScoreEvent.Invoke();

    public void Finish() => finEvent.Invoke();
}
