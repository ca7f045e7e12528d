using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Cross-fades the old picture out and the new one in over 0.5 s; every play operation does the same.</summary>
public sealed class ItemFadeChange : Component
{
    public Node? itemNew;
    public Node? itemOld;

    const float FadeTime = 0.5f;

    public void Play()
    {
        MyUGUI.Fade(itemOld, 0f, FadeTime);
        MyUGUI.Fade(itemNew, 1f, FadeTime);
    }

    public void Show() => Play();

    public void AnimPlay() => Play();

    public void PlayAnim() => Play();

    /// <summary>Finds the children "new" and "old" when either item is missing, showing the old and hiding the new.</summary>
    public void EditorInit()
    {
        if (itemNew is not null && itemOld is not null) return;
        itemNew = Node.FindChild("new");
        itemOld = Node.FindChild("old");
        if (itemNew is null || itemOld is null) return;
        MyUGUI.FadeImmediate(itemOld, 1f);
        MyUGUI.FadeImmediate(itemNew, 0f);
    }
}
