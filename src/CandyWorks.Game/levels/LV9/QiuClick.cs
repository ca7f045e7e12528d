using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The tipped tray over the mould: each press sends the next of its three balls along the path into the mould.
/// Presses are ignored while a ball flies; after the third the tray leaves and the level's box step follows.
/// </summary>
public sealed class QiuClick : Component, IPointerDownHandler
{
    public const float FlightSeconds = 0.5f;
    public const float FadeSeconds = 0.5f;

    public Node? tang0;
    public Node? tang1;
    public Node? tang2;
    /// <summary>The tipped tray holding the balls.</summary>
    public Node? tangdao;
    public int clickNum;
    /// <summary>Three points of a ball's flight.</summary>
    public Node[] path = [];
    /// <summary>A ball is in flight.</summary>
    public bool isClick;
    /// <summary>The world positions of the three points, taken before the first frame.</summary>
    public readonly Vector3[] paths = new Vector3[3];

    protected override void OnStart()
    {
        for (int i = 0; i < paths.Length && i < path.Length; i++)
            if (path[i].IsAlive()) paths[i] = path[i].Position;
    }

    public void OnPointerDown(PointerEventData data)
    {
        if (isClick) return;
        Tishi.Stop();
        isClick = true;
        MyPlaySound.Play("放糖球");
        var ball = clickNum switch { 0 => tang0, 1 => tang1, 2 => tang2, _ => null };
        if (ball is null || clickNum > 2)
        {
            clickNum++;
            return;
        }
        HideShadows(ball);
        int n = clickNum;
        ball.MoveAlong(paths, FlightSeconds).WhenDone(() => Landed(ball, n));
        clickNum++;
    }

    static void HideShadows(Node node)
    {
        for (int i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (child.Name.StartsWith("yz", StringComparison.OrdinalIgnoreCase)) child.SetActive(false);
            HideShadows(child);
        }
    }

    void Landed(Node ball, int n)
    {
        if (n < 2)
        {
            MyUGUI.Fade(ball, 0f, FadeSeconds);
            isClick = false;
            ParticleManager.Instance.Show(ball.Position, "放糖球");
            var next = n == 0 ? tang1 : tang2;
            if (next.IsAlive()) Tishi.Play(next);
            return;
        }
        isClick = false;
        ParticleManager.Instance.Show(ball.Position, "放糖球");
        MyUGUI.Fade(ball, 0f, FadeSeconds).WhenDone(() =>
        {
            if (tangdao.IsAlive())
            {
                var tray = tangdao;
                tray.TurnTo(Vector3.Zero, 0.2f).WhenDone(() => tray.MoveXTo(15f, 0.5f).WhenDone(() => tray.SetActive(false)));
            }
            LevelSteps.After(1f, () =>
            {
                LevelSteps.SmallSuccess(Node);
                LevelSteps.After(1f, () => Lv9GameManager.Instance?.FangtangqiuEnd());
            });
        });
    }
}
