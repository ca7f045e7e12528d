using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The tag on every category button, item button and worn part of the dress-up screen. Lists find their
/// dress-up cells by it.
/// </summary>
public class DressUpDataItem : Component
{
    public DressUpLayer dressUpLayer;
    public string typeName = "";
    public string itemName = "";
}
