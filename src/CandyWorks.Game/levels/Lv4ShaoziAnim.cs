using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Level 4's stirring spoon: past a third and two thirds of the slider the pot's contents change their look;
/// when the slider is full the pot shows its last look and the level goes on 2 s later through its manager.
/// </summary>
public sealed class Lv4ShaoziAnim : SliderStirAnim
{
    public bool tu3;
    public Node? image0;
    public Node? image1;
    public Node? image2;
    public Node? image3;

    protected override ref bool EndFlag => ref tu3;

    protected override void ApplyStages(float value, float max)
    {
        if (value > max * 0.33f && !tu0)
        {
            tu0 = true;
            Swap(image0, image1);
        }
        if (value > max * 0.66f && !tu1)
        {
            tu1 = true;
            Swap(image1, image2);
        }
    }

    protected override void EndPictures() => Swap(image2, image3);

    // The spoon hands the chain back to its manager; its finish event stays unraised.
    protected override void Finished() => Lv4GameManager.Instance?.ShaoziJiaobanEnd();
}
