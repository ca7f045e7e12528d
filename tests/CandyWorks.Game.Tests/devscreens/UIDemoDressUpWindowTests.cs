using CandyWorks.Game.Tests.scenes;

namespace CandyWorks.Game.Tests.Window;

/// <summary>
/// The dress-up demo drawn in a real window: the coat list open, a new coat on, and the face close up in earrings.
/// Set CANDYWORKS_DRESSUP_SHOTS to a folder to keep the pictures.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class UIDemoDressUpWindowTests
{
    [SkippableFact]
    public void The_child_is_drawn_in_a_new_coat_and_close_up_in_earrings()
    {
        Skip.If(WindowSupport.WhyNoWindow is not null, WindowSupport.WhyNoWindow);
        using var play = new UIDemoDressUpPlayer();
        using var shots = new ShotFolder("CANDYWORKS_DRESSUP_SHOTS", play.Host.Runtime);
        play.Host.RunSeconds(4.5f);
        play.TapItem(5);
        shots.Shot("dressup-1-coat.png");
        play.DragUp(play.Categories, 300);
        play.TapCategory(CandyWorks.Game.DressType.Earring);
        play.TapItem(2);
        shots.Shot("dressup-2-earrings.png");
        play.DragUp(play.Categories, -300);
        play.TapCategory(CandyWorks.Game.DressType.Pants);
        play.TapItem(1);
        play.DragUp(play.Categories, 150);
        play.TapCategory(CandyWorks.Game.DressType.Hair);
        play.TapItem(4);
        shots.Shot("dressup-3-hair.png");
        Assert.Equal([2], play.Worn("Entity1_耳环"));
    }
}
