using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The size a list or grid gives this object; a negative value leaves that side to the object's own rectangle.</summary>
public sealed class LayoutElement : Component
{
    public float preferredWidth = -1f;
    public float preferredHeight = -1f;
}
