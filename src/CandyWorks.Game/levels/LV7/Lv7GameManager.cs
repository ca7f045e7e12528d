using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Level 7, chocolate candy: water into the pot, the stove on; chocolate pieces, three spoonfuls of condensed
/// milk, milk and sugar; stirred with the rod; the stove off; the pot poured into a piping bag; at the mould, a
/// swirl piped onto each chocolate and a line traced over them. Each public operation is the end of one step and
/// starts the next; the second piping bag plays the finish itself.
/// </summary>
public sealed class Lv7GameManager : LevelGameManager<Lv7GameManager>
{
    /// <summary>Starts after 1 s; a skipped level 7 is not marked done.</summary>
    public static readonly LevelRules Level7 = new("qiaokelitang", StartDelay: 1f, AutoEnd: AutoEndFlag.None);

    /// <summary>The stove station (stove and pot); switched off at the change to the mould.</summary>
    public Node? zhuguo;
    /// <summary>The flame, pulsing while the stove is on.</summary>
    public Node? huo;
    /// <summary>The stove switch; its child "kaiguan_1/kai" is the lit switch.</summary>
    public Node? kaiguan;
    /// <summary>The steam over the pot.</summary>
    public Node? reqiEffect;
    /// <summary>The water, the first tool.</summary>
    public Node? shui;
    /// <summary>The bag of chocolate pieces.</summary>
    public Node? qiaokelikuai;
    /// <summary>The condensed-milk bowls, shown for the spoonfuls.</summary>
    public Node? lianru;
    /// <summary>The small spoon.</summary>
    public Node? xiaoshaozi;
    public Node? niunai;
    public Node? baishatang;
    /// <summary>The stirring rod.</summary>
    public Node? jiaobanbang;
    /// <summary>The empty piping bag, shown before the pot is poured.</summary>
    public Node? biaohuadaikong;
    /// <summary>The filled piping bag.</summary>
    public Node? biaohuadaiman;
    /// <summary>The pot, poured into the piping bag.</summary>
    public Node? guo;
    /// <summary>The mould station.</summary>
    public Node? muju;
    /// <summary>The first piping bag (four swirls).</summary>
    public Node? biaohuadai1;
    /// <summary>The second piping bag (the line).</summary>
    public Node? biaohuadai2;
    /// <summary>Spoonfuls of condensed milk done (0 to 3).</summary>
    public int walianruNum;

    public Lv7GameManager() : base(Level7) { }

    /// <summary>The water comes (no hint).</summary>
    public override void GameStart() => LevelSteps.ShowThenArm(shui);

    /// <summary>The water is in: the stove switch is offered.</summary>
    public void DaoshuiEnd() => KaiguanClick();

    /// <summary>The stove-on click step on the switch; the chocolate follows.</summary>
    public void KaiguanClick() => StoveOn(kaiguan, huo, reqiEffect, qiaokelikuai);

    /// <summary>The chocolate is in: the condensed milk and the small spoon.</summary>
    public void QiaokelikuaiEnd()
    {
        LevelSteps.Show(lianru);
        LevelSteps.ShowThenArm(xiaoshaozi);
    }

    /// <summary>Three spoonfuls in: the bowls and the spoon go, the milk comes.</summary>
    public void XiaoshaoziEnd()
    {
        LevelSteps.Hide(lianru);
        LevelSteps.Hide(xiaoshaozi);
        LevelSteps.ShowThenArm(niunai);
    }

    /// <summary>The milk is in: the sugar.</summary>
    public void NiunaiEnd() => LevelSteps.ShowThenArm(baishatang);

    /// <summary>The sugar is in: the slider and the stirring rod, hinted.</summary>
    public void DaotangEnd()
    {
        ResetSlider(SliderStirAnim.DefaultMax);
        LevelSteps.ShowThenArm(jiaobanbang, hint: true);
    }

    /// <summary>Stirred: the stove is switched off, then the empty piping bag and the pot to pour into it.</summary>
    public void JiaobanbangEnd() => StoveOff(kaiguan, huo, reqiEffect, () => LevelSteps.After(LevelSteps.ArmDelay, () =>
    {
        LevelSteps.Show(biaohuadaikong);
        LevelSteps.After(LevelSteps.ArmDelay, () => LevelSteps.Arm(guo));
    }));

    /// <summary>The bag is full: to the mould, then the first piping bag.</summary>
    public void QiaokelijiangEnd() => MaskTransition([zhuguo], [muju], () => LevelSteps.ShowThenArm(biaohuadai1));

    /// <summary>The four swirls are piped: the second piping bag.</summary>
    public void Biaohuadai1End() => LevelSteps.ShowThenArm(biaohuadai2);

    /// <summary>The line is piped (the finish already played): the Next button.</summary>
    public void Biaohuadai2End() => NextBtn();
}
