using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The tag on every category button, item button and worn part of the dress-up screen: a type and an item, which
/// tie an item button to its worn part. Lists find their dress-up cells by it. The item "Clear" stands for nothing of its type.
/// </summary>
public class DressUpDataItem : Component
{
    public const string ClearItemName = "Clear";

    public DressUpLayer dressUpLayer;
    public string typeName = "";
    public string itemName = "";

    public string FullKey => typeName + "|" + itemName;

    public bool isClearItem => IsClear(itemName);

    /// <summary>Whether an item name is the clear item, in any case.</summary>
    public static bool IsClear(string? itemName) => string.Equals(itemName, "clear", StringComparison.OrdinalIgnoreCase);

    /// <summary>The entry form of the saved outfit: "{type|item}".</summary>
    public string ToJsonData() => "{" + typeName + "|" + itemName + "}";

    /// <summary>Reads an entry of the form "{type|item}" into this tag; false, with the tag unchanged, when the text is not one.</summary>
    public bool FromJsonData(string text)
    {
        if (!TryParse(text, out var type, out var item)) return false;
        typeName = type;
        itemName = item;
        return true;
    }

    /// <summary>
    /// The type is the text between the first "{" and the first "|", the item the text between the first "|" and
    /// the first "}"; a text lacking one of the three, or with them in another order, is no entry.
    /// </summary>
    public static bool TryParse(string? text, out string type, out string item)
    {
        type = item = "";
        if (text is null) return false;
        int open = text.IndexOf('{', StringComparison.Ordinal);
        int bar = text.IndexOf('|', StringComparison.Ordinal);
        int close = text.IndexOf('}', StringComparison.Ordinal);
        if (open < 0 || bar < 0 || close < 0 || !(open < bar && bar < close)) return false;
        type = text[(open + 1)..bar];
        item = text[(bar + 1)..close];
        return true;
    }
}
