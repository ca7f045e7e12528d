using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Level 5, pressed and spun candy: the stove on; maltose and water into the pot, stirred; the stove off; three
/// scoops into the bowl; the bowl into the candy press, which pops out five sheets; the sheets coloured from five
/// bottles until the done button; stacked into the tube and the lid closed; the tube spun in the spinner against
/// the slider. Each public operation is the end of one step and starts the next.
/// </summary>
public sealed class Lv5GameManager : LevelGameManager<Lv5GameManager>
{
    /// <summary>Starts 1 s after the scene; the auto-end writes the flag first.</summary>
    public static readonly LevelRules Level5 = new("chongqitang", StartDelay: 1f, AutoEnd: AutoEndFlag.First);

    public const float StirMax = 2f;
    /// <summary>The spinner's slider maximum, also its run in seconds.</summary>
    public const float SpinMax = 3f;
    public const float PressShakeSeconds = 2.5f;
    /// <summary>One spin frame.</summary>
    public const float SpinFrameSeconds = 0.1f;
    /// <summary>From the stop tap to both spin frames switched off: after the last possible frame change.</summary>
    public const float SpinStopSeconds = 0.3f;
    public const float TubeCloseDelay = 1.5f;
    public const float TubeMoveSeconds = 1f;
    public const float TubeToSpinnerDelay = 2f;
    /// <summary>World y the iron tray leaves to when the tube is full.</summary>
    public const float TrayAwayY = 10f;
    public const string PressSound = "棉花糖机";

    /// <summary>The stove; switched off at the change to the press.</summary>
    public Node? luzao;
    /// <summary>The pot; switched off at the change to the press.</summary>
    public Node? guo;
    /// <summary>The tools of the stove station; switched off at the change to the press.</summary>
    public Node? item;
    /// <summary>The stove switch; its child "kaiguan_1/kai" is the lit switch.</summary>
    public Node? kaiguan;
    /// <summary>The flame: a display and a pulse.</summary>
    public Node? huo;
    /// <summary>Maltose, the first tool.</summary>
    public Node? maiyatang;
    public Node? shui;
    /// <summary>The stirring spoon.</summary>
    public Node? shaozi;
    /// <summary>The steam over the pot.</summary>
    public Node? reqiEffect;
    /// <summary>The bowl that receives the three scoops.</summary>
    public Node? wan;
    /// <summary>The small scoop.</summary>
    public Node? xiaoshaozi;
    /// <summary>The candy-press station.</summary>
    public Node? yatangji;
    /// <summary>The bowl at the press.</summary>
    public Node? yatangji_wan;
    /// <summary>The press switch.</summary>
    public Node? yatangji_kaiguan;
    /// <summary>The press outlet: it carries the sheets' pop-out and shakes while the press runs.</summary>
    public Node? yatangjixie;
    /// <summary>The colouring station.</summary>
    public Node? sesu;
    /// <summary>The colouring done button, shown by the first colouring.</summary>
    public Node? sesuCompleteBtn;
    /// <summary>The tray of the five colour bottles, named "0" to "4".</summary>
    public Node? sesuping;
    /// <summary>The tube.</summary>
    public Node? guanzi;
    /// <summary>The five sheets at the colouring station; each sheet's child 0 is its plain look, child k + 1 its look in colour k.</summary>
    public Node? sesu_tangpian;
    /// <summary>The sheets inside the tube, looks as at the colouring station.</summary>
    public Node? guanzi_tangpian;
    /// <summary>The tube's lid.</summary>
    public Node? guanzi_gaizi;
    /// <summary>The button that closes the tube.</summary>
    public Node? guanzi_gaiziBtn;
    /// <summary>The sheets in the spinner, standing still.</summary>
    public Node? xuanzhuanji_tangpian0;
    /// <summary>The sheets in the spinner, spinning.</summary>
    public Node? xuanzhuanji_tangpian1;
    /// <summary>The spinner station, shaken while it runs.</summary>
    public Node? xuanzhuanji;
    /// <summary>The filled tube, dragged into the spinner.</summary>
    public Node? guanziItem;
    /// <summary>The spinner switch.</summary>
    public Node? xuanzhuanji_kaiguan;
    /// <summary>The finished candy, looks as the sheets.</summary>
    public Node? chongqitang;
    /// <summary>The spin frames: children 0 and 1 shown in turn.</summary>
    public Node? xuanzhuan;
    /// <summary>The iron tray, moved away when the tube is full.</summary>
    public Node? tiepan;
    /// <summary>Scoops done (0 to 3).</summary>
    public int watangjiangNum;
    /// <summary>Sheets stacked in the tube (0 to 5).</summary>
    public int tangpianNum;
    /// <summary>The spin frames are running.</summary>
    public bool xuanzhuanAnim;

    // The spin frames: 0 idle, 1 showing frame 1, 2 showing frame 0; the time of the next change.
    int spinPhase;
    double spinDue;

    public Lv5GameManager() : base(Level5) { }

    public override void GameStart()
    {
        if (kaiguan.IsAlive()) Tishi.Play(kaiguan);
        KaiguanClick();
    }

    /// <summary>The stove-on tap; the maltose follows.</summary>
    public void KaiguanClick() => StoveOn(kaiguan, huo, reqiEffect, maiyatang);

    public void MaiyatangEnd() => LevelSteps.ShowThenArm(shui);

    public void ShuiEnd()
    {
        ResetSlider(StirMax);
        LevelSteps.ShowThenArm(shaozi);
    }

    /// <summary>The stove-off tap; the bowl and the scoop follow.</summary>
    public void ShaoziEnd() => StoveOff(kaiguan, huo, reqiEffect, () =>
    {
        LevelSteps.Show(wan);
        LevelSteps.ShowThenArm(xiaoshaozi);
    });

    /// <summary>Three scoops in the bowl: to the press, whose bowl comes half a second after the mask has gone.</summary>
    public void XiaoshaoziEnd() => MaskTransition([luzao, guo, item], [yatangji],
        () => LevelSteps.After(LevelSteps.ArmDelay, () => LevelSteps.ShowThenArm(yatangji_wan)));

    /// <summary>The syrup is in the press: its switch runs it, the outlet shakes and pops out the sheets.</summary>
    public void YatangjiWanEnd() => ClickStep(yatangji_kaiguan, () =>
    {
        MyPlaySound.Play("机器开");
        LevelSteps.After(0.2f, () =>
        {
            MyPlaySound.Play(PressSound);
            yatangjixie?.GetComponent<TangpianAnim>()?.PopAnim();
            if (!yatangjixie.IsAlive()) return;
            yatangjixie.ShakeMove(PressShakeSeconds, 6f, 10, 90f, snapping: false, fadeOut: true).WithEase(Ease.Linear)
                .WhenDone(() => MyPlaySound.Stop(PressSound));
        });
    });

    /// <summary>The sheets are out: to the colouring, the first bottle hinted.</summary>
    public void TangpianEnd() => MaskTransition([yatangji], [sesu], () =>
    {
        var first = sesuping?.GetChild(0);
        if (first.IsAlive()) Tishi.Play(first);
        SesudaoEnd();
    });

    /// <summary>The done button ends the colouring: the tube comes and the first sheet can be picked up.</summary>
    public void SesudaoEnd() => LevelSteps.OnTapOnce(sesuCompleteBtn, () =>
    {
        MyPlaySound.Play("dianji");
        LevelSteps.Hide(sesuCompleteBtn);
        LevelSteps.Hide(sesuping);
        LevelSteps.Show(guanzi);
        ColorShow();
        LevelSteps.After(LevelSteps.ArmDelay, () => LevelSteps.Arm(sesu_tangpian?.GetChild(0)));
    });

    /// <summary>Every look active on a sheet at the colouring station is switched on in the later copies of that sheet.</summary>
    public void ColorShow()
    {
        if (!sesu_tangpian.IsAlive()) return;
        for (int i = 0; i < sesu_tangpian.ChildCount; i++)
        {
            var sheet = sesu_tangpian.GetChild(i);
            for (int j = 0; j < sheet.ChildCount; j++)
            {
                if (!sheet.GetChild(j).ActiveSelf) continue;
                ShowLook(guanzi_tangpian, i, j);
                ShowLook(xuanzhuanji_tangpian0, i, j);
                ShowLook(xuanzhuanji_tangpian1, i, j);
                ShowLook(chongqitang, i, j);
            }
        }
    }

    static void ShowLook(Node? copies, int sheet, int look)
    {
        if (!copies.IsAlive() || sheet >= copies.ChildCount) return;
        var s = copies.GetChild(sheet);
        if (look < s.ChildCount) s.GetChild(look).SetActive(true);
    }

    /// <summary>The fifth sheet is in: the tray goes, the lid is tapped on, and the tube comes forward.</summary>
    public void TangpianfangEnd()
    {
        tiepan?.MoveYTo(TrayAwayY, 1f);
        if (guanzi_gaizi.IsAlive()) Tishi.Play(guanzi_gaizi);
        LevelSteps.OnTapOnce(guanzi_gaiziBtn, () =>
        {
            LevelSteps.Show(guanzi_gaizi);
            Tishi.Stop();
            LevelSteps.After(TubeCloseDelay, () =>
            {
                if (!guanzi.IsAlive()) return;
                guanzi.MoveLocalTo(Vector3.Zero, TubeMoveSeconds).WhenDone(() =>
                {
                    LevelSteps.Success();
                    LevelSteps.After(TubeToSpinnerDelay, GuanziEnd);
                });
            });
        });
    }

    /// <summary>To the spinner; the filled tube can be picked up.</summary>
    public void GuanziEnd() => MaskTransition([sesu], [xuanzhuanji], () => LevelSteps.Arm(guanziItem));

    /// <summary>The tube is in the spinner: its switch spins it for the slider's run, and a second tap stops it and shows the candy.</summary>
    public void XuanzhuanjiReady()
    {
        ResetSlider(SpinMax);
        ClickStep(xuanzhuanji_kaiguan, () =>
        {
            LevelSteps.SetActive(xuanzhuanji_tangpian0, false);
            xuanzhuanAnim = true;
            XuanzhuanAnim();
            MyPlaySound.Play("机器开");
            MyPlaySound.Play(PressSound);
            var control = SliderControl.Instance;
            var slider = control.slider;
            float max = slider?.MaxValue ?? SpinMax;
            xuanzhuanji?.ShakeMove(max, 1.5f, 10, 90f, snapping: false, fadeOut: true);
            var fill = slider is not null ? slider.ValueTo(max, max) : control.Node.Hold(max);
            fill.WhenDone(() =>
            {
                control.HideSelf();
                ClickStep(xuanzhuanji_kaiguan, () =>
                {
                    xuanzhuanAnim = false;
                    LevelSteps.After(SpinStopSeconds, () =>
                    {
                        LevelSteps.SetActive(xuanzhuan?.GetChild(0), false);
                        LevelSteps.SetActive(xuanzhuan?.GetChild(1), false);
                    });
                    MyPlaySound.Play("机器开");
                    MyPlaySound.Stop(PressSound);
                    LevelSteps.Show(chongqitang);
                    LevelSteps.After(0.5f, Finish);
                });
            });
        });
    }

    /// <summary>One cycle of the spin frames, repeating while <see cref="xuanzhuanAnim"/> is set.</summary>
    public void XuanzhuanAnim()
    {
        if (!xuanzhuanAnim || !xuanzhuan.IsAlive()) return;
        LevelSteps.SetActive(xuanzhuan.GetChild(0), false);
        LevelSteps.SetActive(xuanzhuan.GetChild(1), true);
        spinPhase = 1;
        spinDue = GameClock.Time + SpinFrameSeconds;
    }

    // The two halves of a cycle are timed here rather than by delayed calls, which would allocate ten times a
    // second for as long as the spinner waits for its stop.
    protected override void OnUpdate()
    {
        if (spinPhase == 0 || GameClock.Time < spinDue) return;
        if (spinPhase == 1)
        {
            LevelSteps.SetActive(xuanzhuan?.GetChild(1), false);
            LevelSteps.SetActive(xuanzhuan?.GetChild(0), true);
            spinPhase = 2;
            spinDue += SpinFrameSeconds;
            return;
        }
        spinPhase = 0;
        XuanzhuanAnim();
    }

    Clock GameClock => Node.Runtime.Clock;
}
