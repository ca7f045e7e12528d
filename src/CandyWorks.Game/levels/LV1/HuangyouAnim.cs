using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The butter's target over the pot: the dropped block tips onto the butter knife and gives way to the slicing
/// object (<see cref="huangyoudao"/>), whose slices the player then taps into the pot.
/// </summary>
public sealed class HuangyouAnim : TipOverAnim
{
    /// <summary>The butter knife with the butter, inactive until the butter arrives; carries <see cref="HuangyouDaoAnim"/>.</summary>
    public Node? huangyoudao;

    protected override Node? Tipped => huangyoudao;
}
