using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>What the set-up scan found of one type: the parent of its item icons and up to three parents of its worn parts.</summary>
public sealed class DressUpResourcePackage
{
    public DressType dressType;
    public Node? iconPackage;
    public Node? prefab1Package;
    public Node? prefab2Package;
    public Node? prefab3Package;
}
