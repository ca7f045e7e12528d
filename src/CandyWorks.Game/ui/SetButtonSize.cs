using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Makes its object half as big again on long screens (ratio above 1.5 or below 0.5).</summary>
public sealed class SetButtonSize : Component
{
    protected override void OnStart()
    {
        var screen = Runtime.Screen;
        if (!ScreenShape.IsLongScreen(screen.Width, screen.Height)) return;
        var s = Node.LocalScale;
        Node.LocalScale = new Vector3(s.X * 1.5f, s.Y * 1.5f, s.Z);
    }
}
