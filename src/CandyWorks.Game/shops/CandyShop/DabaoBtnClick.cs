using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The candy shop's packing step, on the packing button: tracks what is in the gift box, points at the next
/// thing to drop, shows the button once a candy and a pack are in, plays the packing and judges it. A pack that
/// does not fit the candy is undone at once; a fitting one is checked against the customer's wish and sold.
/// </summary>
public sealed class DabaoBtnClick : Singleton<DabaoBtnClick>
{
    static readonly string[] MisfitSounds = ["不匹配1", "不匹配2", "不匹配3"];

    /// <summary>A candy is in the gift box.</summary>
    public bool sugerComplete;
    /// <summary>A pack is in the gift box.</summary>
    public bool packComplete;
    /// <summary>The candy picture shown in the gift box.</summary>
    [SceneOptional] public Node? sugerTemp;
    /// <summary>The pack picture shown in the gift box: the order that travels to the customer.</summary>
    [SceneOptional] public Node? packTemp;
    public Node? tangguoshi;
    public Node? baozhuang;
    /// <summary>After packing: the candy is the wished one.</summary>
    public bool sugerCorrect;
    /// <summary>After packing: the pack counts as the wished one.</summary>
    public bool packCorrect;
    /// <summary>Flies from the candy to the pack.</summary>
    public Node? effect0;
    /// <summary>Shown while packing.</summary>
    public Node? effect1;
    /// <summary>Where <see cref="effect0"/> goes back to after packing.</summary>
    public Node? suger;
    public Node? baozhuangEffect;
    /// <summary>The trash can; the packing button has no use for it.</summary>
    [SceneOptional] public Node? lajitong;
    /// <summary>The gift box's pack holder.</summary>
    public Node? pack;
    /// <summary>Template of the "does not fit" sign.</summary>
    public Node? notFit;
    public Node? notFitPar;

    readonly Action packClick;

    public DabaoBtnClick() => packClick = PackClick;

    Button Button => GetOrAddComponent<Button>();

    ViewItemDisplay Display => GetOrAddComponent<ViewItemDisplay>();

    // ---------------------------------------------------------------- the rules

    static bool IsPack(string name) => name.Length == 1 && name[0] >= '0' && name[0] <= '9';

    /// <summary>Whether a pack can hold a candy at all.</summary>
    public static bool Fits(string candy, string pack)
    {
        if (!IsPack(pack)) return false;
        return candy switch
        {
            CandyKeys.mianhuatang => pack == "8",
            CandyKeys.qiaokelitang or CandyKeys.bangbangtang => pack is "6" or "7",
            CandyKeys.chongqitang => pack == "5",
            CandyKeys.niuyatang or CandyKeys.guozhiruantang or CandyKeys.caihongtang or CandyKeys.niupitang
                or CandyKeys.tangshuangnaitang or CandyKeys.shuijingtang => pack is not ("5" or "6" or "7" or "8"),
            _ => false,
        };
    }

    /// <summary>Whether the pack in the box answers the wished pack; "6" and "7" count as the same wish.</summary>
    public static bool PackMatches(string pack, string wished) =>
        pack == wished || (pack is "6" or "7" && wished is "6" or "7");

    public bool CompareSugerAndPack() =>
        sugerTemp.IsAlive() && packTemp.IsAlive() && Fits(sugerTemp.Name, packTemp.Name);

    // ---------------------------------------------------------------- the attempt

    /// <summary>After every drop into the box: the packing button once both are in, else the hint at the other kind.</summary>
    public void CompleteCheck()
    {
        if (packComplete && sugerComplete)
        {
            Display.Show(true);
            // Once per attempt, however often the box is checked.
            Button.OnClick.RemoveListener(packClick);
            Button.OnClick.AddListener(packClick);
        }
        else if (packComplete) TangguoGuide();
        else if (sugerComplete)
        {
            SetArmed(baozhuang, true);
            TypeGuide();
        }
    }

    /// <summary>Arms every jar and points from the wished candy's jar to the box.</summary>
    public void TangguoGuide()
    {
        if (!tangguoshi.IsAlive()) return;
        var wished = MapGameMGR.Instance.sugerTemp;
        foreach (var jar in tangguoshi.Children)
        {
            if (jar.GetComponent<DragItem>() is { } item) item.isActive = true;
            if (wished.IsAlive() && jar.Name == wished.Name && jar.ActiveSelf) HintFrom(jar, wobble: false);
        }
    }

    /// <summary>Points at the pack to take for the candy in the box.</summary>
    public void TypeGuide()
    {
        if (!sugerTemp.IsAlive())
        {
            TangguoGuide();
            return;
        }
        if (!baozhuang.IsAlive()) return;
        string candy = sugerTemp.Name;
        switch (candy)
        {
            case CandyKeys.mianhuatang:
            case CandyKeys.qiaokelitang:
            case CandyKeys.bangbangtang:
            case CandyKeys.chongqitang:
                int own = XiangfakuangSpawn.PackFor(SugerStruct.PackTypeOf(candy), 0);
                if (own < baozhuang.ChildCount) HintFrom(baozhuang.GetChild(own), wobble: true);
                break;
            case CandyKeys.niuyatang:
            case CandyKeys.guozhiruantang:
            case CandyKeys.caihongtang:
            case CandyKeys.niupitang:
            case CandyKeys.tangshuangnaitang:
            case CandyKeys.shuijingtang:
                var mgr = MapGameMGR.Instance;
                bool wishedCandy = mgr.sugerTemp.IsAlive() && mgr.sugerTemp.Name == candy;
                foreach (var p in baozhuang.Children)
                {
                    if (p.GetComponent<DragItem>() is { } item) item.isActive = true;
                    if (wishedCandy)
                    {
                        if (mgr.packTemp.IsAlive() && p.Name == mgr.packTemp.Name) HintFrom(p, wobble: true);
                    }
                    else if (p.Name == "0") HintFrom(p, wobble: false);
                }
                break;
        }
    }

    void PackClick()
    {
        Button.OnClick.ClearRuntimeListeners();
        HechengAnim();
    }

    /// <summary>The packing: the candy flies into the pack; a fitting pack is judged and sold, a misfit undone.</summary>
    public void HechengAnim()
    {
        MyPlaySound.Play("打包");
        MyPlaySound.Play("包装袋");
        Display.Hide(true);
        if (!sugerTemp.IsAlive() || !packTemp.IsAlive())
        {
            NotFit();
            return;
        }
        var candy = sugerTemp;
        var target = packTemp.Position;
        if (effect0.IsAlive())
        {
            effect0.SetActive(true);
            effect0.MoveTo(target, 0.5f);
        }
        candy.MoveTo(target, 0.5f).WhenDone(Packed);
    }

    // The candy has arrived in the pack.
    void Packed()
    {
        GameObjectTools.SetActive(baozhuangEffect, true);
        GameObjectTools.SetActive(effect1, true);
        if (effect0.IsAlive())
        {
            effect0.SetActive(false);
            if (suger.IsAlive()) effect0.Position = suger.Position;
        }
        if (sugerTemp.IsAlive())
        {
            sugerTemp.SetActive(false);
            sugerTemp.LocalPosition = default;
        }
        if (CompareSugerAndPack()) MyDelayInvoke.Run(1.5f, Judge);
        else
        {
            MyPlaySound.Play(MisfitSounds[Rand.Range(0, 3)]);
            NotFit();
            GameObjectTools.SetActive(effect1, false);
            GameObjectTools.SetActive(baozhuangEffect, false);
        }
    }

    void Judge()
    {
        MyPlaySound.Play("包装完成");
        GameObjectTools.SetActive(baozhuangEffect, false);
        GameObjectTools.SetActive(effect1, false);
        if (packTemp.IsAlive() && packTemp.Name is "6" or "7" or "8") SugerShow();
        var mgr = MapGameMGR.Instance;
        sugerCorrect = sugerTemp.IsAlive() && mgr.sugerTemp.IsAlive() && sugerTemp.Name == mgr.sugerTemp.Name;
        packCorrect = packTemp.IsAlive() && mgr.packTemp.IsAlive() && PackMatches(packTemp.Name, mgr.packTemp.Name);
        MyPlaySound.SmallSuccess();
        ParticleManager.SmallSuccess(Node);
        MyDelayInvoke.Run(1f, mgr.Bill);
    }

    /// <summary>Shows the candy through a see-through pack.</summary>
    public void SugerShow()
    {
        if (!sugerTemp.IsAlive() || !packTemp.IsAlive()) return;
        if (sugerTemp.Name is CandyKeys.bangbangtang or CandyKeys.qiaokelitang or CandyKeys.mianhuatang)
            GameObjectTools.SetActive(packTemp.FindChild(sugerTemp.Name), true);
    }

    /// <summary>Undoes a misfit: the sign, candy and pack back to stock, a new attempt.</summary>
    public void NotFit()
    {
        if (notFit.IsAlive() && notFitPar.IsAlive()) GameObjectTools.CreateEntity(notFit, notFitPar).SetActive(true);
        ClearFlags();
        HideChildren(pack);
        MapGameMGR.Instance.SugerSelectAgain();
    }

    /// <summary>Clears the four flags of the attempt.</summary>
    public void ClearFlags()
    {
        sugerComplete = false;
        packComplete = false;
        sugerCorrect = false;
        packCorrect = false;
    }

    /// <summary>Arms or disarms every draggable child.</summary>
    public static void SetArmed(Node? parent, bool armed)
    {
        if (!parent.IsAlive()) return;
        foreach (var child in parent.Children)
            if (child.GetComponent<DragItem>() is { } item) item.isActive = armed;
    }

    static void HideChildren(Node? parent)
    {
        if (!parent.IsAlive()) return;
        foreach (var child in parent.Children) child.SetActive(false);
    }

    /// <summary>The looping hint finger from an object to the first target of its drop detector, with its wobble when asked.</summary>
    public static void HintFrom(Node from, bool wobble)
    {
        var targets = from.GetComponent<DragItem>()?.targetTrans;
        if (targets is { Count: > 0 } && targets[0].IsAlive()) Tishi.Play4(from, targets[0]);
        if (wobble) from.GetComponent<UIDoRotate>()?.AnimPlay();
    }
}
