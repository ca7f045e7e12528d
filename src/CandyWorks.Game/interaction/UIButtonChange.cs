using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A chain of panels: each <see cref="Play"/> hides the panel shown and shows the next 0.8 s later, starting its step chain.</summary>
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

    /// <summary>Shows the panel at <see cref="index"/> and starts the step chain it carries.</summary>
    public void ShowItem()
    {
        if (index >= viewItems.Length || !viewItems[index].IsAlive()) return;
        var panel = viewItems[index];
        panel.Show();
        UIInteractiveManager.On(panel.Node)?.Play();
    }
}
