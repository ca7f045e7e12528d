using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A chain of panels: each <see cref="Play"/> hides the panel shown and shows the next 0.8 s later.</summary>
public sealed class UIButtonChange : Component
{
    public ViewItemDisplay[] viewItems = [];
    public int index;

    public void Play() => ShowNext();

    public void ShowNext()
    {
        // Past the last panel there is nothing to show; the caller is meant to stop there.
        if (index + 1 >= viewItems.Length) return;
        viewItems[index]?.Hide();
        index++;
        Invoke(nameof(ShowItem), 0.8f);
    }

    public void ShowItem()
    {
        if (index < viewItems.Length) viewItems[index]?.Show();
    }
}
