using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The knife dropped on the candy strip: four cuts half a second apart, each a knife picture gliding to its end
/// mark; with the last the strip shows its cut look, and the level's finish follows 1 s later.
/// </summary>
public sealed class XiaodaoAnim : DragItemAnimLauncher
{
    public const int Cuts = 4;
    public const float CutSeconds = 0.5f;
    public const float EndDelay = 1f;

    /// <summary>The cut look of the strip, shown by its display.</summary>
    public Node? tangjiang_4;
    /// <summary>The child "pos": knife pictures (children 0, 2, 4, 6, hidden) each followed by its end mark.</summary>
    public Node? pos;

    protected override void OnCreate() => pos = Node.FindChild("pos");

    public override void AnimPlay(Node targetGO)
    {
        base.AnimPlay(targetGO);
        targetGO.SetActive(false);
        Cut(0);
        LevelSteps.After(CutSeconds, () => Cut(1));
        LevelSteps.After(2 * CutSeconds, () => Cut(2));
        LevelSteps.After(3 * CutSeconds, () =>
        {
            Cut(3);
            if (tangjiang_4?.GetComponent<ViewItemDisplay>() is { isShowing: false } display) display.Show(true);
            LevelSteps.SmallSuccess(Node);
            LevelSteps.After(EndDelay, () => Lv8GameManager.Instance?.DaoqieEnd());
        });
    }

    void Cut(int n)
    {
        if (!pos.IsAlive() || pos.ChildCount < 2 * n + 2)
        {
            Log.Error($"{Node.Path}: no knife for cut {n + 1}");
            return;
        }
        DaoqieAnim(pos.GetChild(2 * n), pos.GetChild(2 * n + 1));
    }

    /// <summary>One cut: the knife picture shows, glides to the end mark and goes.</summary>
    public void DaoqieAnim(Node knife, Node end)
    {
        knife.SetActive(true);
        MyPlaySound.Play("刀切");
        knife.MoveTo(end.Position, CutSeconds).WhenDone(() => knife.SetActive(false));
    }
}
