/*
 * Takes goods dropped on the basket and asks ShoppingGame whether the name is still wanted.
 * AnimPlay then either counts and keeps the item or sends it home and arms it again, both
 * finishing in delayed callbacks. ShelfScene gives slot and the game's gouWuLanContent the same
 * node, so kept items are the ones recorded as bought.
 */
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The customer's basket, where listed goods are dropped; goods not on the list go back to the shelf.</summary>
public sealed class ShoppingBasketCtrl : DragItemAnimLauncher
{
    public Node? slot;
    public Node? startPos;
    public Node? endPos;
    public ShoppingGame? shoppingGame;

    protected override void OnStart() => shoppingGame ??= Node.GetComponentInParent<ShoppingGame>();

    public override void AnimPlay(Node targetGO)
    {
        base.AnimPlay(targetGO);
        MyUGUI.Ray(targetGO, false, 0f);
        var drag = targetGO.GetComponent<DragItem>();
        // A listed name whose count has reached zero fails too: with X1, a second copy goes back.
        if (shoppingGame is not null && shoppingGame.ItemCheck(targetGO.Name))
        {
            shoppingGame.BuyItem(targetGO.Name);
            if (drag is not null)
            {
                drag.isActive = false;
                drag.ChangeTopCanvasWhenDrag = false;
            }
            if (targetGO.GetComponent<Canvas>() is { } canvas) canvas.OverrideSorting = false;
            targetGO.SetParent(slot ?? Node, true);
            if (startPos is not null) targetGO.MoveTo(startPos.Position, 0.2f);
            // Moves of 0.2 and 0.25 seconds plus the 0.5 second fade end at 0.95, just before
            // BuyItem's one-second finish check.
            MyDelayInvoke.Run(0.2f, () =>
            {
                if (!targetGO.IsAlive()) return;
                if (endPos is not null) targetGO.MoveTo(endPos.Position, 0.25f);
                MyDelayInvoke.Run(0.25f, () =>
                {
                    MyPlaySound.Play("扔进垃圾箱");
                    MyUGUI.Fade(targetGO, 0f, 0.5f);
                });
            });
            return;
        }
        MyPlaySound.Play("错误音");
        MyUGUI.Ray(targetGO, true, 0f);
        if (drag is null) return;
        drag.BackHome();
        MyDelayInvoke.Run(0.5f, () =>
        {
            // The item may be destroyed during the wait.
            if (!drag.Node.IsAlive()) return;
            drag.ChangeTarget(Node);
            drag.Play();
        });
    }

    public void Finish() => finEvent.Invoke();
}
