using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Level 2, lollipops: the stove on; maltose and water into the pot, stirred; colouring; the stove off; three
/// spoonfuls of syrup into the small bowl; sticks set into the moulds and the moulds filled; chilled in the
/// fridge; the chilled mould's lid lifted. Each public operation is the end of one step and starts the next.
/// </summary>
public sealed class Lv2GameManager : LevelGameManager<Lv2GameManager>
{
    /// <summary>Starts at once; the auto-end writes the flag last; the Next button hides after its tap.</summary>
    public static readonly LevelRules Level2 = new("bangbangtang", StartDelay: 0f, AutoEnd: AutoEndFlag.Last);

    public const float StirMax = 2f;
    /// <summary>From the filled moulds' cheer to the change to the fridge.</summary>
    public const float MouldsToFridgeDelay = 2f;
    /// <summary>From the mask gone to the fridge offered.</summary>
    public const float FridgeOpenDelay = 0.5f;

    /// <summary>The stove; switched off at the change to the moulds.</summary>
    public Node? luzao;
    /// <summary>The pot; switched off at the change to the moulds.</summary>
    public Node? guo;
    /// <summary>The stove switch (a button); its child "kaiguan_1/kai" is the lit lamp.</summary>
    public Node? kaiguan;
    /// <summary>The flame: a display and a pulse.</summary>
    public Node? huo;
    /// <summary>The maltose jar.</summary>
    public Node? maiyatang;
    /// <summary>The water jug.</summary>
    public Node? shui;
    /// <summary>The colouring bottle.</summary>
    public Node? sesu;
    /// <summary>The heat over the pot.</summary>
    public Node? reqiEffect;
    /// <summary>The stirring spoon.</summary>
    public Node? shaozi;
    /// <summary>The small bowl that receives the syrup.</summary>
    public Node? wan;
    /// <summary>The small spoon.</summary>
    public Node? xiaoshaozi;
    /// <summary>The kitchen tools of the stove; switched off at the change to the moulds.</summary>
    public Node? item;
    /// <summary>The mould tray station.</summary>
    public Node? muju;
    /// <summary>The sticks.</summary>
    public Node? mubang;
    /// <summary>The bowl of syrup that fills the moulds.</summary>
    public Node? mujuwan;
    /// <summary>The lid shown on the filled moulds.</summary>
    public Node? gaizi;
    /// <summary>The fridge station, with the fridge operation and the fridge picture "bingxiang".</summary>
    public Node? bingxiang;
    /// <summary>The lid of the chilled mould; its parent carries the chilled mould's drag.</summary>
    public Node? bingxiang_muju_gaizi;
    /// <summary>Spoonfuls of syrup moved so far; counted by the small bowl's step.</summary>
    public int watangjiangNum;

    public Lv2GameManager() : base(Level2) { }

    public override void GameStart() => KaiguanClick();

    /// <summary>The stove-on tap; the maltose follows.</summary>
    public void KaiguanClick() => StoveOn(kaiguan, huo, reqiEffect, maiyatang);

    public void MaiyatangEnd() => LevelSteps.ShowThenArm(shui);

    public void ShuiEnd()
    {
        ResetSlider(StirMax);
        LevelSteps.ShowThenArm(shaozi, hint: true);
    }

    public void ShaoziEnd() => LevelSteps.ShowThenArm(sesu);

    /// <summary>The stove-off tap; the small bowl and the small spoon follow.</summary>
    public void DaoSesuEnd() => StoveOff(kaiguan, huo, reqiEffect, () =>
    {
        LevelSteps.Show(wan);
        LevelSteps.ShowThenArm(xiaoshaozi);
    });

    /// <summary>Three spoonfuls in the bowl: to the mould tray and the sticks.</summary>
    public void XiaoshaoziEnd() => MaskTransition([luzao, guo, item], [muju], () => LevelSteps.ShowThenArm(mubang));

    public void MubangEnd() => LevelSteps.ShowThenArm(mujuwan);

    /// <summary>Every mould filled: the lid, the cheer, and to the fridge, which is offered half a second after the mask has gone.</summary>
    public void MujuwanEnd()
    {
        LevelSteps.Show(gaizi);
        LevelSteps.Success();
        LevelSteps.After(MouldsToFridgeDelay, () => MaskTransition([muju], [bingxiang], () => LevelSteps.After(FridgeOpenDelay, () =>
        {
            if (bingxiang.IsAlive()) Tishi.Play(bingxiang);
            bingxiang?.GetComponent<Lv2BingxiangOP>()?.Open();
        })));
    }

    /// <summary>The chilled mould is out and enlarged: a tap on its lid finishes the candy.</summary>
    public void MujuOpen() => ClickStep(bingxiang_muju_gaizi, () =>
    {
        var mould = bingxiang_muju_gaizi?.Parent?.GetComponent<DragItem>();
        if (mould is not null) mould.isActive = false;
        LevelSteps.SetActive(bingxiang_muju_gaizi, false);
        Finish();
    });

    /// <summary>Marks the level scene as done, nothing else.</summary>
    public void Unlock() => Prefs.SetInt(Runtime.Scenes.ActiveName, 1);
}
