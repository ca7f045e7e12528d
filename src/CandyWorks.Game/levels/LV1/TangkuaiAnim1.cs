namespace CandyWorks.Game;

/// <summary>The place outside the fridge as the chilled slab's target: the slab is put down there, and a second later level 1 goes on to the knife.</summary>
public sealed class TangkuaiAnim1 : PlaceAnim
{
    protected override bool SwitchOn => true;

    protected override void Placed() => Lv1GameManager.Instance?.BingxiangEnd();
}
