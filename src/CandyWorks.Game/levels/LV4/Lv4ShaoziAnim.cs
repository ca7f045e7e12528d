namespace CandyWorks.Game;

/// <summary>
/// Level 4's stirring spoon: past a third and two thirds of the slider the pot's contents change their look;
/// when the slider is full the pot shows its last look and the level goes on 2 s later through its manager.
/// </summary>
public sealed class Lv4ShaoziAnim : PictureStirAnim
{
    // The spoon hands the chain back to its manager; its finish event stays unraised.
    protected override void Finished() => Lv4GameManager.Instance?.ShaoziJiaobanEnd();
}
