using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The gift box's pack holder, the drop target of the packs: shows the dropped pack in the box (its children are
/// the pack pictures "0" to "9") and takes one pack from stock.
/// </summary>
public sealed class PackAnim : GiftBoxHolder
{
    public override void AnimPlay(Node targetGO)
    {
        MapGameMGR.Instance.packTargetGOTemp = targetGO;
        Receive(targetGO);
        var row = targetGO.Parent;

        var box = DabaoBtnClick.Instance;
        string name = targetGO.Name;
        if (name.Length == 1 && name[0] >= '0' && name[0] <= '9')
        {
            int index = name[0] - '0';
            if (index < Node.ChildCount)
            {
                var shown = Node.GetChild(index);
                shown.SetActive(true);
                box.packTemp = shown;
            }
        }
        DabaoBtnClick.SetArmed(row, false);
        box.packComplete = true;
        box.CompleteCheck();
        PackNumDecrease(targetGO);
    }

    public void PackNumDecrease(Node targetGO) => targetGO.GetComponent<PackMGR>()?.PackCountCheck();
}
