namespace CandyWorks.Game;

/// <summary>Goods a supermarket customer has put in the basket: the goods name and how many.</summary>
public sealed class ShoppingItemInfo
{
    public string itemName = "";
    public int num;
}
