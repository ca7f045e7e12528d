using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Shows its object on a notch screen only.</summary>
public sealed class BangScreenView2 : Component
{
    protected override void OnStart() => MyUGUI.FadeImmediate(Node, ScreenShape.IsBangScreen() ? 1f : 0f);
}
