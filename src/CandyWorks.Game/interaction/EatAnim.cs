using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A mouth or plate that eats the dropped food: the food glides into <see cref="slot"/>, the eating sound plays,
/// and a second later the food is hidden, stays, or goes on, as <see cref="eatAnimFinType"/> says.
/// </summary>
public sealed class EatAnim : DragItemAnimLauncher
{
    public enum EatAnimFinTypeEnum
    {
        FoodHide = 0,
        FoodMoveOut = 1,
        FoodBakcHome = 2,
    }

    public Node? slot;
    public string soundName = "吃东西";
    public EatAnimFinTypeEnum eatAnimFinType = EatAnimFinTypeEnum.FoodHide;

    public void Play() { }

    public override void AnimPlay(Node targetGO)
    {
        base.AnimPlay(targetGO);
        KitAnimTool.Raycasts(targetGO, false);
        KitAnimTool.OverrideSorting(targetGO, false);
        var parentBefore = targetGO.Parent;
        if (slot.IsAlive())
        {
            targetGO.SetParent(slot, keepWorld: true);
            targetGO.MoveLocalTo(Vector3.Zero, 0.2f);
        }
        MyDelayInvoke.Run(0.2f, () =>
        {
            MyPlaySound.Play(soundName);
            MyDelayInvoke.Run(1f, () => Eaten(targetGO, parentBefore));
        });
    }

    void Eaten(Node food, Node? parentBefore)
    {
        if (!food.IsAlive()) return;
        switch (eatAnimFinType)
        {
            case EatAnimFinTypeEnum.FoodHide:
                MyUGUI.FadeWithRay(food, 0f, 0f);
                Resume(food, parentBefore);
                break;
            case EatAnimFinTypeEnum.FoodBakcHome:
                Resume(food, parentBefore);
                break;
        }
    }

    // The food leaves the slot for its own parent again, so its way home leads to its own place.
    static void Resume(Node food, Node? parentBefore)
    {
        if (parentBefore.IsAlive() && food.GetComponent<DragItem>() is not null) food.SetParent(parentBefore, keepWorld: true);
        KitAnimTool.Continue(food);
    }
}
