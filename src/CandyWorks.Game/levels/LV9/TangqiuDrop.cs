using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// One frosted ball falling from the sugar box onto the tray when it is switched on: it fades as it falls and its
/// resting twin appears. The last ball ("8") also sends the box away and ends the level's making.
/// </summary>
public sealed class TangqiuDrop : Component
{
    public const float FallSeconds = 0.5f;
    public const float BoxDelay = 0.5f;

    /// <summary>The resting balls on the tray, children "0" to "8".</summary>
    public Node? tangiquwancheng;
    /// <summary>The sugar box.</summary>
    public Node? hezi;

    protected override void OnEnable()
    {
        var name = Node.Name;
        if (name.Length != 1 || name[0] < '0' || name[0] > '8') return;
        int n = name[0] - '0';
        if (tangiquwancheng.IsAlive() && n < tangiquwancheng.ChildCount) MoveAnim(tangiquwancheng.GetChild(n));
        if (n == 8) LevelSteps.After(BoxDelay, SendBoxAway);
    }

    /// <summary>The fall onto the resting ball, which shows when the fall ends.</summary>
    public void MoveAnim(Node target)
    {
        MyPlaySound.Play("掉落");
        MyUGUI.Fade(Node, 0f, FallSeconds);
        Node.MoveTo(target.Position, FallSeconds).WhenDone(() => target.GetComponent<ViewItemDisplay>()?.Show(true));
    }

    void SendBoxAway()
    {
        if (!hezi.IsAlive()) return;
        var box = hezi;
        box.TurnTo(System.Numerics.Vector3.Zero, 0.2f).WhenDone(() =>
        {
            box.MoveXTo(15f, 0.5f).WhenDone(() => box.SetActive(false));
            LevelSteps.SmallSuccess(Node);
            LevelSteps.After(1f, () => Lv9GameManager.Instance?.TangqiuEnd());
        });
    }
}
