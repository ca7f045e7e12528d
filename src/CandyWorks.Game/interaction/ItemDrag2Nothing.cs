using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Ends a carrying game without an inventory once the last goods have vanished: both chains move on, with the cheer.</summary>
public sealed class ItemDrag2Nothing : Component
{
    public Node? StartBtn;
    public Node? Hand;
    /// <summary>Not read.</summary>
    public Node? HandContent;
    public Node? GoodsParent;
    /// <summary>Not read.</summary>
    public Node?[] GoodsArray = [];
    /// <summary>Not read.</summary>
    public string EnterInvSound = "";
    public MyMessage finMsg = new();
    public bool finished;

    public void FinishCheck()
    {
        // Nothing stops a binding from asking again: the game ends once.
        if (finished || CarryFinish.AnyGoodsLeft(GoodsParent)) return;
        finished = true;
        CarryFinish.MoveChainsOn(StartBtn, Hand);
        finMsg.SendMessage();
    }
}
