using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The spoon in level 2's sugar syrup: the water goes and the syrup thickens in two stages.</summary>
public sealed class Lv2ShaoziAnim : SliderStirAnim
{
    public bool tu3;
    /// <summary>The syrup before stirring, after stages 1 and 2, and at the end.</summary>
    public Node? image0;
    public Node? image1;
    public Node? image2;
    public Node? image3;
    /// <summary>The water layer.</summary>
    public Node? shui;

    protected override ref bool EndFlag => ref tu3;

    protected override void ApplyStages(float value, float max)
    {
        if (value > 0.33f * max && !tu0)
        {
            tu0 = true;
            LevelSteps.SetActive(shui, false);
            Swap(image0, image1);
        }
        if (value > 0.66f * max && !tu1)
        {
            tu1 = true;
            Swap(image1, image2);
        }
    }

    protected override void EndPictures() => Swap(image2, image3);
}
