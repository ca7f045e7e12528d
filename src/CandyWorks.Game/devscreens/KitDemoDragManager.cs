using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The kit demo's decorating table: candies pulled up out of the shelf land on the slab, bubbles pop, the help
/// panel closes with a tap beside it. Three candies and every bubble make it done.
/// </summary>
public sealed class KitDemoDragManager : Component
{
    public const int CandiesWanted = 3;

    public Text? label;
    public string donePrompt = "All done!";
    /// <summary>Where the candies land on the slab, in order.</summary>
    public Node[] slots = [];
    public int placed;
    public int bubbles;
    public int popped;
    public Node? help;
    public bool done;

    /// <summary>A candy copy reached the slab: a picture of it stays there.</summary>
    public void CandyLanded(System.Numerics.Vector3 position, Node candy)
    {
        if (placed >= slots.Length || !slots[placed].IsAlive()) return;
        var stay = Node.Instantiate(candy, slots[placed]);
        stay.RemoveComponent<DragBtn>();
        stay.LocalPosition = System.Numerics.Vector3.Zero;
        MyUGUI.FadeImmediate(stay, 1f);
        placed++;
        LevelSteps.SmallSuccess(slots[placed - 1]);
        CheckDone();
    }

    public void Popped()
    {
        popped++;
        CheckDone();
    }

    public void ShowHelp() => help?.GetComponent<ViewItemDisplay>()?.Show(true);

    public void HideHelp() => help?.GetComponent<ViewItemDisplay>()?.Hide(true);

    void CheckDone()
    {
        if (done || placed < CandiesWanted || popped < bubbles) return;
        done = true;
        if (label is not null) label.Content = donePrompt;
        MyPlaySound.Success();
    }
}
