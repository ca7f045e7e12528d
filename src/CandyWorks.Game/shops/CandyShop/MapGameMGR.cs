using System.Globalization;
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The round manager of the candy shop (scene "map"): the zoom intro and its stories, the wait for stock, the
/// stock-done and open-shop buttons, the customers with their wishes, the sale (conveyor, bill, coins) and the
/// level-up and fail views. The level state (<see cref="LEVELGM"/>) decides after every sale how the round goes on.
/// </summary>
public sealed class MapGameMGR : Singleton<MapGameMGR>
{
    public const string IsZoomKey = "isZoom";
    public const string FirstGameKey = "firstGame";
    public const int CustomerCount = 6;

    /// <summary>First-game opening story.</summary>
    public PlotDialogueDisplayCreater? plot0;
    /// <summary>Opening story of every round start with the zoom intro.</summary>
    public PlotDialogueDisplayCreater? plot1;
    /// <summary>Story after the stock-done button.</summary>
    public PlotDialogueDisplayCreater? plot2;
    public PlotDialogueDisplayCreater? plot3;
    /// <summary>Wrong-order story, with the texts "t_1/t0" (wrong candy) and "t_1/t1" (wrong pack).</summary>
    public PlotDialogueDisplayCreater? plot4;
    /// <summary>Level-up story.</summary>
    public PlotDialogueDisplayCreater? plot5;
    /// <summary>Fail story.</summary>
    public PlotDialogueDisplayCreater? plot6;
    public PlotDialogueDisplayCreater? plot7;
    /// <summary>First-game tutorial story after the opening.</summary>
    public PlotDialogueDisplayCreater? plot8;
    /// <summary>The ten candy jars on the shelf, in candy order; its group's raycasts gate them all.</summary>
    public Node? tangguoshi;
    /// <summary>The draggable packs "0" to "9".</summary>
    public Node? baozhuang;
    public Node? shopModeBtn;
    /// <summary>The level panel; coins fly to it.</summary>
    public Node? dengji;
    /// <summary>The six customers "0" to "5".</summary>
    public Node? customer;
    /// <summary>The ten stock buttons, index-aligned with <see cref="tangguoshi"/>.</summary>
    public Node? tangguoxu;
    /// <summary>Its x is where a customer stands to pay.</summary>
    public Node? customerT;
    /// <summary>Its x is where a packed order slides to on the conveyor.</summary>
    public Node? packT;
    public Node? bill;
    public Node? shengji;
    public Node? fail;
    /// <summary>The packs as shown inside the gift box.</summary>
    public Node? table_pack;
    public Node? chuansongdai;
    /// <summary>Its x is where a customer walks off to.</summary>
    public Node? gukeMoveT;
    /// <summary>The stock-done button.</summary>
    public Node? beihuowanbi;
    public Node? shanguangEffect;
    /// <summary>Template of a flying coin.</summary>
    public Node? coin;
    public int lastCustomerNum;
    public bool shopMode;
    /// <summary>Zoom of the background, zoomed together with the one on this object.</summary>
    public ScaleController? bj;
    /// <summary>The wished candy: the shown candy of the current wish bubble.</summary>
    [SceneOptional] public Node? sugerTemp;
    /// <summary>The wished pack: the shown pack of the current wish bubble.</summary>
    [SceneOptional] public Node? packTemp;
    [SceneOptional] public Node? customerTemp;
    public SoundClip? ShopBGMusic;
    public SoundClip? normalBGMusci;
    /// <summary>The jar last dropped into the gift box, until it is sold or given back.</summary>
    [SceneOptional] public Node? sugerTargetGOTemp;
    /// <summary>The pack last dropped into the gift box, until it is sold or given back.</summary>
    [SceneOptional] public Node? packTargetGOTemp;

    bool roundRunning;

    /// <summary>The shop is open and customers come (from the open-shop click to the level-up or fail).</summary>
    public bool RoundRunning => roundRunning;

    // ---------------------------------------------------------------- the rules

    /// <summary>What a sale pays of the price: all for a right order, 80 % with one wrong, 50 % with both wrong.</summary>
    public static float PayFactor(bool sugerCorrect, bool packCorrect) =>
        sugerCorrect && packCorrect ? 1f : sugerCorrect || packCorrect ? 0.8f : 0.5f;

    /// <summary>A reduced price, truncated toward zero.</summary>
    public static int ReducedPrice(float factor, int price) => (int)(factor * price);

    public bool FirstGame() => Prefs.GetInt(FirstGameKey, 0) == 0;

    /// <summary>Candies the next customer can be served: jar shown, unlocked, in stock.</summary>
    public int ServeableCount()
    {
        int count = 0;
        int n = Shelf;
        for (int i = 0; i < n; i++)
            if (tangguoshi!.GetChild(i).ActiveSelf && Button(i) is { isUnlock: true, currentCount: > 0 }) count++;
        return count;
    }

    int Shelf => tangguoshi.IsAlive() && tangguoxu.IsAlive() ? Math.Min(tangguoshi.ChildCount, tangguoxu.ChildCount) : 0;

    TangguoGM? Button(int i) => tangguoxu!.GetChild(i).GetComponent<TangguoGM>();

    // ---------------------------------------------------------------- round start

    protected override void OnStart() => MyDelayInvoke.Run(1f, ZoomCheck);

    /// <summary>A round start: with the zoom intro and the opening story unless it has begun already.</summary>
    public void ZoomCheck()
    {
        if (Prefs.GetInt(IsZoomKey, 0) != 0) GameStart2();
        else
        {
            Prefs.SetInt(IsZoomKey, 1);
            GetComponent<ScaleController>()?.ToZoom();
            bj?.ToZoom();
            MyDelayInvoke.Run(1f, GameStart);
        }
        ForEachButton(static b => b.shopMode = false);
    }

    public void GameStart()
    {
        Music(normalBGMusci);
        if (FirstGame() && plot0.IsAlive())
        {
            plot0.Play();
            LevelSteps.OnceOn(plot0.finEvent, () => PlayStory(plot1, OpeningEnd));
        }
        else PlayStory(plot1, OpeningEnd);
        MyUGUI.Ray(tangguoshi, false, 0f);
    }

    void OpeningEnd()
    {
        GetComponent<ScaleController>()?.ToNormal();
        bj?.ToNormal();
        ShowPlusSigns();
        if (FirstGame())
            PlayStory(plot8, () =>
            {
                Prefs.SetInt(FirstGameKey, 1);
                ShopModeCheck();
            });
        else ShopModeCheck();
    }

    public void GameStart2()
    {
        Music(normalBGMusci);
        ShowPlusSigns();
        ShopModeCheck();
        MyUGUI.Ray(tangguoshi, false, 0f);
    }

    public void Music(SoundClip? clip)
    {
        if (clip is not null) Runtime.Music.Play(clip);
    }

    void ShowPlusSigns()
    {
        for (int i = 0; i < Shelf; i++)
            GameObjectTools.SetActive(tangguoxu!.GetChild(i).FindChild("jiahao"), tangguoshi!.GetChild(i).ActiveSelf);
    }

    /// <summary>Offers the stock-done button once every unlocked candy shown on the shelf is in stock.</summary>
    public void ShopModeCheck()
    {
        int counted = 0, stocked = 0;
        for (int i = 0; i < Shelf; i++)
        {
            if (!tangguoshi!.GetChild(i).ActiveSelf || Button(i) is not { isUnlock: true } b) continue;
            counted++;
            if (b.currentCount > 0) stocked++;
        }
        if (stocked < counted) return;
        Show(beihuowanbi);
        LevelSteps.OnTapOnce(beihuowanbi, () =>
        {
            HideSugerGuide();
            Hide(beihuowanbi);
            MyPlaySound.Play("click_btn");
            PlayStory(plot2, () =>
            {
                Show(shopModeBtn);
                MyDelayInvoke.Run(0.3f, () => shopModeBtn?.GetComponent<UIScaleAnim>()?.Play());
                ShopModeBtnClick();
            });
        });
    }

    /// <summary>Arms the open-shop button.</summary>
    public void ShopModeBtnClick()
    {
        LevelSteps.OnTapOnce(shopModeBtn, () =>
        {
            if (shanguangEffect.IsAlive())
            {
                var flash = shanguangEffect;
                flash.SetActive(true);
                MyDelayInvoke.Run(4f, () => GameObjectTools.SetActive(flash, false));
            }
            MyPlaySound.Play("dianji");
            Music(ShopBGMusic);
            shopMode = true;
            MyUGUI.Ray(tangguoshi, true, 0f);
            MyPlaySound.SmallSuccess();
            ParticleManager.SmallSuccess(Node);
            Hide(shopModeBtn);
            MyDelayInvoke.Run(0.5f, () =>
            {
                Show(dengji);
                roundRunning = true;
                TimeMGR.Instance.TimePlay();
                CustomerShow();
            });
        });
    }

    /// <summary>Hides the plus signs and puts every stock button into shop mode.</summary>
    public void HideSugerGuide()
    {
        if (!tangguoxu.IsAlive()) return;
        foreach (var b in tangguoxu.Children) GameObjectTools.SetActive(b.FindChild("jiahao"), false);
        ForEachButton(static b => b.shopMode = true);
    }

    void ForEachButton(Action<TangguoGM> action)
    {
        if (!tangguoxu.IsAlive()) return;
        foreach (var b in tangguoxu.Children)
            if (b.GetComponent<TangguoGM>() is { } gm) action(gm);
    }

    // ---------------------------------------------------------------- customers

    /// <summary>The next customer, never the same one twice in a row.</summary>
    public void CustomerShow()
    {
        if (!customer.IsAlive() || customer.ChildCount == 0) return;
        int n = Math.Min(CustomerCount, customer.ChildCount);
        int next;
        do next = Rand.Range(0, n);
        while (next == lastCustomerNum && n > 1);
        lastCustomerNum = next;
        XiangfakuangShow(customer.GetChild(lastCustomerNum));
    }

    public void Continue() => CustomerShow();

    /// <summary>The customer comes in; a second later the wish, half a second after that the jars.</summary>
    public void XiangfakuangShow(Node guest)
    {
        MyPlaySound.Play("欢迎");
        customerTemp = guest;
        guest.SetActive(true);
        Show(guest);
        MyDelayInvoke.Run(1f, () =>
        {
            if (!roundRunning || customerTemp != guest) return;
            var bubble = guest.FindChild("xiangfakuang");
            var spawn = bubble?.GetComponent<XiangfakuangSpawn>();
            if (spawn is null || !spawn.SugerSpawn())
            {
                // Nothing on the shelf can be sold: the customer leaves and the round is lost.
                GameLost();
                return;
            }
            Show(bubble);
            MyDelayInvoke.Run(0.5f, () =>
            {
                if (roundRunning && customerTemp == guest) SugerDrag();
            });
        });
    }

    /// <summary>Arms the jars that have stock (hiding the empty ones) and points at the wished candy.</summary>
    public void SugerDrag()
    {
        for (int i = 0; i < Shelf; i++)
        {
            var jar = tangguoshi!.GetChild(i);
            var b = Button(i);
            if (b is null) continue;
            if (!b.TangguoCountCheck()) jar.SetActive(false);
            else if (b.currentCount > 0 && jar.GetComponent<DragItem>() is { } item) item.isActive = true;
            if (sugerTemp.IsAlive() && jar.Name == sugerTemp.Name && jar.ActiveSelf) DabaoBtnClick.HintFrom(jar, wobble: true);
        }
    }

    /// <summary>Gives the last dropped candy and pack back to their stocks and lets the player try again.</summary>
    public void SugerSelectAgain()
    {
        GiveBack();
        if (roundRunning) SugerDrag();
    }

    // Each drop is given back once: a later undo must not return the candy of an order already sold or undone.
    void GiveBack()
    {
        if (sugerTargetGOTemp.IsAlive() && CandyKeys.IsCandy(sugerTargetGOTemp.Name))
            LEVELGM.Instance.CandyObject(sugerTargetGOTemp.Name)?.GetComponent<TangguoGM>()?.CountAddOne();
        if (packTargetGOTemp.IsAlive()) packTargetGOTemp.GetComponent<PackMGR>()?.CountAddOne();
        sugerTargetGOTemp = null;
        packTargetGOTemp = null;
    }

    // ---------------------------------------------------------------- the sale

    /// <summary>The sale after a fitting pack: the order slides down the belt and the customer comes to pay.</summary>
    public void Bill()
    {
        var guest = customerTemp;
        if (!guest.IsAlive()) return;
        MyPlaySound.Play("传送带");
        var belt = chuansongdai?.GetComponent<ChuansongdaiAnim>();
        belt?.AnimStart();
        MyDelayInvoke.Run(0.5f, () =>
        {
            MyPlaySound.Stop("传送带");
            belt?.AnimStop();
        });
        Hide(guest.FindChild("xiangfakuang"));
        var order = DabaoBtnClick.Instance.packTemp;
        if (order.IsAlive() && packT.IsAlive()) order.MoveXTo(packT.Position.X, 0.5f);
        float payX = customerT.IsAlive() ? customerT.Position.X : guest.Position.X;
        guest.MoveXTo(payX, 1f).WhenDone(() =>
        {
            var box = DabaoBtnClick.Instance;
            if (box.sugerCorrect && box.packCorrect)
            {
                GameObjectTools.SetActive(guest.FindChild("kaixin"), true);
                BillShow();
            }
            else
            {
                GameObjectTools.SetActive(guest.FindChild("shiwang"), true);
                BillShow2(PayFactor(box.sugerCorrect, box.packCorrect));
            }
        });
    }

    int Price => sugerTemp?.GetComponent<SugerStruct>()?.price ?? 0;

    /// <summary>The full-price bill.</summary>
    public void BillShow()
    {
        SetBill(Price);
        MyDelayInvoke.Run(0.2f, () =>
        {
            if (bill.IsAlive()) Tishi.Play(bill);
            BillClick();
        });
    }

    /// <summary>Arms the full-price bill.</summary>
    public void BillClick()
    {
        LevelSteps.OnTapOnce(bill, () =>
        {
            HandOver(() =>
            {
                MyPlaySound.Play(CustomerIndex <= 2 ? "高兴1" : "高兴2");
                JinbiMove();
            });
        });
    }

    /// <summary>The reduced bill of a wrong order, after the wrong-order story.</summary>
    public void BillShow2(float num)
    {
        var box = DabaoBtnClick.Instance;
        if (plot4.IsAlive())
        {
            var wrongCandy = plot4.Node.FindChild("t_1/t0");
            var wrongPack = plot4.Node.FindChild("t_1/t1");
            if (!box.sugerCorrect)
            {
                GameObjectTools.SetActive(wrongCandy, true);
                GameObjectTools.SetActive(wrongPack, false);
            }
            else if (!box.packCorrect)
            {
                GameObjectTools.SetActive(wrongCandy, false);
                GameObjectTools.SetActive(wrongPack, true);
            }
        }
        PlayStory(plot4, () =>
        {
            int price = ReducedPrice(num, Price);
            SetBill(price);
            MyDelayInvoke.Run(0.2f, () =>
            {
                if (bill.IsAlive()) Tishi.Play(bill);
                LevelSteps.OnTapOnce(bill, () =>
                {
                    HandOver(() =>
                    {
                        MyPlaySound.Play(CustomerIndex switch { 0 => "伤心1", 1 => "伤心2", 2 => "伤心4", _ => "伤心3" });
                        JinbiMove2(price);
                    });
                });
            });
        });
    }

    void SetBill(int price)
    {
        if (bill?.FindChild("moneyShowText")?.GetComponent<Text>() is { } text)
            text.Content = price.ToString(CultureInfo.InvariantCulture);
        Show(bill);
    }

    int CustomerIndex => customerTemp.IsAlive() && int.TryParse(customerTemp.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int i) ? i : 0;

    // The bill's click: the order goes to the customer's hands and fades; then the rest of the sale.
    void HandOver(Action then)
    {
        MyPlaySound.Play("dianji");
        Tishi.Stop();
        Hide(bill);
        var order = DabaoBtnClick.Instance.packTemp;
        var hands = customerTemp?.FindChild("foodT");
        if (!order.IsAlive() || !hands.IsAlive())
        {
            then();
            return;
        }
        var shadow = order.FindChild("yz");
        GameObjectTools.SetActive(shadow, false);
        order.MoveTo(hands.Position, 1f).WhenDone(() => MyUGUI.Fade(order, 0f, 0.5f).WhenDone(() =>
        {
            GameObjectTools.SetActive(shadow, true);
            if (order.Name is "6" or "7")
            {
                GameObjectTools.SetActive(order.FindChild(CandyKeys.bangbangtang), false);
                GameObjectTools.SetActive(order.FindChild(CandyKeys.qiaokelitang), false);
            }
            else if (order.Name == "8") GameObjectTools.SetActive(order.FindChild(CandyKeys.mianhuatang), false);
            then();
        }));
    }

    /// <summary>The coins of a full-price sale.</summary>
    public void JinbiMove()
    {
        MyPlaySound.Play(CustomerIndex <= 2 ? "高兴3" : "高兴4");
        TakePayment(Price);
    }

    /// <summary>The coins of a reduced sale.</summary>
    public void JinbiMove2(int price) => TakePayment(price);

    // The stocks are saved and the box emptied as the coins land, before the customer walks off: the next
    // customer, brought by the level check, never finds the last order's flags, and leaving mid-walk loses nothing.
    void TakePayment(int price) => CoinsFly(() =>
    {
        LEVELGM.Instance.EarningAdd(price);
        SaveStocks();
        ResetAll();
        WalkOff(LEVELGM.Instance.LevelUPCheck);
    });

    // Three coins fly from the customer to the level panel, 0.2 s apart; the third one's arrival goes on.
    void CoinsFly(Action thirdArrived)
    {
        MyPlaySound.Play("金币");
        ParticleManager.Instance.Show(Node.Position, "金币");
        for (int i = 0; i < 3; i++)
        {
            bool last = i == 2;
            MyDelayInvoke.Run(0.2f * i, () => FlyCoin(last ? thirdArrived : null));
        }
    }

    void FlyCoin(Action? arrived)
    {
        if (!coin.IsAlive() || !customerTemp.IsAlive())
        {
            arrived?.Invoke();
            return;
        }
        var copy = Node.Instantiate(coin, customerTemp);
        copy.SetActive(true);
        copy.LocalScale = new Vector3(5f);
        var to = dengji.IsAlive() ? dengji.Position : copy.Position;
        copy.MoveTo(to, 1f).WhenDone(() =>
        {
            MyUGUI.Fade(copy, 0f, 0.2f).WhenDone(() =>
            {
                copy.Destroy();
                if (arrived is not null) ScalePulse.Play(LEVELGM.Instance.EarTex?.Node, 0.7f, 0.5f, 0.5f);
            });
            arrived?.Invoke();
        });
    }

    // The customer walks off and is put away.
    void WalkOff(Action arrived)
    {
        var guest = customerTemp;
        if (!guest.IsAlive())
        {
            arrived();
            return;
        }
        float x = gukeMoveT.IsAlive() ? gukeMoveT.Position.X : guest.Position.X;
        guest.MoveXTo(x, 1f).WhenDone(() =>
        {
            guest.SetActive(false);
            Hide(guest);
            CustomerResetFace();
            arrived();
        });
    }

    void SaveStocks() => ForEachButton(static b => b.TangguoCountSave());

    /// <summary>Empties the gift box after a sale.</summary>
    public void ResetAll()
    {
        DabaoBtnClick.Instance.ClearFlags();
        // The sold order is not given back by a later undo.
        sugerTargetGOTemp = null;
        packTargetGOTemp = null;
        if (!table_pack.IsAlive()) return;
        foreach (var p in table_pack.Children)
        {
            p.SetActive(false);
            p.LocalPosition = Vector3.Zero;
            MyUGUI.FadeImmediate(p, 1f);
        }
    }

    public void CustomerResetFace()
    {
        if (!customer.IsAlive()) return;
        foreach (var guest in customer.Children)
        {
            GameObjectTools.SetActive(guest.FindChild("kaixin"), false);
            GameObjectTools.SetActive(guest.FindChild("shiwang"), false);
        }
    }

    // ---------------------------------------------------------------- level-up and fail

    /// <summary>The goal was reached (the level is raised already).</summary>
    public void LvUp()
    {
        roundRunning = false;
        Hide(dengji);
        TimeMGR.Instance.TimeStop();
        Prefs.SetInt(IsZoomKey, 0);
        if (!shengji.IsAlive()) return;
        ParticleManager.Instance.Show(shengji.Position, "升级");
        Show(shengji);
        var bounce = shengji.GetComponent<UIBounce>();
        LevelSteps.OnTapOnce(shengji, () =>
        {
            bounce?.StopAnim();
            Hide(shengji);
            MyPlaySound.Play("dianji");
            PlayStory(plot5, ZoomCheck);
        });
        MyPlaySound.Success();
        ParticleManager.Success();
        MyDelayInvoke.Run(0.5f, () =>
        {
            if (bounce is null) return;
            bounce.PlayAnim();
            bounce.anim = true;
        });
    }

    /// <summary>Stock or time ran out; the earnings of the level are kept.</summary>
    public void Fail()
    {
        roundRunning = false;
        Hide(dengji);
        // The countdown would go on ticking and warning behind the fail view.
        TimeMGR.Instance.TimeStop();
        Prefs.SetInt(IsZoomKey, 0);
        if (!fail.IsAlive()) return;
        Show(fail);
        MyPlaySound.Play("失败");
        // The domestic channels put a few of the publisher's games in front of a lost round; closing them leaves the fail view.
        if (MyADManager.Instance is { IsGuoNei: true }) GameOverWithRecommendedGame.Instance?.Show();
        var breath = fail.GetComponent<UIScaleAnim>();
        MyDelayInvoke.Run(0.3f, () => breath?.Play());
        LevelSteps.OnTapOnce(fail, () =>
        {
            LEVELGM.Instance.UpdateInfo();
            breath?.Stop();
            MyPlaySound.Play("dianji");
            Hide(fail);
            MyDelayInvoke.Run(0.5f, () => PlayStory(plot6, ZoomCheck));
        });
    }

    /// <summary>The round is lost with a customer waiting: the customer leaves, the box is emptied, the fail view.</summary>
    public void GameLost()
    {
        if (!roundRunning) return;
        roundRunning = false;
        TimeMGR.Instance.TimeStop();
        Tishi.Stop();
        GiveBack();
        var box = DabaoBtnClick.Instance;
        if (box.sugerTemp.IsAlive()) box.sugerTemp.SetActive(false);
        ResetAll();
        box.GetComponent<ViewItemDisplay>()?.Hide(true);
        DabaoBtnClick.SetArmed(tangguoshi, false);
        DabaoBtnClick.SetArmed(baozhuang, false);
        if (customerTemp.IsAlive())
        {
            Hide(customerTemp.FindChild("xiangfakuang"));
            GameObjectTools.SetActive(customerTemp.FindChild("shiwang"), true);
        }
        WalkOff(Fail);
    }

    /// <summary>Deletes every stored value of the game.</summary>
    public void ClearAllData() => Prefs.DeleteAll();

    /// <summary>The stories play again as in the first game.</summary>
    public void ResetPlot()
    {
        Prefs.DeleteKey(FirstGameKey);
        Prefs.DeleteKey(IsZoomKey);
    }

    // ---------------------------------------------------------------- helpers

    // Plays a story; when it ends its listeners go and the next step runs.
    static void PlayStory(PlotDialogueDisplayCreater? story, Action then)
    {
        if (!story.IsAlive())
        {
            then();
            return;
        }
        LevelSteps.OnceOn(story.finEvent, then);
        story.Play();
    }

    static void Show(Node? node) => LevelSteps.Show(node);

    static void Hide(Node? node) => LevelSteps.Hide(node);
}
