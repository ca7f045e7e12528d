using System.Collections;
using System.Numerics;
using System.Text.Json.Nodes;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The animated more-games buttons' shared steps: hidden at first, then the two parts slide in, three apps are
/// picked and their tiles filled, and one tile wobbles each second in turn.
/// </summary>
public static class MoreGameSlide
{
    public static void HideAtOnce(Node? moveItem1, Node? moveItem2)
    {
        MyUGUI.FadeWithRay(moveItem1, 0f, 0f);
        MyUGUI.FadeWithRay(moveItem2, 0f, 0f);
    }

    /// <summary>The slide-in: the first part from its start to its place, then the second part along x to its end.</summary>
    public static void SlideIn(Node? moveItem1, Node? startPos1, Node? moveItem2, Node? startPos2, Node? endPos2)
    {
        if (!moveItem1.IsAlive()) return;
        moveItem1.CancelTweens();
        MyUGUI.FadeWithRay(moveItem1, 1f, 0f);
        if (startPos1.IsAlive()) moveItem1.Position = startPos1.Position;
        moveItem1.MoveLocalTo(Vector3.Zero, 0.3f).WithEase(Ease.Linear).WhenDone(() =>
        {
            if (!moveItem2.IsAlive()) return;
            MyUGUI.FadeWithRay(moveItem2, 1f, 0f);
            if (startPos2.IsAlive()) moveItem2.Position = startPos2.Position;
            if (endPos2.IsAlive()) moveItem2.MoveXTo(endPos2.Position.X, 0.3f).WithEase(Ease.Linear);
        });
    }

    /// <summary>Waits 0.6 s, then fills the tiles in order while picks remain and reveals their icons.</summary>
    public static IEnumerator Fill(RecommendedGameDisplayItem[] items, Func<List<JsonObject>> pick, bool domestic, Action done)
    {
        yield return Wait.Seconds(0.6f);
        var picks = pick();
        for (int i = 0; i < items.Length && i < picks.Count; i++)
        {
            if (!items[i].IsAlive()) continue;
            if (domestic) items[i].SetData2(picks[i]);
            else items[i].SetData(picks[i]);
            items[i].ShowImageWithAnim(null);
        }
        done();
    }

    /// <summary>Wobbles the tile at <paramref name="index"/> at most once a second; the index of the next tile.</summary>
    public static int Wobble(Component owner, RecommendedGameDisplayItem[] items, int index)
    {
        if (items.Length == 0 || !LimitExec.Instance.IsUsable("RotateAnim", 1f, owner)) return index;
        if (index >= items.Length) index = 0;
        if (items[index].IsAlive()) items[index].RotateAnim();
        return index + 1 >= items.Length ? 0 : index + 1;
    }
}
