using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A progress bar drawn as a filled image (<see cref="display"/>) with an optional head picture that travels
/// from the start marker to the end marker with the value, and a change event raised at most every 0.5 s.
/// </summary>
public class ProgressBar2 : ProgressBar
{
    const float EventInterval = 0.5f;

    public ProgressBarDisplay? display;
    public Node? headImg;
    public Node? headImgStartPos;
    public Node? headImgEndPos;
    public readonly GameEvent valueChangeEvent = new();

    /// <summary>Puts the head on the start marker and shows the bar; a bar that was hidden starts empty.</summary>
    public override void ShowWithZero()
    {
        if (headImg.IsAlive() && headImgStartPos.IsAlive()) headImg.Position = headImgStartPos.Position;
        if (Show() && display.IsAlive() && display.fill.IsAlive()) display.fill.FillAmount = 0f;
    }

    public override void UpdateValue(float value, float duration)
    {
        if (display.IsAlive()) display.UpdateValue(value, duration);
        if (headImg.IsAlive() && headImgStartPos.IsAlive() && headImgEndPos.IsAlive())
        {
            headImg.SetParent(headImgEndPos, keepWorld: true);
            // The head sits where the value has got to between the markers, the end marker at 1.
            var start = headImgStartPos.Position;
            var world = start + (headImgEndPos.Position - start) * value;
            headImg.MoveLocalTo(headImgEndPos.InverseTransformPoint(world), duration).WithEase(Ease.Linear);
        }
        if (LimitExec.Instance.IsUsable("UpdateValue", EventInterval, this)) valueChangeEvent.Invoke();
    }

    public override void Hide(bool check)
    {
        base.Hide(check);
        if (display.IsAlive() && display.fill.IsAlive()) Tweens.CancelAll(display.fill);
    }
}
