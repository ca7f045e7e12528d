using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>One dress-up item: its id within its type, the icon shown in the list and up to three worn-part templates.</summary>
public sealed class DressDataItem
{
    public int id;
    public Node? iconPrefab;
    public Node? prefab;
    public Node? prefab2;
    public Node? prefab3;
}
