namespace CandyWorks.Game;

/// <summary>An ordered display that plays itself to the end, one item every <see cref="duration"/> / item count seconds.</summary>
[Serializable]
public class ItemDisplayInOrderAuto : ItemDisplayInOrder
{
    public bool AutoShowFirstItem = true;
    /// <summary>Seconds for the whole list.</summary>
    public float duration;

    public override void Init()
    {
        base.Init();
        if (AutoShowFirstItem && count > 0) MyUGUI.FadeImmediate(displayArray[0], 1f);
    }

    public override void Play()
    {
        currentIndex = AutoShowFirstItem ? 0 : -1;
        ShowNext();
    }

    public override bool ShowNext()
    {
        bool more = base.ShowNext();
        if (currentIndex < count - 1) MyDelayInvoke.Run(duration / count, () => ShowNext());
        return more;
    }
}
