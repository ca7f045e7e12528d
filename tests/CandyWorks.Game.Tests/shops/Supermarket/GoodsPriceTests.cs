/*
 * Ties the goods name list to the sale and purchase price tables, then checks that the price
 * lookups and the till's sum agree with them, with unknown and empty names priced at 0.
 */
namespace CandyWorks.Game.Tests.shops;

public sealed class GoodsPriceTests
{
    [Fact]
    public void Both_price_tables_hold_every_goods_name_and_no_other()
    {
        var names = ShoppingItemInfo.ShoppingItemName;
        Assert.Equal(92, names.Distinct().Count());
        // Dictionary keys are unique, so a duplicate in names would fail here too.
        Assert.Equal(names.Order(), MyConst.ConstPrice.Keys.Order());
        Assert.Equal(names.Order(), MyConst.ConstPurchasePrice.Keys.Order());
    }

    [Theory]
    [InlineData("香蕉", 2, 1)]
    [InlineData("yinliao10", 2, 1)]
    [InlineData("U盘", 2, 1)]
    [InlineData("鸡", 2, 1)]
    [InlineData("banana", 0, 0)]
    [InlineData("", 0, 0)]
    public void A_goods_sells_and_is_bought_in_at_its_table_prices_and_another_name_has_none(string name, int sale, int purchase)
    {
        // A known goods at 2 makes the takings below 3 * 2 + 2 = 8; an unknown name adds nothing
        // and leaves the 2 of the one 香蕉.
        Assert.Equal(sale, ShoppingItemInfo.GetPrice(name));
        Assert.Equal(purchase, ShoppingItemInfo.GetPurchasePrice(name));
        // Three of it and one 香蕉 at the till.
        Assert.Equal(3 * sale + 2, SupermarketDisplayCtrl.Takings([new() { itemName = name, num = 3 }, new() { itemName = "香蕉", num = 1 }]));
    }
}
