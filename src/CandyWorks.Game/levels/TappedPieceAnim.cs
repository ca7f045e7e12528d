using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// One piece on a tipped container: once it is offered (<see cref="canUse"/>), a press sends it along its
/// <see cref="path"/> into the pot, where it becomes its picture in the pot. Each piece flies once; members say
/// what the landing hands on to.
/// </summary>
public abstract class TappedPieceAnim : Component, IPointerDownHandler
{
    public const float FlightSeconds = 0.5f;

    /// <summary>The piece reacts to a press; false until its turn.</summary>
    public bool canUse;
    /// <summary>The flight into the pot, in order (world positions of three points).</summary>
    public Node[] path = [];

    bool pressed;

    /// <summary>The piece's picture in the pot, with a display.</summary>
    protected abstract Node? InPot { get; }

    /// <summary>The piece is in the pot.</summary>
    protected abstract void Delivered();

    /// <summary>The hint hand at the piece, which now reacts to a press.</summary>
    public static void Offer(Node? piece)
    {
        if (!piece.IsAlive()) return;
        Tishi.Play(piece);
        var anim = piece.GetComponent<TappedPieceAnim>();
        if (anim is not null) anim.canUse = true;
    }

    public void OnPointerDown(PointerEventData data)
    {
        if (!canUse || pressed) return;
        MyPlaySound.Play("click_btn");
        AnimPlay();
    }

    /// <summary>The flight of the piece into the pot.</summary>
    public void AnimPlay()
    {
        pressed = true;
        LevelSteps.SetActive(Node.FindChild("yz"), false);
        Tishi.Stop();
        Span<Vector3> points = stackalloc Vector3[path.Length];
        int n = 0;
        foreach (var p in path)
            if (p.IsAlive()) points[n++] = p.Position;
        Node.MoveAlong(points[..n], FlightSeconds).WithEase(Ease.Linear).WhenDone(Landed);
    }

    void Landed()
    {
        var inPot = InPot;
        if (inPot.IsAlive()) ParticleManager.Instance.Show(inPot.Position, "jiaoban");
        MyPlaySound.Play("裱花袋");
        Node.SetActive(false);
        inPot?.GetComponent<ViewItemDisplay>()?.Show();
        Delivered();
    }
}
