using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A category button found by the set-up scan, with its type.</summary>
public sealed class DressUpTypePackage
{
    public DressType dressType;
    public Node? spriteTran;
}
