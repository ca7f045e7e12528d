namespace CandyWorks.Game;

/// <summary>Level 2's fridge shelf as the filled mould tray's target: the tray is shown inside, and a second later the fridge waits for its door to be shut.</summary>
public sealed class MujuAnim : PlaceAnim
{
    protected override bool SwitchOn => false;

    protected override void Placed() => Lv2BingxiangOP.Instance.Close();
}
