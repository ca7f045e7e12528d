using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The rolling pin worked against the shared slider: the dough flattens through four more pictures, at a quarter,
/// half and three quarters of the slider and when it is full; the finish event follows the success.
/// </summary>
public sealed class Lv9GanmianzhangAnim : SliderStirAnim
{
    public const string RollSound = "擀面杖";

    public bool tu3;
    /// <summary>The dough from a lump to the rolled sheet.</summary>
    public Node? image0;
    public Node? image1;
    public Node? image2;
    public Node? image3;
    public Node? image4;

    protected override string Sound => RollSound;

    protected override ref bool EndFlag => ref tu3;

    protected override void ApplyStages(float value, float max)
    {
        if (value > max * 0.25f && !tu0)
        {
            tu0 = true;
            Swap(image0, image1);
        }
        if (value > max * 0.5f && !tu1)
        {
            tu1 = true;
            Swap(image1, image2);
        }
        if (value > max * 0.75f && !tu2)
        {
            tu2 = true;
            Swap(image2, image3);
        }
    }

    protected override void EndPictures() => Swap(image3, image4);
}
