using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The knife dropped on the rolled dough: eight strokes 0.7 s apart cut it into nine pieces, each stroke taking one
/// strip off the sheet and leaving a piece; then the knife leaves and the hint hand points at the last piece.
/// </summary>
public sealed class Lv9DaoqieAnim : DragItemAnimLauncher
{
    public const int Cuts = 8;
    public const float CutInterval = 0.7f;
    public const float ToStartSeconds = 0.2f;
    public const float StrokeSeconds = 0.5f;
    public const float LeaveSeconds = 1f;
    public const float HintDelay = 1f;

    /// <summary>The rolled sheet before cutting.</summary>
    public Node? gan;
    /// <summary>The dough being cut, with its strips.</summary>
    public Node? qie;
    /// <summary>The knife in its cutting pose, inactive until the drop.</summary>
    public Node? qiedao;
    /// <summary>Cut k runs from entry 2k to entry 2k + 1.</summary>
    public Node[] path = [];
    /// <summary>The nine pieces.</summary>
    public ViewItemDisplay[] jizi = [];
    /// <summary>The eight strips the cuts take off.</summary>
    public Node[] miantiao = [];

    public override void AnimPlay(Node targetGO)
    {
        var item = targetGO.GetComponent<DragItem>();
        if (item is not null) item.isActive = false;
        LevelSteps.SetActive(gan, false);
        LevelSteps.SetActive(qie, true);
        base.AnimPlay(targetGO);
        targetGO.SetActive(false);
        LevelSteps.SetActive(qiedao, true);
        Cut(0);
        for (int k = 1; k < Cuts; k++)
        {
            int n = k;
            LevelSteps.After(k * CutInterval, () => Cut(n));
        }
        LevelSteps.After(Cuts * CutInterval, Done);
    }

    void Cut(int k)
    {
        if (path.Length < 2 * k + 2 || jizi.Length <= k || miantiao.Length <= k)
        {
            Log.Error($"{Node.Path}: nothing set for cut {k + 1}");
            return;
        }
        MoveAnim(path[2 * k].Position, path[2 * k + 1].Position, jizi[k], miantiao[k]);
    }

    /// <summary>One cut: the knife to the start, down the stroke, and the piece left behind.</summary>
    public void MoveAnim(Vector3 start, Vector3 end, ViewItemDisplay piece, Node strip)
    {
        if (!qiedao.IsAlive()) return;
        var knife = qiedao;
        knife.MoveTo(start, ToStartSeconds).WhenDone(() =>
        {
            MyPlaySound.Play("刀切");
            knife.MoveTo(end, StrokeSeconds).WhenDone(() =>
            {
                if (piece.IsAlive()) ParticleManager.Instance.Show(piece.Node.Position, "放糖球");
                if (strip.IsAlive())
                {
                    strip.SetActive(false);
                    var parent = strip.Parent;
                    int next = strip.SiblingIndex + 1;
                    if (parent is not null && next < parent.ChildCount) parent.GetChild(next).SetActive(true);
                }
                if (piece.IsAlive()) piece.Show(true);
            });
        });
    }

    void Done()
    {
        for (int i = 7; i <= 8 && i < jizi.Length; i++)
            if (jizi[i].IsAlive()) jizi[i].Show(true);
        if (qiedao.IsAlive())
        {
            var knife = qiedao;
            knife.MoveXTo(-10f, LeaveSeconds).WhenDone(() => knife.SetActive(false));
        }
        LevelSteps.SmallSuccess(Node);
        LevelSteps.After(HintDelay, () =>
        {
            var last = Lv9GameManager.Instance?.jizi8;
            if (last.IsAlive()) Tishi.Play(last);
        });
    }
}
