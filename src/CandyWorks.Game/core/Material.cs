using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A plain-colour material: what a camera's screen fade covers the view with.</summary>
public sealed class Material
{
    public Color color = Color.Black;
}
