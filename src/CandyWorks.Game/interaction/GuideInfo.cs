using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A hint set in the scene as a field of a step, which plays itself through the guide overlay.</summary>
[Serializable]
public sealed class GuideInfo
{
    public GuideType guideType;
    public Node? shakeTran;
    public Node? clickTran;
    public Node? arrowTran;
    public Node? dragItemTran;
    public Node? dragTargetTran;

    public bool isNull => guideType == GuideType.Null;

    /// <summary>Shakes, points, shows the arrow or slides the hand once from the tool to its target, as its type says.</summary>
    public void Play()
    {
        switch (guideType)
        {
            case GuideType.Shake:
                MyUGUI.PunchRotation(shakeTran);
                break;
            case GuideType.Click:
                if (clickTran.IsAlive()) Tishi.Overlay?.CreateAt(clickTran);
                break;
            case GuideType.Arrow:
                if (arrowTran.IsAlive()) Tishi.Overlay?.CreateArrowAt(arrowTran);
                break;
            case GuideType.Drag:
                if (dragItemTran.IsAlive() && dragTargetTran.IsAlive()) Tishi.Overlay?.CreateAt(dragItemTran, dragTargetTran);
                break;
        }
    }
}
