using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Level 10, crystal candy: agar weighed on the scale; at the pot sugar, water and the agar poured in and scraped
/// into a clear syrup; five colours poured into the syrup's tray; the tray chilled in the fridge; the set candy
/// turned out of its tray by tracing the arrow and broken with the hammer. Each public operation is the end of one
/// step and starts the next.
/// </summary>
public sealed class Lv10GameManager : LevelGameManager<Lv10GameManager>
{
    /// <summary>Starts 1 s after the scene; a skipped level 10 adds its batch but writes no flag.</summary>
    public static readonly LevelRules Level10 = new("shuijingtang", StartDelay: 1f, AutoEnd: AutoEndFlag.None);

    /// <summary>The colour bottles there are; the last pour ends the colour step.</summary>
    public const int Colours = 5;

    /// <summary>From the syrup showing to the first bottle armed.</summary>
    public const float BottleDelay = 0.3f;

    /// <summary>How long the broken candy takes to slide onto the plate.</summary>
    public const float ToPlateSeconds = 0.5f;

    /// <summary>The agar-powder bag, the first tool.</summary>
    public Node? qiongzhifen;
    /// <summary>The pot station.</summary>
    public Node? pen;
    /// <summary>The scale station.</summary>
    public Node? cheng;
    public Node? baishatang;
    public Node? shui;
    /// <summary>The weighed agar in its bowl, poured into the pot.</summary>
    public Node? qiongzhifenItem;
    /// <summary>The scraper, carrying its stir.</summary>
    public Node? guadao;
    /// <summary>The station of the finished syrup in its tray.</summary>
    public Node? tangwancheng;
    /// <summary>The colour bottles; its children are the bottles in pouring order.</summary>
    public Node? sesuping;
    /// <summary>The fridge station, carrying <see cref="Lv10BingxiangOP"/>.</summary>
    public Node? bingxiang;
    /// <summary>The colour tray that goes into the fridge; the fridge arms it.</summary>
    public Node? sesupan;
    /// <summary>The station of the chilled tray.</summary>
    public Node? sesupanScene;
    /// <summary>The turn-out arrow, carrying an <see cref="ArrowOrbitBtn"/>.</summary>
    public Node? fanzhuanjiantou;
    /// <summary>The candy in its tray, before it is turned out.</summary>
    public Node? shuijingtangShow;
    /// <summary>The candy turned out of the tray.</summary>
    public Node? fanzhuan;
    /// <summary>The hammer.</summary>
    public Node? chuizi;
    /// <summary>The broken pieces; their parent slides onto the plate at the finish.</summary>
    public Node? tanguo;
    /// <summary>The candy plate.</summary>
    public Node? tang_panzi;

    /// <summary>Colour pours done so far, counted up by the colour step.</summary>
    public int sesuNum;

    public Lv10GameManager() : base(Level10) { }

    public override void GameStart() => LevelSteps.ShowThenArm(qiongzhifen);

    /// <summary>The agar is weighed: from the scale to the pot, where the sugar comes first.</summary>
    public void QiongzhifenEnd() => MaskTransition([cheng], [pen], () => LevelSteps.ShowThenArm(baishatang));

    public void DaotangEnd() => LevelSteps.ShowThenArm(shui);

    public void DaoShuiEnd() => LevelSteps.ShowThenArm(qiongzhifenItem);

    /// <summary>Everything is in the pot: the scraper, started half a second after it shows.</summary>
    public void DaoQiongzhifenEnd()
    {
        LevelSteps.SetActive(cheng, false);
        LevelSteps.Show(pen);
        LevelSteps.Show(guadao);
        LevelSteps.After(LevelSteps.ArmDelay, () => guadao?.GetComponent<Lv8GuadaoAnim>()?.AnimPlay());
    }

    /// <summary>The syrup is clear: to its tray, and the colour bottles one after the other.</summary>
    public void GuadaoEnd() => MaskTransition([pen], [tangwancheng], () =>
    {
        LevelSteps.Show(sesuping);
        LevelSteps.After(BottleDelay, () => LevelSteps.Arm(Bottle(0)));
    });

    // The colour bottle at that place in the pouring order.
    Node? Bottle(int index) =>
        sesuping.IsAlive() && index >= 0 && index < sesuping.Children.Count ? sesuping.Children[index] : null;

    /// <summary>The colours are in: to the fridge, which offers its own door.</summary>
    public void DaosesuEnd() => MaskTransition([tangwancheng], [bingxiang], () => bingxiang?.GetComponent<Lv10BingxiangOP>()?.Open());

    /// <summary>The chilled tray is out: to the tray on the table, and the turn-out arrow.</summary>
    public void SesupanOut() => MaskTransition([bingxiang], [sesupanScene], ShuijingtangAnim);

    /// <summary>Shows the turn-out arrow and waits for it to be traced.</summary>
    public void ShuijingtangAnim()
    {
        LevelSteps.Show(fanzhuanjiantou);
        var arrow = fanzhuanjiantou?.GetComponent<ArrowOrbitBtn>();
        if (arrow is null) return;
        // The arrow starts see-through; playing it fades it in with its first piece blinking.
        arrow.Play();
        arrow.finishEvent.AddListener(TurnedOut);
    }

    void TurnedOut()
    {
        LevelSteps.SmallSuccess(fanzhuan);
        LevelSteps.SetActive(shuijingtangShow, false);
        LevelSteps.Show(fanzhuan);
        LevelSteps.After(LevelSteps.ArmDelay, () =>
        {
            LevelSteps.Show(chuizi);
            LevelSteps.Show(tang_panzi);
            LevelSteps.After(LevelSteps.ArmDelay, () => LevelSteps.Arm(chuizi));
        });
    }

    /// <summary>The candy is broken: the pieces slide onto the plate, then the finish.</summary>
    public void TangguoEnd()
    {
        var holder = tanguo?.Parent;
        if (holder is null)
        {
            Finish();
            return;
        }
        holder.MoveLocalTo(System.Numerics.Vector3.Zero, ToPlateSeconds).WhenDone(Finish);
    }
}
