using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// One butter slice on the knife: once it is offered (<see cref="canUse"/>), a press sends it along its
/// <see cref="path"/> into the pot, where it becomes <see cref="huangyou"/>. Each slice flies once.
/// </summary>
public sealed class HuangyouDaoAnim2 : Component, IPointerDownHandler
{
    const float FlightSeconds = 0.5f;

    /// <summary>The slice reacts to a press; false until its turn.</summary>
    public bool canUse;
    /// <summary>The flight into the pot, in order (world positions of three points).</summary>
    public Node[] path = [];
    /// <summary>The butter piece in the pot this slice becomes; carries a display.</summary>
    public Node? huangyou;

    bool pressed;

    public void OnPointerDown(PointerEventData data)
    {
        if (!canUse || pressed) return;
        MyPlaySound.Play("click_btn");
        AnimPlay();
    }

    /// <summary>The flight of the slice into the pot.</summary>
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
        if (huangyou.IsAlive()) ParticleManager.Instance.Show(huangyou.Position, "jiaoban");
        MyPlaySound.Play("裱花袋");
        Node.SetActive(false);
        huangyou?.GetComponent<ViewItemDisplay>()?.Show();
        HuangyouDaoAnim.Instance.SliceLanded();
    }
}
