using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The gift box's candy holder, the drop target of the jars: takes one candy of the dropped jar from stock and
/// shows that candy in the box (its children are the ten candy pictures in shelf order).
/// </summary>
public sealed class SugerAnim : GiftBoxHolder
{
    /// <summary>The shelf's stock buttons.</summary>
    public Node? tangguoxu;

    public override void AnimPlay(Node targetGO)
    {
        MapGameMGR.Instance.sugerTargetGOTemp = targetGO;
        Receive(targetGO);
        var shelf = targetGO.Parent;

        var box = DabaoBtnClick.Instance;
        int index = CandyKeys.IndexOf(targetGO.Name);
        if (index >= 0)
        {
            LEVELGM.Instance.CandyObject(targetGO.Name)?.GetComponent<TangguoGM>()?.Decrease();
            if (index < Node.ChildCount)
            {
                var shown = Node.GetChild(index);
                shown.SetActive(true);
                box.sugerTemp = shown;
            }
        }
        DabaoBtnClick.SetArmed(shelf, false);
        // With a pack already in the box, the packs stay put: a second pack would be taken from stock for nothing.
        if (!box.packComplete) BaozhuangActive();
        box.sugerComplete = true;
        box.CompleteCheck();
        TargetGOCountCheck(targetGO);
    }

    /// <summary>Arms every pack.</summary>
    public void BaozhuangActive() => DabaoBtnClick.SetArmed(MapGameMGR.Instance.baozhuang, true);

    /// <summary>Hides the dropped jar when its stock is used up.</summary>
    public void TargetGOCountCheck(Node targetGO)
    {
        if (!tangguoxu.IsAlive()) return;
        foreach (var button in tangguoxu.Children)
        {
            if (button.Name != targetGO.Name) continue;
            if (button.GetComponent<TangguoGM>() is { currentCount: <= 0 }) targetGO.SetActive(false);
            return;
        }
    }
}
