using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The chocolate bag's target on the pot: the dropped bag tips over the pot and gives way to the tipped bag
/// (<see cref="itemdao"/>), whose pieces the player then taps into the pot.
/// </summary>
public sealed class QiaokelikuaiAnim : TipOverAnim
{
    /// <summary>The tipped bag, hidden until the drop; carries <see cref="QiaokelikuaiAnim1"/>.</summary>
    public Node? itemdao;

    protected override Node? Tipped => itemdao;
}
