using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// One dough piece on the board: its first tap rolls it into a sugar ball (piece n shows ball 8 − n) and counts it in
/// the manager; the ninth piece tapped ends the step, in whatever order they come. A piece tapped again only pulses.
/// </summary>
public sealed class Lv9JiziClick : Component, IPointerClickHandler
{
    public const float PulseSeconds = 0.2f;
    public const float EndDelay = 1.5f;
    public const int Pieces = 9;

    /// <summary>This piece has been tapped.</summary>
    public bool isClick;
    /// <summary>The nine balls; the same array on every piece.</summary>
    public ViewItemDisplay[] qiu = [];

    public void OnPointerClick(PointerEventData data) => Tapped();

    public void Tapped()
    {
        if (isClick)
        {
            Node.ScaleTo(1.1f, PulseSeconds).WhenDone(() => Node.ScaleTo(1f, PulseSeconds));
            return;
        }
        Tishi.Stop();
        ParticleManager.Instance.Show(Node.Position, "jiaoban");
        MyPlaySound.Play("放糖球");
        isClick = true;
        GetComponent<ViewItemDisplay>()?.Hide(true);
        var name = Node.Name;
        if (name.Length == 1 && name[0] >= '0' && name[0] <= '8')
        {
            int ball = 8 - (name[0] - '0');
            if (ball < qiu.Length && qiu[ball].IsAlive()) qiu[ball].Show(true);
        }

        var manager = Lv9GameManager.Instance;
        if (manager is null) return;
        manager.jiziNum++;
        if (manager.jiziNum > Pieces - 1)
        {
            LevelSteps.SmallSuccess(Node);
            LevelSteps.After(EndDelay, () => Lv9GameManager.Instance?.QiuEnd());
            return;
        }
        var parent = Node.Parent;
        if (parent is null) return;
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var piece = parent.GetChild(i);
            if (piece.GetComponent<Lv9JiziClick>() is { isClick: false })
            {
                Tishi.Play(piece);
                return;
            }
        }
    }
}
