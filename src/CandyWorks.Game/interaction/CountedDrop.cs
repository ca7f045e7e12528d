using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>What the counted drops share.</summary>
internal static class CountedDrop
{
    /// <summary>With a display on the component's object: show it and arm the tool 0.8 s later; else arm it now.</summary>
    public static void ShowAndArm(Component owner, DragItem? tool)
    {
        var display = owner.GetComponent<ViewItemDisplay>();
        if (display is null)
        {
            tool?.Play();
            return;
        }
        display.Show();
        if (tool is not null) MyDelayInvoke.Run(0.8f, () => { if (tool.IsAlive()) tool.Play(); });
    }
}
