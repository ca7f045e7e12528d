using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Counts the clicks its button takes and pops it, so a developer screen shows which button answered.</summary>
public sealed class ButtonClickCount : Component
{
    public int clicks;

    protected override void OnStart() => GetComponent<Button>()?.OnClick.AddSceneListener(() =>
    {
        clicks++;
        MyUGUI.Spring(Node, 0.2f);
    });
}
