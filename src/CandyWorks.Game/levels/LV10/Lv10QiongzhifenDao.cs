using System.Collections;
using System.Globalization;
using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The agar bag emptied into the bowl on the scale: the bag tips, the powder runs out of it and heaps up in the
/// bowl while the read-out counts up to 7; the bag rights itself and leaves, and the level goes on to the pot.
/// </summary>
public sealed class Lv10QiongzhifenDao : DragItemAnimLauncher
{
    public const float Tilt = 60f;
    public const float TipSeconds = 0.5f;
    public const float PourSeconds = 2f;
    public const float RightSeconds = 0.2f;
    public const float ExitX = 15f;
    public const float ExitSeconds = 1f;
    public const float EndDelay = 1f;
    /// <summary>Seconds between the read-out's numbers.</summary>
    public const float CountStep = 0.286f;
    /// <summary>The last number the read-out shows.</summary>
    public const int Weight = 7;

    /// <summary>The bag in its pouring place, upright and hidden until the pour.</summary>
    public Node? qiongzhifenDao;
    /// <summary>The falling powder.</summary>
    public Node? effect;
    /// <summary>The powder in the bag, shrunk away by the pour.</summary>
    public Node? daofen;
    /// <summary>The powder in the bowl, at scale zero until the pour.</summary>
    public Node? wanlifen;
    /// <summary>The scale's read-out.</summary>
    public Text? text;

    public override void AnimPlay(Node targetGO)
    {
        base.AnimPlay(targetGO);
        targetGO.SetActive(false);
        var bag = qiongzhifenDao;
        if (!bag.IsAlive()) return;
        bag.SetActive(true);
        bag.TurnTo(new Vector3(0f, 0f, Tilt), TipSeconds).WhenDone(() => Pour(bag));
    }

    void Pour(Node bag)
    {
        StartRoutine(Numchange());
        LevelSteps.SetActive(effect, true);
        MyPlaySound.Play("倒糖");
        daofen?.ScaleTo(0f, PourSeconds);
        if (wanlifen.IsAlive()) wanlifen.ScaleTo(1f, PourSeconds).WhenDone(() => Poured(bag));
        else LevelSteps.After(PourSeconds, () => Poured(bag));
    }

    void Poured(Node bag)
    {
        LevelSteps.SetActive(effect, false);
        MyPlaySound.Stop("倒糖");
        PourSteps.Right(bag, RightSeconds).WhenDone(() =>
        {
            PourSteps.SlideAway(bag, ExitX, ExitSeconds);
            LevelSteps.SmallSuccess(Node);
            LevelSteps.After(EndDelay, () => Lv10GameManager.Instance?.QiongzhifenEnd());
        });
    }

    /// <summary>The read-out counts "1" to "7", one number every 0.286 s, and stays at "7".</summary>
    public IEnumerator Numchange()
    {
        for (int i = 1; i <= Weight; i++)
        {
            if (text.IsAlive()) text.Content = i.ToString(CultureInfo.InvariantCulture);
            yield return Wait.Seconds(CountStep);
        }
    }
}
