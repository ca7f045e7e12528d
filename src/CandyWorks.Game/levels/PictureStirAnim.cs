using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A slider stir whose pot shows four looks: past a third and two thirds of the slider the contents change their
/// picture, and when the slider is full they show the last one.
/// </summary>
public abstract class PictureStirAnim : SliderStirAnim
{
    public bool tu3;
    /// <summary>The contents before stirring, after the two stages, and at the end.</summary>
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
}
