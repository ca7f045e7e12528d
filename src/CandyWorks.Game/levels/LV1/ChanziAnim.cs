using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The first stir of level 1: the butter and marshmallows melt in three stages into the syrup.</summary>
public sealed class ChanziAnim : SliderStirAnim
{
    public bool tu3;
    /// <summary>The butter in the pot before stirring and after stages 1, 2 and 3.</summary>
    public Node? wanli_huangyou;
    public Node? huangyou_jiaoban0;
    public Node? huangyou_jiaoban1;
    public Node? huangyou_jiaoban2;
    /// <summary>The marshmallows in the pot, the same four states.</summary>
    public Node? wanli_mianhuatang;
    public Node? mianhuatang_jiaoban0;
    public Node? mianhuatang_jiaoban1;
    public Node? mianhuatang_jiaoban2;
    /// <summary>The finished syrup.</summary>
    public Node? tangjiang;

    protected override ref bool EndFlag => ref tu3;

    protected override void ApplyStages(float value, float max)
    {
        if (value > 0.25f * max && !tu0)
        {
            tu0 = true;
            Swap(wanli_huangyou, huangyou_jiaoban0);
            Swap(wanli_mianhuatang, mianhuatang_jiaoban0);
        }
        if (value > 0.5f * max && !tu1)
        {
            tu1 = true;
            Swap(huangyou_jiaoban0, huangyou_jiaoban1);
            Swap(mianhuatang_jiaoban0, mianhuatang_jiaoban1);
        }
        if (value > 0.75f * max && !tu2)
        {
            tu2 = true;
            Swap(huangyou_jiaoban1, huangyou_jiaoban2);
            Swap(mianhuatang_jiaoban1, mianhuatang_jiaoban2);
        }
    }

    protected override void EndPictures()
    {
        LevelSteps.Hide(huangyou_jiaoban2);
        LevelSteps.Hide(mianhuatang_jiaoban2);
        LevelSteps.Show(tangjiang);
    }
}
