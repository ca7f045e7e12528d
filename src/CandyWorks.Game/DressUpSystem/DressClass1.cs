using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>One dress-up category: its type and the icon its button shows.</summary>
public sealed class DressClass1
{
    public DressType type;
    public Node? iconPrefab;
}
