using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Level 9, frosted milk candy: milk powder and condensed milk poured into the bowl and scraped into a dough; on the
/// board the dough rolled flat, cut into nine pieces and each piece tapped into a ball; at the mould the tray of
/// balls tipped over it and three balls tapped in, the sugar box shaken and tipped over a tray onto which nine
/// frosted balls fall. Each public operation is the end of one step and starts the next.
/// </summary>
public sealed class Lv9GameManager : LevelGameManager<Lv9GameManager>
{
    /// <summary>Starts 0.2 s after the scene; a skipped level 9 writes no flag.</summary>
    public static readonly LevelRules Level9 = new("tangshuangnaitang", StartDelay: 0.2f, AutoEnd: AutoEndFlag.None);

    public const float ShakeSeconds = 2f;
    public const float SliderMax = 2f;
    public const float TraySeconds = 1f;
    public const float SwaySeconds = 0.5f;
    public const float BallInterval = 0.25f;
    public const float EnlargeSeconds = 0.5f;
    public const string BoxSound = "榨汁机";

    /// <summary>The milk powder, the first tool.</summary>
    public Node? naifen;
    /// <summary>The condensed milk.</summary>
    public Node? lianru;
    /// <summary>The scraper in the bowl.</summary>
    public Node? guadao;
    /// <summary>The mixing station.</summary>
    public Node? zhizuo;
    /// <summary>The rolling station.</summary>
    public Node? ganmian;
    /// <summary>The rolling pin.</summary>
    public Node? ganmianzhang;
    /// <summary>The knife.</summary>
    public Node? dao;
    public Node? gan;
    public Node? qie;
    public Node? jizi;
    public Node? qiu;
    /// <summary>The ninth dough piece, hinted when the cutting ends.</summary>
    public Node? jizi8;
    /// <summary>The mould station.</summary>
    public Node? muju;
    /// <summary>The tray of balls, dragged over the mould.</summary>
    public Node? muju_qiu;
    /// <summary>The sugar box; its child "heziEffect" is the sugar it sprinkles.</summary>
    public Node? hezi;
    public Node? heziEffect;
    /// <summary>The tray that receives the frosted balls.</summary>
    public Node? tuopan2;
    /// <summary>The box tipped over the tray, and the two ends of its sprinkling sway.</summary>
    public Node? heziT;
    public Node? heziT1;
    public Node? heziT2;
    /// <summary>The nine falling balls (children 0 to 8), inactive at the start.</summary>
    public Node? wanchengAnim;
    /// <summary>The picture under the box, gone once the box is lifted.</summary>
    public Node? heziyz;
    /// <summary>Pieces tapped so far.</summary>
    public int jiziNum;

    public Lv9GameManager() : base(Level9) { }

    public override void GameStart() => LevelSteps.ShowThenArm(naifen);

    public void NaifenEnd() => LevelSteps.ShowThenArm(lianru);

    public void LianruEnd()
    {
        LevelSteps.Show(guadao);
        LevelSteps.After(LevelSteps.ArmDelay, () => guadao?.GetComponent<Lv8GuadaoAnim>()?.AnimPlay());
    }

    /// <summary>The dough is mixed: to the board, where the rolling pin comes first.</summary>
    public void GuadaoEnd() => MaskTransition([zhizuo], [ganmian], () =>
    {
        LevelSteps.Show(ganmianzhang);
        LevelSteps.After(LevelSteps.ArmDelay, () => ganmianzhang?.GetComponent<Lv9GanmianzhangAnim>()?.AnimPlay());
    });

    public void GanmianzhangEnd()
    {
        LevelSteps.SetActive(ganmianzhang, false);
        LevelSteps.ShowThenArm(dao);
    }

    public void DaoqieEnd()
    {
        if (jizi8.IsAlive()) Tishi.Play(jizi8);
    }

    /// <summary>All nine balls are rolled: to the mould, where the tray is armed without being shown first.</summary>
    public void QiuEnd() => MaskTransition([ganmian], [muju], () => LevelSteps.After(LevelSteps.ArmDelay, () => LevelSteps.Arm(muju_qiu)));

    /// <summary>The balls are in the mould: the box shakes its sugar at a tap, filling the slider as it goes.</summary>
    public void FangtangqiuEnd()
    {
        ResetSlider(SliderMax);
        ClickStep(hezi, ShakeBox);
    }

    void ShakeBox()
    {
        hezi?.GetComponent<Button>()?.OnClick.ClearRuntimeListeners();
        MyPlaySound.Play("机器开");
        MyPlaySound.Play(BoxSound);
        LevelSteps.SetActive(heziEffect, true);
        var control = SliderControl.Instance;
        control.slider?.ValueTo(control.slider.MaxValue, ShakeSeconds);
        if (!hezi.IsAlive()) return;
        hezi.ShakeMove(ShakeSeconds, 10f, 10, 90f, snapping: false, fadeOut: true).WhenDone(() =>
        {
            MyPlaySound.Stop(BoxSound);
            LevelSteps.SetActive(heziEffect, false);
            LevelSteps.SmallSuccess(hezi);
            LevelSteps.After(1f, Tuopan2Anim);
        });
    }

    /// <summary>The tray appears and the box tips over it, swaying while the balls fall.</summary>
    public void Tuopan2Anim()
    {
        SliderControl.Instance.HideSelf();
        LevelSteps.Show(tuopan2);
        LevelSteps.After(0.5f, () =>
        {
            if (!hezi.IsAlive()) return;
            var box = hezi;
            box.SetAsLastSibling();
            LevelSteps.SetActive(heziyz, false);
            box.TurnTo(new Vector3(0f, 0f, 90f), TraySeconds);
            var over = heziT.IsAlive() ? heziT.Position : box.Position;
            box.MoveTo(over, TraySeconds).WhenDone(() =>
            {
                TangqiuAnim();
                var sprinkle = box.FindChild("heziEffect");
                Sway(box, heziT1).WhenDone(() =>
                {
                    LevelSteps.SetActive(sprinkle, true);
                    Sway(box, heziT2).WhenDone(() => Sway(box, heziT1).WhenDone(() => Sway(box, heziT2)
                        .WhenDone(() => LevelSteps.SetActive(sprinkle, false))));
                });
            });
        });
    }

    static Tween Sway(Node box, Node? to) => box.MoveTo(to.IsAlive() ? to.Position : box.Position, SwaySeconds);

    /// <summary>The nine frosted balls are let go one after another.</summary>
    public void TangqiuAnim()
    {
        if (!wanchengAnim.IsAlive()) return;
        var balls = wanchengAnim;
        for (int i = 0; i < balls.ChildCount; i++)
        {
            var ball = balls.GetChild(i);
            if (i == 0) ball.SetActive(true);
            else LevelSteps.After(i * BallInterval, () => LevelSteps.SetActive(ball, true));
        }
    }

    /// <summary>The last ball has landed: the tray comes forward and the candy is made.</summary>
    public void TangqiuEnd()
    {
        if (!tuopan2.IsAlive()) return;
        tuopan2.ScaleTo(2f, EnlargeSeconds);
        var centre = tuopan2.Parent?.Position ?? Vector3.Zero;
        tuopan2.MoveTo(centre, EnlargeSeconds).WhenDone(Finish);
    }
}
