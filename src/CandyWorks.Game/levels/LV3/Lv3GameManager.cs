using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Level 3, cotton candy: sugar into the machine; the machine switched on; the candy wound onto the stick until the
/// slider is full; coloured by any of five bottles, as often as wanted, until the done button. Each public operation
/// is the end of one step and starts the next.
/// </summary>
public sealed class Lv3GameManager : LevelGameManager<Lv3GameManager>
{
    /// <summary>Starts half a second in; the auto-end writes the flag first; the Next button hides after its tap.</summary>
    public static readonly LevelRules Level3 = new("mianhuatang", StartDelay: 0.5f, AutoEnd: AutoEndFlag.First);

    /// <summary>Seconds of moving the stick that wind the whole candy.</summary>
    public const float WindMax = 4f;
    public const float MachineSoundDelay = 0.2f;
    public const float StickHomeSeconds = 0.5f;
    public const float DoneToFinishDelay = 0.5f;
    public const string MachineSound = "棉花糖机";

    /// <summary>The white sugar, the first tool.</summary>
    public Node? baishatang;
    /// <summary>The shelf of five colour bottles.</summary>
    public Node? sesu;
    /// <summary>The machine's switch; its child "kai" is the switched-on look.</summary>
    public Node? kaiguan;
    /// <summary>The machine's spinning head, with its two-frame spinner.</summary>
    public Node? xuanzhuan;
    /// <summary>The wooden stick.</summary>
    public Node? muqian;
    /// <summary>An effect of the scene the chain leaves alone.</summary>
    public Node? mianhuatangjiaobanEffect;
    /// <summary>The sugar threads flying in the running machine.</summary>
    public Node? mianhuatangEffect;
    /// <summary>The colour step's done button.</summary>
    public Node? sesuCompleteBtn;

    public Lv3GameManager() : base(Level3) { }

    public override void GameStart() => LevelSteps.ShowThenArm(baishatang);

    /// <summary>The sugar is in: the hand at the switch, which waits for its tap.</summary>
    public void DaotangEnd()
    {
        if (kaiguan.IsAlive()) Tishi.Play(kaiguan);
        MianhuatangKaiguan();
    }

    /// <summary>The switch's tap (once) starts the machine and offers the stick.</summary>
    public void MianhuatangKaiguan() => LevelSteps.OnTapOnce(kaiguan, MachineOn);

    void MachineOn()
    {
        LevelSteps.SetActive(mianhuatangEffect, true);
        LevelSteps.SetActive(kaiguan?.FindChild("kai"), true);
        Tishi.Stop();
        MyPlaySound.Play("机器开");
        MyPlaySound.Play(MachineSound, MachineSoundDelay);
        var spinner = Spinner;
        if (spinner is not null)
        {
            spinner.isStart = true;
            spinner.PlayAnim();
        }
        ResetSlider(WindMax);
        LevelSteps.ShowThenArm(muqian, hint: true);
    }

    /// <summary>The candy is wound: the machine falls quiet, the stick goes home, and the colours and the done button appear.</summary>
    public void MianhuatangEnd()
    {
        MyPlaySound.Stop(MachineSound);
        var stick = muqian?.GetComponent<DragItem>();
        if (stick is not null) muqian!.MoveLocalTo(stick.defPos, StickHomeSeconds);
        LevelSteps.Show(sesu);
        LevelSteps.Show(sesuCompleteBtn);
        LevelSteps.OnTapOnce(sesuCompleteBtn, ColoursDone);
    }

    void ColoursDone()
    {
        LevelSteps.Hide(sesuCompleteBtn);
        LevelSteps.Hide(sesu);
        LevelSteps.SetActive(mianhuatangEffect, false);
        // The spinner stops after the frame pair it is showing.
        var spinner = Spinner;
        if (spinner is not null) spinner.isStart = false;
        LevelSteps.After(DoneToFinishDelay, Finish);
    }

    XuanzhuanAnim? Spinner => xuanzhuan?.GetComponent<XuanzhuanAnim>();

    /// <summary>Marks the level scene as done, nothing else.</summary>
    public void Unlock() => Prefs.SetInt(Runtime.Scenes.ActiveName, 1);
}
