using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The stock room's work, one game after the other: the stale goods off the rack's top board into the trash can,
/// fresh goods from the basket onto it; the old cartons off the pallet into the can, fresh goods into the gaps of
/// the lower boards; then the broom over the littered floor. The victory view leads back to the hub.
/// </summary>
public sealed class CangKuGameManager : Component
{
    public const int BasketColumns = 4;
    public const float BasketStep = 120f;

    public OldGoodsMoveOutGame? oldGoodsGame;
    public NewGoodsMoveInGame? newGoodsGame;
    public OldGoodsMoveOutGame2? oldGoodsGame2;
    /// <summary>The can of the cartons: it tells each carton thrown in, and the last one ends the carton game.</summary>
    public LaJiTongAnim2? laJiTong2;
    public NewGoodsMoveInGame2? newGoodsGame2;
    public DragItem? saoBa;
    public ViewItemDisplay? saoBaView;
    public readonly GameEvent finEvent = new();

    public int cartonsThrown;

    public void Play()
    {
        if (oldGoodsGame is null) { NewGoodsStart(); return; }
        oldGoodsGame.finEvent.AddListener(NewGoodsStart);
        oldGoodsGame.Play();
    }

    public void NewGoodsStart()
    {
        oldGoodsGame?.finEvent.RemoveListener(NewGoodsStart);
        if (newGoodsGame is null) { CartonsStart(); return; }
        newGoodsGame.finEvent.AddListener(CartonsStart);
        newGoodsGame.Play();
    }

    public void CartonsStart()
    {
        newGoodsGame?.finEvent.RemoveListener(CartonsStart);
        if (oldGoodsGame2 is null) { NewGoods2Start(); return; }
        cartonsThrown = 0;
        laJiTong2?.AddScoreEvent.AddListener(CartonThrown);
        oldGoodsGame2.finEvent.AddListener(NewGoods2Start);
        oldGoodsGame2.Play();
    }

    public void CartonThrown()
    {
        cartonsThrown++;
        int cartons = 0;
        foreach (var carton in oldGoodsGame2!.dragItems)
            if (carton.IsAlive()) cartons++;
        if (cartonsThrown == cartons) oldGoodsGame2.Finish();
    }

    public void NewGoods2Start()
    {
        laJiTong2?.AddScoreEvent.RemoveListener(CartonThrown);
        oldGoodsGame2?.finEvent.RemoveListener(NewGoods2Start);
        if (newGoodsGame2 is null) { SweepStart(); return; }
        LayOut(newGoodsGame2.dragItems);
        newGoodsGame2.finEvent.AddListener(SweepStart);
        newGoodsGame2.Play();
    }

    // The copies are made on one spot of the basket: spread them in rows, each at home where it lies.
    static void LayOut(Node[] copies)
    {
        int rows = (copies.Length + BasketColumns - 1) / BasketColumns;
        for (int i = 0; i < copies.Length; i++)
        {
            var copy = copies[i];
            if (copy.Parent is not { } basket || copy.GetComponent<DragItem>() is not { } drag) continue;
            int inRow = Math.Min(BasketColumns, copies.Length - i / BasketColumns * BasketColumns);
            float x = (i % BasketColumns - (inRow - 1) / 2f) * BasketStep;
            float y = ((rows - 1) / 2f - i / BasketColumns) * BasketStep;
            copy.LocalPosition = new Vector3(x, y, 0f);
            drag.ChangeParent(basket);
        }
    }

    public void SweepStart()
    {
        newGoodsGame2?.finEvent.RemoveListener(SweepStart);
        if (saoBa is null) { Finish(); return; }
        saoBaView?.Show();
        saoBa.finEvent.AddListener(Finish);
        MyDelayInvoke.Run(GoodsDrop.ArmDelay, saoBa.Play);
    }

    public void Finish()
    {
        saoBa?.finEvent.RemoveListener(Finish);
        finEvent.Invoke();
        VictoryView.Instance?.Victory();
    }
}
