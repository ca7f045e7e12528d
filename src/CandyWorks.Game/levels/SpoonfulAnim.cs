using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The small bowl or pot that a scoop visits three times, carrying syrup along a path of anchors from the pot to
/// the small bowl. Members run their own legs; the fields, the timing and the moves are shared.
/// </summary>
public abstract class SpoonfulAnim : DragItemAnimLauncher
{
    public const float LegSeconds = 0.5f;
    public const float ContinueDelay = 0.2f;

    /// <summary>Where the scoop arrives at the pot.</summary>
    public Node? xiaoshaoziT;
    /// <summary>The scoop's path from the pot to the small bowl.</summary>
    public Node? xiaoshaoziT1;
    public Node? xiaoshaoziT2;
    public Node? xiaoshaoziT3;
    public Node? xiaoshaoziT4;
    /// <summary>The syrup in the pot.</summary>
    public Node? dawan_tangjiang;
    /// <summary>The syrup in the small bowl.</summary>
    public Node? xiaowan_tangjiang;

    /// <summary>Moves the scoop to the anchor in one leg (or just waits a leg when the anchor is missing).</summary>
    protected static Tween MoveTo(Node scoop, Node? anchor) =>
        anchor.IsAlive() ? scoop.MoveTo(anchor.Position, LegSeconds) : scoop.Hold(LegSeconds);

    /// <summary>Sends the scoop home and hands it back a moment later.</summary>
    protected static void HandBack(Node scoop)
    {
        var tool = scoop.GetComponent<DragItem>();
        if (tool is null) return;
        tool.BackHome();
        LevelSteps.After(ContinueDelay, tool.ContinueCtrl);
    }
}
