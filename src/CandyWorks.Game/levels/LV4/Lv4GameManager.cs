using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Level 4, fruit-juice gummies: grapes into the juicer and juiced; sugar, gelatin and juice into the pot on the
/// stove, stirred; scooped into a small bowl and poured into the three-heart mould; chilled in the fridge; the
/// mould opened. Each public operation is the end of one step and starts the next.
/// </summary>
public sealed class Lv4GameManager : LevelGameManager<Lv4GameManager>
{
    public static readonly LevelRules Level4 = new("guozhiruantang", StartDelay: 0.2f, AutoEnd: AutoEndFlag.First);

    /// <summary>The juicer, shaken while it runs.</summary>
    public Node? zhazhiji;
    /// <summary>The grapes, the first tool.</summary>
    public Node? putao;
    /// <summary>The juicer's lid: tapped open at the start, shown again after the grapes.</summary>
    public Node? gaizi;
    /// <summary>The juicer's switch.</summary>
    public Node? kaiguan;
    /// <summary>The juicer station.</summary>
    public Node? zhazhijichangjing;
    /// <summary>The stove-and-pot station.</summary>
    public Node? buzhanguo;
    /// <summary>The stove switch; its child "kaiguan_1/kai" is the lit switch.</summary>
    public Node? luzaokaiguan;
    /// <summary>The flame, pulsing while the stove is on.</summary>
    public Node? huo;
    /// <summary>The steam over the pot.</summary>
    public Node? reqiEffect;
    public Node? baishatang;
    public Node? jilifen;
    public Node? putaozhi;
    /// <summary>The stirring spoon.</summary>
    public Node? shaozi;
    /// <summary>The small scoop (three scoops).</summary>
    public Node? xiaoshaozi;
    /// <summary>The small bowl that receives the scoops.</summary>
    public Node? xiaowan;
    /// <summary>The mould station.</summary>
    public Node? muju;
    /// <summary>The mould's lid, shown by the last pour.</summary>
    public Node? muju_gaizi;
    /// <summary>The fridge station, with the fridge operation and the fridge picture "bingxiang".</summary>
    public Node? bingxiang;
    /// <summary>The small bowl at the mould (three pours).</summary>
    public Node? muju_xiaowan;
    /// <summary>The lid of the chilled mould, tapped at the end.</summary>
    public Node? bingxiang_muju_gaizi;
    /// <summary>The chilled mould brought forward at the end.</summary>
    public Node? bingxiang_muju;
    /// <summary>Scoops done (0 to 3).</summary>
    public int watangjiangNum;
    /// <summary>Mould pours done (0 to 3).</summary>
    public int mujudaoNum;

    public Lv4GameManager() : base(Level4) { }

    /// <summary>The lid is tapped open, then the grapes come.</summary>
    public override void GameStart() => ClickStep(gaizi, () =>
    {
        MyPlaySound.Play("冰箱开关");
        LevelSteps.Hide(gaizi);
        LevelSteps.After(LevelSteps.ArmDelay, () => LevelSteps.ShowThenArm(putao));
    });

    /// <summary>The grapes are in: the lid goes back on and the juicer's switch runs it; then to the stove.</summary>
    public void PutaoEnd()
    {
        LevelSteps.Show(gaizi);
        LevelSteps.After(LevelSteps.ArmDelay, () => ClickStep(kaiguan, () =>
        {
            MyPlaySound.Play("榨汁机");
            if (!zhazhiji.IsAlive()) return;
            zhazhiji.ShakeMove(2f, 10f, 10, 90f, snapping: false, fadeOut: true).WithEase(Ease.Linear).WhenDone(() =>
            {
                LevelSteps.SmallSuccess(zhazhiji);
                LevelSteps.After(1f, () => MaskTransition([zhazhijichangjing], [buzhanguo], Buzhanguo));
            });
        }));
    }

    /// <summary>The stove is switched on, then the sugar.</summary>
    public void Buzhanguo() => StoveOn(luzaokaiguan, huo, reqiEffect, baishatang);

    /// <summary>The sugar is in: the gelatin.</summary>
    public void DaotangEnd() => LevelSteps.ShowThenArm(jilifen);

    /// <summary>The gelatin is in: the juice.</summary>
    public void DaofenEnd() => LevelSteps.ShowThenArm(putaozhi);

    /// <summary>The juice is in: the slider and the spoon.</summary>
    public void PutaozhiEnd()
    {
        ResetSlider(SliderStirAnim.DefaultMax);
        LevelSteps.ShowThenArm(shaozi);
    }

    /// <summary>Stirred: the stove is switched off, then the scoop and the small bowl.</summary>
    public void ShaoziJiaobanEnd() => StoveOff(luzaokaiguan, huo, reqiEffect, () => LevelSteps.After(LevelSteps.ArmDelay, () =>
    {
        LevelSteps.Show(xiaoshaozi);
        LevelSteps.Show(xiaowan);
        LevelSteps.After(LevelSteps.ArmDelay, () =>
        {
            if (xiaoshaozi.IsAlive()) Tishi.Play(xiaoshaozi);
            LevelSteps.Arm(xiaoshaozi);
        });
    }));

    /// <summary>Three scoops in the bowl: to the mould.</summary>
    public void XiaoshaoziEnd() => MaskTransition([buzhanguo], [muju], () =>
    {
        if (muju_xiaowan.IsAlive()) Tishi.Play(muju_xiaowan);
        LevelSteps.Arm(muju_xiaowan);
    });

    /// <summary>The mould is full: to the fridge.</summary>
    public void MujuEnd() => MaskTransition([muju], [bingxiang], () => bingxiang?.GetComponent<Lv4BingxiangOP>()?.Open());

    /// <summary>The chilled mould is out: it comes forward, and a tap on its lid finishes the candy.</summary>
    public void MujuOpen()
    {
        var mould = bingxiang_muju?.GetComponent<DragItem>();
        if (mould is not null) mould.isActive = false;
        LevelSteps.Hide(bingxiang?.FindChild("bingxiang"));
        LevelSteps.After(0.5f, () =>
        {
            if (!bingxiang_muju.IsAlive()) return;
            bingxiang_muju.ScaleTo(2f, 0.5f);
            bingxiang_muju.MoveLocalTo(Vector3.Zero, 0.5f).WhenDone(() => ClickStep(bingxiang_muju_gaizi, () =>
            {
                LevelSteps.SetActive(bingxiang_muju_gaizi, false);
                Finish();
            }));
        });
    }
}
