using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A rolling digit strip: its children are the digits stacked one below the other, <see cref="numHeight"/> apart,
/// the last repeating the first so the strip can wrap. It rolls one digit a step until it shows a given child or has
/// taken a given number of steps.
/// </summary>
public sealed class ScoreboardItem : Component
{
    public Node? contentRect;
    public float spentTimeWith1Num = 0.1f;
    public int currentValue;
    public int currentTotalValue;
    public int targetValue;
    public float numHeight = 55f;
    public bool forwardMovement = true;
    public int childCount;
    public int endTotalValue = -1;
    public int endValue = -1;

    readonly Action checkIsEnd;

    public ScoreboardItem() => checkIsEnd = CheckIsEnd;

    protected override void OnStart() => ReadChildCount();

    void ReadChildCount()
    {
        if (contentRect.IsAlive()) childCount = contentRect.ChildCount;
    }

    /// <summary>Rolls until the strip shows child <paramref name="value"/>; a value no child has rolls without end.</summary>
    public void ToNum(int value)
    {
        endValue = value;
        Step();
    }

    public void ToTotalNum(int target) => ToTotalNum(target, 0);

    /// <summary>
    /// Rolls <paramref name="target"/> - <paramref name="start"/> steps, the strip taken to show child
    /// <paramref name="start"/>. A target already reached (or behind the strip's direction) takes no step.
    /// </summary>
    public void ToTotalNum(int target, int start)
    {
        endTotalValue = target;
        currentValue = currentTotalValue = start;
        if (forwardMovement ? target <= start : target >= start) return;
        Step();
    }

    public void LoopRun() => ToNum(-1);

    public void Test() => ToNum(6);

    void Step()
    {
        if (forwardMovement) ToNext();
        else ToPrevious();
    }

    public void ToNext()
    {
        if (!contentRect.IsAlive()) return;
        if (childCount == 0) ReadChildCount();
        if (currentValue + 1 == childCount)
        {
            currentValue = 0;
            PutAt(0f);
        }
        currentValue++;
        currentTotalValue++;
        Roll();
    }

    public void ToPrevious()
    {
        if (!contentRect.IsAlive()) return;
        if (childCount == 0) ReadChildCount();
        if (currentValue == 0)
        {
            currentValue = childCount - 1;
            PutAt(numHeight * currentValue);
        }
        currentValue--;
        currentTotalValue--;
        Roll();
    }

    void PutAt(float y)
    {
        var p = contentRect!.LocalPosition;
        contentRect.LocalPosition = new Vector3(p.X, y, 0f);
    }

    void Roll() => contentRect!.MoveLocalYTo(numHeight * currentValue, spentTimeWith1Num).WithEase(Ease.Linear).WhenDone(checkIsEnd);

    public void CheckIsEnd()
    {
        if (endValue >= 0 && endValue == currentValue) return;
        if (endTotalValue >= 0 && endTotalValue == currentTotalValue) return;
        Step();
    }
}
