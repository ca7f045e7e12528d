using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The second stir of level 1: the syrup and nuts become one lump; success comes at once.</summary>
public sealed class ChanziAnim2 : SliderStirAnim
{
    /// <summary>The syrup, hidden at the end.</summary>
    public Node? tangjiang;
    /// <summary>The nuts in the pot, hidden at the end.</summary>
    public Node? jianguo;
    /// <summary>The lump shown at the end.</summary>
    public Node? kuaizhuang;

    protected override float SuccessDelay => 0f;

    protected override ref bool EndFlag => ref tu2;

    protected override void ApplyStages(float value, float max) { }

    protected override void EndPictures()
    {
        LevelSteps.Hide(tangjiang);
        LevelSteps.Hide(jianguo);
        LevelSteps.Show(kuaizhuang);
    }
}
