using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Level 1, milk nougat: the stove on; butter sliced into the pot and marshmallows squeezed in; stirred; nuts;
/// stirred into a lump; the stove off; the lump scooped onto the board and patted flat; chilled in the fridge;
/// cut four times. Each public operation is the end of one step and starts the next.
/// </summary>
public sealed class Lv1GameManager : LevelGameManager<Lv1GameManager>
{
    /// <summary>Starts 1 s in; the auto-end writes the flag last; the Next button stays on screen after its tap.</summary>
    public static readonly LevelRules Level1 = new("niuyatang", StartDelay: 1f, AutoEnd: AutoEndFlag.Last, NextStaysShown: true);

    public const float StirMax = 2f;

    /// <summary>The stove; switched off when the level moves to the fridge.</summary>
    public Node? luzao;
    /// <summary>The stove switch (a button); its child "kaiguan_1/kai" is the lit lamp.</summary>
    public Node? kaiguan;
    /// <summary>The flame: a display and a pulse.</summary>
    public Node? huo;
    /// <summary>The butter.</summary>
    public Node? huangyou;
    /// <summary>The pot; switched off when the level moves to the fridge.</summary>
    public Node? guo;
    /// <summary>The marshmallows.</summary>
    public Node? mianhuatang;
    /// <summary>The butter-slicing knife; the butter step's small success is shown where it stood.</summary>
    public Node? huangyoudaoAnim;
    /// <summary>The pot's pour target; the marshmallow and nut steps' small success is shown there.</summary>
    public Node? mianhuatangAnim;
    /// <summary>The first spatula (first stir).</summary>
    public Node? mushao;
    /// <summary>The nuts.</summary>
    public Node? jianguo;
    /// <summary>The second spatula (second stir).</summary>
    public Node? mushao2;
    /// <summary>The third spatula: it scoops from the pot, then pats the slab on the board.</summary>
    public Node? mushao3;
    /// <summary>The board.</summary>
    public Node? muban;
    /// <summary>The flattened slab on the board, the patting target.</summary>
    public Node? kuai1;
    /// <summary>The heat over the pot.</summary>
    public Node? reqiEffect;
    /// <summary>The fridge station, with the fridge operation.</summary>
    public Node? bingxiang;
    /// <summary>The slab to be chilled.</summary>
    public Node? tangkuai1;
    /// <summary>The chilled slab on the cutting board.</summary>
    public Node? niuzhatang;
    /// <summary>The knife.</summary>
    public Node? dao0;
    /// <summary>Cuts done so far; counted by the knife's target.</summary>
    public int daoqieNum;

    public Lv1GameManager() : base(Level1) { }

    public override void GameStart() => KaiguanClick();

    /// <summary>The stove-on tap; the butter follows.</summary>
    public void KaiguanClick() => StoveOn(kaiguan, huo, reqiEffect, huangyou);

    public void HuangyouEnd()
    {
        var knife = huangyoudaoAnim?.GetComponent<HuangyouDaoAnim>();
        MyPlaySound.SmallSuccess();
        if (knife is not null) ParticleManager.SmallSuccess(knife.RestPosition);
        else if (huangyoudaoAnim.IsAlive()) ParticleManager.SmallSuccess(huangyoudaoAnim);
        LevelSteps.After(LevelSteps.ArmDelay, () => LevelSteps.ShowThenArm(mianhuatang));
    }

    public void MianhuatangEnd() => StirNext(mushao);

    public void Jiaoban0End() => LevelSteps.ShowThenArm(jianguo);

    public void JianguoEnd() => StirNext(mushao2);

    public void Jiaoban1End() => KaiguanClick2();

    /// <summary>The stove-off tap; the board and the third spatula follow.</summary>
    public void KaiguanClick2() => StoveOff(kaiguan, huo, reqiEffect, () =>
    {
        LevelSteps.Show(muban);
        LevelSteps.ShowThenArm(mushao3);
    });

    /// <summary>The lump is on the board: the spatula's only target is now the slab, and it can be picked up at once.</summary>
    public void MushaoEnd()
    {
        var spatula = mushao3?.GetComponent<DragItem>();
        if (spatula is null || !kuai1.IsAlive()) return;
        spatula.ChangeTarget(kuai1);
        spatula.ContinueCtrl();
        spatula.Play();
    }

    /// <summary>The slab is flat: to the fridge, whose door the hint hand then points at.</summary>
    public void MushaoPaidaEnd() => MaskTransition([luzao, guo, muban], [tangkuai1, bingxiang], () =>
    {
        if (bingxiang.IsAlive()) Tishi.Play(bingxiang);
        bingxiang?.GetComponent<Lv1BingxiangOP>()?.Open();
    });

    /// <summary>The chilled slab is out: to the cutting board and the knife.</summary>
    public void BingxiangEnd() => MaskTransition([bingxiang], [niuzhatang], () => LevelSteps.ShowThenArm(dao0));

    public void DaoqieEnd() => NextBtn();

    // A pour is done: its small success at the pot, then the spatula with the slider reset for the stir.
    void StirNext(Node? spatula)
    {
        LevelSteps.SmallSuccess(mianhuatangAnim);
        LevelSteps.After(LevelSteps.ArmDelay, () =>
        {
            LevelSteps.Show(spatula);
            ResetSlider(StirMax);
            LevelSteps.After(LevelSteps.ArmDelay, () => LevelSteps.Arm(spatula));
        });
    }
}
