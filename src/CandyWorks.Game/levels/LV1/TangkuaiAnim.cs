namespace CandyWorks.Game;

/// <summary>The fridge shelf as the slab's target: the slab is shown inside, and a second later the fridge waits for its door to be shut.</summary>
public sealed class TangkuaiAnim : PlaceAnim
{
    protected override bool SwitchOn => false;

    protected override void Placed() => Lv1BingxiangOP.Instance.Close();
}
