using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Shows the items of a list one at a time, held by components such as a countdown. <see cref="ShowNext"/>
/// hides the item shown and shows the next; with <see cref="displayLastItem"/> the last item stays and the
/// finish comes when it appears, without it the finish comes on the step past the last.
/// </summary>
[Serializable]
public class ItemDisplayInOrder
{
    public Node? displayTranParent;
    public Node[] displayArray = [];
    public DisplayAnimType displayAnimType = DisplayAnimType.Fade;
    public int currentIndex;
    public bool autoDisplayFirstItem;
    public bool displayLastItem = true;
    public GameEvent finishEvent = new();

    const float ItemTime = 0.5f;
    const float FastTime = 0.1f;

    public int count => displayArray.Length;

    public virtual void Init()
    {
        if (displayArray.Length == 0 && displayTranParent is not null)
        {
            displayArray = new Node[displayTranParent.ChildCount];
            for (int i = 0; i < displayArray.Length; i++) displayArray[i] = displayTranParent.GetChild(i);
        }
        HideAllImmediate();
        currentIndex = -1;
        if (autoDisplayFirstItem) ShowNext();
    }

    public virtual void Play()
    {
        HideAllImmediate();
        currentIndex = -1;
        ShowNext();
    }

    /// <summary>One step on; false (with the finish) once the list has nothing more to show.</summary>
    public virtual bool ShowNext()
    {
        int i = currentIndex;
        currentIndex = i + 1;
        if (!(displayLastItem && i == count - 1)) SetShown(i, false);
        SetShown(i + 1, true);
        if (i + 1 < count - (displayLastItem ? 1 : 0)) return true;
        finishEvent.Invoke();
        return false;
    }

    /// <summary>One step back; false (with the finish) once the first item is shown.</summary>
    public virtual bool ShowFinal()
    {
        int i = currentIndex;
        currentIndex = i - 1;
        SetShown(i, false);
        SetShown(i - 1, true);
        if (i - 1 > 0) return true;
        finishEvent.Invoke();
        return false;
    }

    public void HideAllImmediate()
    {
        foreach (var item in displayArray)
        {
            if (!item.IsAlive()) continue;
            StopTweens(item);
            item.GetOrAddComponent<CanvasGroup>().Alpha = 0f;
        }
    }

    public void ShowItem(Node? item, bool isShow, float duration)
    {
        if (!item.IsAlive()) return;
        StopTweens(item);
        switch (displayAnimType)
        {
            case DisplayAnimType.Fade:
                MyUGUI.Fade(item, isShow, duration);
                break;
            case DisplayAnimType.FadeFast:
                MyUGUI.Fade(item, isShow, FastTime);
                break;
            case DisplayAnimType.Scale:
                if (isShow) MyUGUI.ScaleAndFade(item, true, ItemTime, Ease.OutBack);
                else MyUGUI.Fade(item, 0f, FastTime);
                break;
        }
    }

    public void SetDisplay(int index, bool value)
    {
        if (index < 0 || index >= count) return;
        ShowItem(displayArray[index], value, ItemTime);
    }

    void SetShown(int index, bool isShow)
    {
        if (index >= 0 && index < count) ShowItem(displayArray[index], isShow, ItemTime);
    }

    // The item's own tweens and those of its group alpha, which is where its fades run.
    static void StopTweens(Node item)
    {
        item.CancelTweens();
        if (item.GetComponent<CanvasGroup>() is { } group) Tweens.CancelAll(group);
    }
}
