using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Level 6, rainbow candy: the egg cracked over the separator and shaken apart; a lemon squeezed, sugar poured and
/// the whites beaten; five colours traced into the mould; cream poured into a piping bag, closed by an arrow and
/// piped onto the tray; at the oven the door opened, the tray slid in, the door shut, the two knobs set, and after
/// the bell the baked tray taken out. The arrow gestures take the place of taps; the tray's last step plays the
/// finish. Each public operation is the end of one step and starts the next.
/// </summary>
public sealed class Lv6GameManager : LevelGameManager<Lv6GameManager>
{
    public static readonly LevelRules Level6 = new("caihongtang", StartDelay: 0.2f, AutoEnd: AutoEndFlag.First);

    /// <summary>Lemon squeeze timetable, from the tap.</summary>
    public const float DropSeconds = 0.5f;
    public const float DropFallY = -30f;

    /// <summary>The making station, switched off at the first station change.</summary>
    public Node? zhizuo;
    /// <summary>The egg, the first tool.</summary>
    public Node? jidan;
    /// <summary>The egg separator, armed once the egg is cracked.</summary>
    public Node? dadanfenliqi;
    /// <summary>The lemon: child 0 whole, child 1 squeezed.</summary>
    public Node? ningmeng;
    /// <summary>The three lemon-juice drops, hidden at the start.</summary>
    public Node? ningmengzhi;
    /// <summary>The egg-cracking animation; the lemon's small success plays there.</summary>
    public Node? jidanAnim;
    public Node? baishatang;
    /// <summary>The egg beater.</summary>
    public Node? dadanqi;
    /// <summary>The mould station.</summary>
    public Node? pingpuchangjing;
    /// <summary>The bowl of cream.</summary>
    public Node? wan;
    /// <summary>The arrow that closes the piping bag.</summary>
    public Node? jiantou;
    /// <summary>The piping bag being filled.</summary>
    public Node? zhizuobiaohuadai;
    /// <summary>The closed piping bag.</summary>
    public Node? biaohuadai;
    /// <summary>The tray to pipe on.</summary>
    public Node? tuopan;
    /// <summary>The piping bag's place at the tray.</summary>
    public Node? biaohuadaiT;
    /// <summary>The oven station; it slides away at the end.</summary>
    public Node? kaoxiang;
    /// <summary>The piped tray in front of the oven.</summary>
    public Node? tuopanwai;
    /// <summary>The oven door's arrow, traced three times: open, shut, open.</summary>
    public Node? kaiguan;
    /// <summary>The oven with its door open.</summary>
    public Node? kai;
    /// <summary>The oven with its door shut.</summary>
    public Node? guan;
    /// <summary>The oven knobs.</summary>
    public Node? anniu;
    /// <summary>Not used by the chain.</summary>
    [SceneOptional] public Node? tuopanwai2;
    /// <summary>The tray inside the oven, taken out after baking.</summary>
    public Node? tuopannei;
    /// <summary>The hot air from the opened oven.</summary>
    public Node? reqiEffect;
    /// <summary>Where the baked tray ends up.</summary>
    public Node? tuopanwai2T;
    /// <summary>Mould cavities coloured so far (0 to 5).</summary>
    public int mokaiNum;

    public Lv6GameManager() : base(Level6) { }

    /// <summary>The separator and the egg; the egg is armed (no hint).</summary>
    public override void GameStart()
    {
        LevelSteps.Show(dadanfenliqi);
        LevelSteps.ShowThenArm(jidan);
    }

    /// <summary>The egg is separated: the slider goes and the lemon is offered.</summary>
    public void FenliqiEnd()
    {
        SliderControl.Instance.HideSelf();
        LevelSteps.Show(ningmeng);
        LevelSteps.After(LevelSteps.ArmDelay, () => ClickStep(ningmeng, NingmengAnim));
    }

    /// <summary>Three squeezes of the lemon, a drop each; then the sugar.</summary>
    public void NingmengAnim()
    {
        MyPlaySound.Play("柠檬汁");
        Look(whole: false);
        LevelSteps.After(0.3f, () => Drop(0));
        LevelSteps.After(0.6f, () =>
        {
            MyPlaySound.Play("柠檬汁");
            Look(whole: true);
            Drop(1);
        });
        LevelSteps.After(0.9f, () =>
        {
            MyPlaySound.Play("柠檬汁");
            Look(whole: false);
            Drop(2);
        });
        LevelSteps.After(0.9f + DropSeconds, () =>
        {
            MyPlaySound.SmallSuccess();
            LevelSteps.SetActive(ningmeng, false);
            if (jidanAnim.IsAlive()) ParticleManager.SmallSuccess(jidanAnim);
            LevelSteps.After(1f, () => LevelSteps.ShowThenArm(baishatang));
        });
    }

    void Look(bool whole)
    {
        if (!ningmeng.IsAlive() || ningmeng.ChildCount < 2) return;
        ningmeng.GetChild(0).SetActive(whole);
        ningmeng.GetChild(1).SetActive(!whole);
    }

    void Drop(int i)
    {
        if (!ningmengzhi.IsAlive() || i >= ningmengzhi.ChildCount) return;
        var drop = ningmengzhi.GetChild(i);
        drop.SetActive(true);
        drop.MoveLocalYTo(DropFallY, DropSeconds);
        MyUGUI.Fade(drop, 0f, DropSeconds);
    }

    /// <summary>The sugar is in: the slider for the beater, and the beater.</summary>
    public void DaotangEnd()
    {
        ResetSlider(SliderStirAnim.DefaultMax);
        LevelSteps.ShowThenArm(dadanqi);
    }

    /// <summary>Beaten: to the mould station, where the five arrows wait.</summary>
    public void DadanqiEnd() => MaskTransition([zhizuo], [pingpuchangjing], static () => { });

    /// <summary>Five colours in the mould: the bowl of cream.</summary>
    public void MojiantouEnd() => LevelSteps.ShowThenArm(wan);

    /// <summary>The cream is in the bag: its arrow closes it, then the bag goes to the tray.</summary>
    public void DaonaiyouEnd()
    {
        // Shown without the hand: its first piece blinks. It goes by itself once traced.
        var arrow = Play(jiantou, hint: false);
        if (arrow is null) return;
        arrow.finishEvent.AddListener(() =>
        {
            LevelSteps.Hide(zhizuobiaohuadai);
            LevelSteps.Show(biaohuadai);
            LevelSteps.SmallSuccess(biaohuadai);
            LevelSteps.After(1f, () => MyUGUI.Fade(mask, 1f, MaskSeconds).WhenDone(() =>
            {
                LevelSteps.Show(tuopan);
                if (biaohuadai.IsAlive() && biaohuadaiT.IsAlive())
                {
                    biaohuadai.Position = biaohuadaiT.Position;
                    if (biaohuadai.GetComponent<DragItem>() is { } bag) bag.defPos = biaohuadai.LocalPosition;
                }
                LevelSteps.After(MaskSeconds, () => MyUGUI.Fade(mask, 0f, MaskSeconds).WhenDone(() => LevelSteps.Arm(biaohuadai)));
            }));
        });
    }

    /// <summary>Piped: to the oven, whose door the arrow opens; then the tray goes in.</summary>
    public void BiaohuadaiEnd() => MaskTransition([pingpuchangjing], [kaoxiang], () => GestureStep(kaiguan, () =>
    {
        Door(open: true);
        LevelSteps.Arm(tuopanwai);
    }));

    /// <summary>The tray is in: the arrow, turned up, shuts the door; then the knobs.</summary>
    public void TuopanEnd()
    {
        if (kaiguan.IsAlive()) kaiguan.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        GestureStep(kaiguan, () =>
        {
            Door(open: false);
            Tishixuanniu();
        });
    }

    /// <summary>The knobs are offered.</summary>
    public void Tishixuanniu() => anniu?.GetComponent<AnniuClick>()?.AnniuXuanzhuan();

    /// <summary>Baked: the arrow, turned down, opens the door to hot air; then the baked tray can come out.</summary>
    public void KaopanEnd()
    {
        if (kaiguan.IsAlive()) kaiguan.LocalEulerAngles = new Vector3(0f, 0f, -90f);
        GestureStep(kaiguan, () =>
        {
            LevelSteps.SetActive(reqiEffect, true);
            Door(open: true);
            LevelSteps.SmallSuccess(Node);
            LevelSteps.After(2f, () => LevelSteps.SetActive(reqiEffect, false));
            LevelSteps.After(1f, () => LevelSteps.Arm(tuopannei));
        });
    }

    /// <summary>The baked tray is out and the finish has played: the Next button.</summary>
    public void KaopanwaiEnd() => NextBtn();

    void Door(bool open)
    {
        MyPlaySound.Play("冰箱开关");
        LevelSteps.SetActive(kai, open);
        LevelSteps.SetActive(guan, !open);
    }

    /// <summary>
    /// A tap step made with an arrow: the arrow shows with the hint hand at its first piece; tracing it (once)
    /// stops the hint, hides the arrow and runs the step.
    /// </summary>
    void GestureStep(Node? gesture, Action then)
    {
        var arrow = Play(gesture, hint: true);
        if (arrow is null) return;
        LevelSteps.OnceOn(arrow.finishEvent, () =>
        {
            Tishi.Stop();
            LevelSteps.Hide(gesture);
            then();
        });
    }

    // Shows the arrow, with the hint hand at the piece a trace starts on when asked.
    static ArrowOrbitBtn? Play(Node? gesture, bool hint)
    {
        var arrow = gesture?.GetComponent<ArrowOrbitBtn>();
        if (arrow is null)
        {
            if (gesture is not null) Log.Error(gesture.Path + ": the gesture step needs an ArrowOrbitBtn");
            return null;
        }
        gesture!.SetActive(true);
        arrow.Play();
        if (hint && arrow.btns.Length > 0 && arrow.btns[0].IsAlive()) Tishi.Play(arrow.btns[0]);
        return arrow;
    }
}
