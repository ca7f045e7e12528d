using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>One touch area of a set of continuous targets, with what it shows and hides: scene data only.</summary>
[Serializable]
public struct TouchPack
{
    public Node? touchGO;
    public Node[] displayTranArray;
    public Node[] hideTranArray;
}
