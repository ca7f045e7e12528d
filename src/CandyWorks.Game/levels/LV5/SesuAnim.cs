using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A candy sheet of the colouring station, coloured by dropping a colour bottle on it: the bottle stands in for a
/// pouring bottle of its colour over the sheet, which tips, pours for half a second and rights itself; the sheet
/// then shows its look in that colour (child k + 1 for the bottle named k). A drop on the same sheet while an
/// earlier pour runs cancels that pour: its bottle and stream go, and its colour is never applied.
/// </summary>
public sealed class SesuAnim : DragItemAnimLauncher
{
    public const float TipSeconds = 0.25f;
    public const float PourSeconds = 0.5f;
    public const float ContinueDelay = 0.2f;
    public const int Colours = 5;

    /// <summary>The pouring bottles over this sheet, one per colour, hidden at the start; each has a child "effect".</summary>
    public Node?[] sesupingdao = new Node?[Colours];

    public override void AnimPlay(Node targetGO)
    {
        LevelSteps.Show(Lv5GameManager.Instance?.sesuCompleteBtn);
        base.AnimPlay(targetGO);
        if (!ColourOf(targetGO, out int k))
        {
            // Not a colour bottle of the tray: it goes home and nothing is poured.
            Log.Error($"{targetGO.Path}: a colour bottle must be named 0 to {Colours - 1}");
            var item = targetGO.GetComponent<DragItem>();
            item?.BackHome();
            if (item is not null) LevelSteps.After(ContinueDelay, item.ContinueCtrl);
            return;
        }
        Clear(targetGO);
        targetGO.SetActive(false);
        var pouring = sesupingdao[k];
        LevelSteps.SetActive(pouring, true);
        if (pouring.IsAlive()) PlayAnim(pouring, targetGO);
    }

    /// <summary>Marks the dropped colour's pour as the one that counts and cancels every other; the tray's bottles go home and come back to hand.</summary>
    public void Clear(Node dropped)
    {
        ColourOf(dropped, out int k);
        for (int i = 0; i < sesupingdao.Length; i++)
        {
            var pouring = sesupingdao[i];
            if (!pouring.IsAlive()) continue;
            var flag = pouring.GetComponent<SesupingdaoBool>();
            if (i == k)
            {
                if (flag is not null) flag.isAniming = true;
                continue;
            }
            if (flag is not null) flag.isAniming = false;
            pouring.CancelTweens();
            LevelSteps.SetActive(pouring.FindChild("effect"), false);
            pouring.SetActive(false);
        }
        var tray = dropped.Parent;
        if (tray is null) return;
        for (int i = 0; i < tray.ChildCount; i++)
        {
            var bottle = tray.GetChild(i);
            bottle.SetActive(true);
            bottle.GetComponent<DragItem>()?.BackHome();
        }
        LevelSteps.After(ContinueDelay, () =>
        {
            for (int i = 0; i < tray.ChildCount && i < Colours; i++) tray.GetChild(i).GetComponent<DragItem>()?.ContinueCtrl();
        });
    }

    /// <summary>One pour of 1 s. Every stage is a tween of the pouring bottle, so cancelling its tweens cancels the pour.</summary>
    public void PlayAnim(Node pouring, Node dropped)
    {
        ColourOf(dropped, out int k);
        var stream = pouring.FindChild("effect");
        pouring.TurnTo(new Vector3(0f, 0f, 90f), TipSeconds).WhenDone(() =>
        {
            MyPlaySound.Play("倒水");
            LevelSteps.SetActive(stream, true);
            pouring.Hold(PourSeconds).WhenDone(() =>
            {
                LevelSteps.SetActive(stream, false);
                pouring.TurnTo(Vector3.Zero, TipSeconds).WhenDone(() =>
                {
                    pouring.SetActive(false);
                    dropped.SetActive(true);
                    dropped.GetComponent<DragItem>()?.ContinueCtrl();
                    if (pouring.GetComponent<SesupingdaoBool>() is not { isAniming: true }) return;
                    for (int i = 0; i < Node.ChildCount; i++) Node.GetChild(i).SetActive(false);
                    if (k + 1 < Node.ChildCount) Node.GetChild(k + 1).SetActive(true);
                });
            });
        });
    }

    // The bottle's name is its colour.
    static bool ColourOf(Node bottle, out int k) => int.TryParse(bottle.Name, out k) && k >= 0 && k < Colours;
}
