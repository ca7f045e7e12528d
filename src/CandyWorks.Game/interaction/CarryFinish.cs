using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>What the carrying watchers share: the test for goods still to be delivered, and the end of both chains.</summary>
public static class CarryFinish
{
    /// <summary>Goods still to be delivered keep their trigger under the goods' parent.</summary>
    public static bool AnyGoodsLeft(Node? goodsParent) =>
        goodsParent.IsAlive() && goodsParent.GetComponentInChildren<TriggerActivation>() is not null;

    /// <summary>The main chain and a still playing hand chain move on, with the cheer.</summary>
    public static void MoveChainsOn(Node? startBtn, Node? hand)
    {
        if (startBtn.IsAlive()) startBtn.GetComponent<UIInteractiveManager>()?.PlayNext();
        if (hand.IsAlive() && hand.GetComponent<UIInteractiveManager>() is { isPlaying: true } handChain) handChain.PlayNext();
        MyPlaySound.PlayDef(SoundName.Cheer);
    }
}
