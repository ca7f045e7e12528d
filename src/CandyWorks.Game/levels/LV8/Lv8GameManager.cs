using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Level 8, chewy sesame candy: sugar, flour and water poured into the mixing bowl and scraped together; at the
/// stove the oil and the bowl into the pot, the stove on, scraped, maltose and osmanthus in, scraped again, the stove
/// off; at the mould the sesame sprinkled, the pot poured over the mould, the dough rolled flat and cut. Each public
/// operation is the end of one step and starts the next.
/// </summary>
public sealed class Lv8GameManager : LevelGameManager<Lv8GameManager>
{
    /// <summary>Starts 0.2 s after the scene; a skipped level 8 writes no flag.</summary>
    public static readonly LevelRules Level8 = new("niupitang", StartDelay: 0.2f, AutoEnd: AutoEndFlag.None);

    /// <summary>From the stove-off click to the change to the mould.</summary>
    public const float SceneChangeDelay = 1f;

    /// <summary>The mixing station.</summary>
    public Node? zhizuo0;
    /// <summary>The stove station.</summary>
    public Node? zhizuo1;
    public Node? luzao;
    public Node? guo;
    /// <summary>The stove switch; its child "kaiguan_1/kai" is the lit switch.</summary>
    public Node? kaiguan;
    /// <summary>The steam over the pot.</summary>
    public Node? reqiEffect;
    /// <summary>The flame: a display and a pulse.</summary>
    public Node? huo;
    /// <summary>The white sugar, the first tool.</summary>
    public Node? baishatang;
    public Node? mianfen;
    public Node? shui;
    /// <summary>The first scraper, in the mixing bowl.</summary>
    public Node? guadao;
    public Node? shaozi;
    /// <summary>The vegetable oil.</summary>
    public Node? zhiwuyou;
    /// <summary>The mixing bowl, poured into the pot; the last tool before the stove is switched on.</summary>
    public Node? wan;
    /// <summary>The second scraper, in the pot.</summary>
    public Node? guadao2;
    public Node? maiyatang;
    /// <summary>The osmanthus.</summary>
    public Node? guihua;
    /// <summary>The third scraper, in the pot.</summary>
    public Node? guadao3;
    /// <summary>The mould station.</summary>
    public Node? muju;
    /// <summary>The sesame shaker.</summary>
    public Node? zhima;
    /// <summary>The pot at the mould station.</summary>
    public Node? muju_guo;
    /// <summary>The rolling pin.</summary>
    public Node? ganmianzhang;
    public Node? xiaodao;

    public Lv8GameManager() : base(Level8) { }

    public override void GameStart() => LevelSteps.ShowThenArm(baishatang);

    public void DaotangEnd() => LevelSteps.ShowThenArm(mianfen);

    public void DaomianfenEnd() => LevelSteps.ShowThenArm(shui);

    public void DaoShuiEnd() => ShowThenStart(guadao);

    /// <summary>The dough is mixed: to the stove, where the oil comes first.</summary>
    public void GuadaoEnd() => MaskTransition([zhizuo0], [zhizuo1], () => LevelSteps.ShowThenArm(zhiwuyou));

    public void ZhiwuyouEnd() => LevelSteps.ShowThenArm(wan);

    public void WanEnd() => KaiguanClick();

    /// <summary>The stove-on click; the second scraper follows.</summary>
    public void KaiguanClick() => StoveOn(kaiguan, huo, reqiEffect, () => LevelSteps.After(LevelSteps.ArmDelay, () => ShowThenStart(guadao2)));

    public void Guadao2End() => LevelSteps.ShowThenArm(maiyatang);

    public void MaiyatangEnd() => LevelSteps.ShowThenArm(guihua);

    public void GuihuaEnd() => ShowThenStart(guadao3);

    public void Guadao3End() => KaiguanClick2();

    /// <summary>The stove-off click: a small success at the stove, and the mould a second later.</summary>
    public void KaiguanClick2() => StoveOff(kaiguan, huo, reqiEffect, () =>
    {
        LevelSteps.SmallSuccess(zhizuo1);
        LevelSteps.After(SceneChangeDelay, SceneChange);
    });

    /// <summary>To the mould; the sesame first.</summary>
    public void SceneChange() => MaskTransition([zhizuo1], [muju], () => LevelSteps.ShowThenArm(zhima));

    public void ZhimaEnd() => LevelSteps.ShowThenArm(muju_guo);

    public void GuodaoEnd() => ShowThenStart(ganmianzhang);

    public void GanmianzhangEnd() => LevelSteps.ShowThenArm(xiaodao);

    /// <summary>The candy is cut: the finish.</summary>
    public void DaoqieEnd() => Finish();

    // A scraper is shown and started half a second later: the slider reset, the hint at it, armed.
    static void ShowThenStart(Node? scraper)
    {
        LevelSteps.Show(scraper);
        LevelSteps.After(LevelSteps.ArmDelay, () => scraper?.GetComponent<Lv8GuadaoAnim>()?.AnimPlay());
    }
}
