using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The trash can: an order thrown into it is undone, the candy and the pack going back to their stocks.</summary>
public sealed class RabbishAnim : DragItemAnimLauncher
{
    /// <summary>The gift box's pack holder.</summary>
    public Node? pack;

    public override void AnimPlay(Node targetGO)
    {
        base.AnimPlay(targetGO);
        MyPlaySound.Play("掉落");
        targetGO.MoveTo(Node.Position, 1f);
        MyUGUI.Fade(targetGO, 0f, 1f).WhenDone(() =>
        {
            GetComponent<ViewItemDisplay>()?.Hide(true);
            ResetAll(targetGO);
            MapGameMGR.Instance.SugerSelectAgain();
        });
    }

    public void ResetAll(Node targetGO)
    {
        if (targetGO.GetComponent<DragItem>() is { } item)
        {
            item.isActive = false;
            item.BackHome();
            MyDelayInvoke.Run(0.2f, () => item.isInAction = false);
        }
        var box = DabaoBtnClick.Instance;
        box.ClearFlags();
        // The candy picture goes with the order, or it would stay in the box after the throw.
        if (box.sugerTemp.IsAlive()) box.sugerTemp.SetActive(false);
        if (!pack.IsAlive()) return;
        MyUGUI.FadeImmediate(pack, 1f);
        foreach (var child in pack.Children) child.SetActive(false);
    }
}
