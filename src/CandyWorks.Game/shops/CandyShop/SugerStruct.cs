using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>One candy a customer can wish for, on the wish bubble's candy child named by its candy key.</summary>
public sealed class SugerStruct : Component
{
    /// <summary>The full sale price.</summary>
    public int price;

    public PackType packType => PackTypeOf(Name);

    /// <summary>The four candies with a pack of their own ask for it; every other candy for a plain pack.</summary>
    public static PackType PackTypeOf(string candy) => candy switch
    {
        CandyKeys.qiaokelitang => PackType.qiaokelitang,
        CandyKeys.bangbangtang => PackType.bangbangtang,
        CandyKeys.mianhuatang => PackType.mianhuatang,
        CandyKeys.chongqitang => PackType.chongqitang,
        _ => PackType.normal,
    };
}
