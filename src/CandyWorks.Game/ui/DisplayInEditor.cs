using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A helper seen only while a scene is laid out: hidden (group alpha 0) as soon as it exists in the game.</summary>
public sealed class DisplayInEditor : Component
{
    protected override void OnCreate() => MyUGUI.FadeImmediate(Node, 0f);
}
