using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The cotton candy as the target of the five colour bottles: a dropped bottle hides while its pouring copy (the
/// target's child of the bottle's index) tips over the candy, and the candy then takes that bottle's colour. All
/// bottles go home and stay ready, so the colour can be changed as often as the player likes.
/// </summary>
public sealed class Lv3SesuAnim : DragItemAnimLauncher
{
    public const float TipSeconds = 0.25f;
    public const float StreamSeconds = 0.5f;
    public const float ResumeDelay = 0.2f;
    public const int BottleCount = 5;
    public const string PourSound = "倒水";

    /// <summary>The coloured looks of the candy, one per bottle, in bottle order.</summary>
    public Node? color;
    /// <summary>The uncoloured look.</summary>
    public Node? moren;

    static readonly Vector3 Tipped = new(0f, 0f, 90f);

    public override void AnimPlay(Node targetGO)
    {
        base.AnimPlay(targetGO);
        Clear(targetGO);
        targetGO.SetActive(false);
        int index = BottleIndex(targetGO.Name);
        if (index < 0 || index >= Node.ChildCount) return;
        var copy = Node.GetChild(index);
        copy.SetActive(true);
        PlayAnim(copy, targetGO);
    }

    /// <summary>Every pouring copy off; every bottle of the dropped one's shelf on and home, draggable again 0.2 s later.</summary>
    public void Clear(Node targetGO)
    {
        for (int i = 0; i < Node.ChildCount; i++) Node.GetChild(i).SetActive(false);
        var shelf = targetGO.Parent;
        if (shelf is null) return;
        for (int i = 0; i < shelf.ChildCount; i++)
        {
            var bottle = shelf.GetChild(i);
            bottle.SetActive(true);
            bottle.GetComponent<DragItem>()?.BackHome();
        }
        LevelSteps.After(ResumeDelay, () =>
        {
            for (int i = 0; i < BottleCount && i < shelf.ChildCount; i++) shelf.GetChild(i).GetComponent<DragItem>()?.ContinueCtrl();
        });
    }

    /// <summary>The copy tips, pours for half a second and rights itself; the bottle is back, and the candy takes its colour.</summary>
    public void PlayAnim(Node copy, Node targetGO)
    {
        copy.TurnTo(Tipped, TipSeconds).WhenDone(() =>
        {
            MyPlaySound.Play(PourSound);
            var stream = copy.FindChild("effect");
            LevelSteps.SetActive(stream, true);
            LevelSteps.After(StreamSeconds, () =>
            {
                LevelSteps.SetActive(stream, false);
                copy.TurnTo(Vector3.Zero, TipSeconds).WhenDone(() =>
                {
                    copy.SetActive(false);
                    targetGO.SetActive(true);
                    targetGO.GetComponent<DragItem>()?.ContinueCtrl();
                    LevelSteps.After(ResumeDelay, () => TakeColour(copy.SiblingIndex));
                });
            });
        });
    }

    void TakeColour(int index)
    {
        LevelSteps.SetActive(moren, false);
        if (!color.IsAlive()) return;
        for (int i = 0; i < color.ChildCount; i++) color.GetChild(i).SetActive(i == index);
        if (index < color.ChildCount) MyPlaySound.SmallSuccess();
    }

    /// <summary>"0" to "4" give the bottle's index; any other name -1.</summary>
    public static int BottleIndex(string name) =>
        name.Length == 1 && name[0] >= '0' && name[0] < '0' + BottleCount ? name[0] - '0' : -1;
}
