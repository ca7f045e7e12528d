/*
 * Checks the text form of an outfit: one tag is written as "{type|item}", and a saved outfit is a
 * run of such entries, mostly parted by "&". Entries cuts the run into pieces, and FromJsonData
 * reads one piece and says whether it could.
 */
namespace CandyWorks.Game.Tests.DressUpSystem;

public sealed class DressUpDataItemTests
{
    /// <summary>
    /// The first bar after the brace splits the names, so "{toufa|tf2|b}" gives "tf2|b" as the
    /// item. Text outside the braces is dropped, and empty names are accepted.
    /// </summary>
    [Theory]
    [InlineData("{toufa|tf2}", true, "toufa", "tf2")]
    [InlineData("{|}", true, "", "")]
    [InlineData("x{toufa|tf2}y", true, "toufa", "tf2")]
    [InlineData("{toufa|tf2|b}", true, "toufa", "tf2|b")]
    [InlineData("toufa|tf2", false, "", "")]
    [InlineData("{toufa tf2}", false, "", "")]
    [InlineData("|{toufa}", false, "", "")]
    [InlineData("{toufa}|tf2", false, "", "")]
    [InlineData("}toufa|{", false, "", "")]
    [InlineData("", false, "", "")]
    public void An_entry_reads_back_only_in_the_order_brace_bar_brace(string text, bool reads, string type, string item)
    {
        // The preset names show that a failed read leaves both fields untouched.
        var tag = new DressUpDataItem { typeName = "before", itemName = "before" };
        Assert.Equal(reads, tag.FromJsonData(text));
        Assert.Equal(reads ? type : "before", tag.typeName);
        Assert.Equal(reads ? item : "before", tag.itemName);
    }

    [Fact]
    public void An_entry_written_reads_back_as_the_same_tag()
    {
        var tag = new DressUpDataItem { typeName = "qunzi", itemName = "qz2" };
        Assert.Equal("{qunzi|qz2}", tag.ToJsonData());
        Assert.Equal("qunzi|qz2", tag.FullKey);
        var back = new DressUpDataItem();
        Assert.True(back.FromJsonData(tag.ToJsonData()));
        Assert.Equal(tag.FullKey, back.FullKey);
    }

    /// <summary>
    /// Only case is ignored: a trailing space or a longer word makes it an ordinary item.
    /// </summary>
    [Theory]
    [InlineData("Clear", true)]
    [InlineData("clear", true)]
    [InlineData("CLEAR", true)]
    [InlineData("cLeAr", true)]
    [InlineData("Clear ", false)]
    [InlineData("Clearance", false)]
    [InlineData("", false)]
    public void The_clear_item_is_clear_in_any_case(string item, bool clear) =>
        Assert.Equal(clear, new DressUpDataItem { itemName = item }.isClearItem);

    /// <summary>
    /// A closing brace ends an entry even without "&amp;", and empty pieces are dropped. Pieces
    /// such as "junk" are kept, so it is left to FromJsonData to refuse them.
    /// </summary>
    [Theory]
    [InlineData("{a|b}&{c|d}&", new[] { "{a|b}", "{c|d}" })]
    [InlineData("", new string[0])]
    [InlineData("&&&", new string[0])]
    [InlineData("{a|b}{c|d}", new[] { "{a|b}", "{c|d}" })]
    [InlineData("{a|b}&junk&{c|d}", new[] { "{a|b}", "junk", "{c|d}" })]
    [InlineData("{a|b}tail", new[] { "{a|b}", "tail" })]
    public void A_saved_outfit_splits_into_its_entries(string text, string[] entries) =>
        Assert.Equal(entries, DressUpSystemBase.Entries(text));
}
