using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A sparkle that falls from <see cref="pos1"/> to the height of <see cref="pos2"/> in <see cref="time"/> seconds
/// while swinging right and left (an S), <see cref="waveCount"/> times, as wide as pos2 is from pos1.
/// </summary>
public sealed class STypeParticle : Component
{
    public Node? slot;
    public Node? pos1;
    public Node? pos2;
    public float offsetX;
    public float time = 2f;
    public Vector3 posOld = Vector3.Zero;
    public int waveCount = 1;

    public void Play()
    {
        if (!slot.IsAlive() || !pos1.IsAlive() || !pos2.IsAlive()) return;
        var slotNode = slot;
        posOld = pos1.Position;
        offsetX = pos2.Position.X - pos1.Position.X;
        slotNode.Position = posOld;
        MyDelayInvoke.SkipFrame(() => PlayAll(slotNode));

        float t = time;
        int waves = Math.Max(1, waveCount);
        slotNode.MoveYTo(pos2.Position.Y, t).WithEase(Ease.Linear);

        // Each swing takes h: out with OutQuad, back with InQuad; 2 x waves swings fill the fall.
        float h = t * 0.5f / waves;
        var swings = Tweens.Sequence(slotNode);
        for (int i = 0; i < waves; i++)
        {
            Swing(swings, slotNode, posOld.X + offsetX, h);
            Swing(swings, slotNode, posOld.X - offsetX, h);
        }

        MyDelayInvoke.Run(2f * t, () => StopAll(slotNode));
    }

    void Swing(Tween sequence, Node node, float x, float h)
    {
        sequence.Then(node.MoveXTo(x, h / 2f).WithEase(Ease.OutQuad));
        sequence.Then(node.MoveXTo(posOld.X, h / 2f).WithEase(Ease.InQuad));
    }

    /// <summary>Moves the slot up to the height of <see cref="pos1"/>, linear, after a delay.</summary>
    public void ToTop(float time, float delay)
    {
        if (!slot.IsAlive() || !pos1.IsAlive()) return;
        slot.MoveYTo(pos1.Position.Y, time).WithEase(Ease.Linear).WithDelay(delay);
    }

    static void PlayAll(Node slot)
    {
        if (!slot.IsAlive()) return;
        slot.SetActive(true);
        foreach (var emitter in slot.GetComponentsInChildren<ParticleEmitter>()) emitter.Play();
    }

    static void StopAll(Node slot)
    {
        if (!slot.IsAlive()) return;
        foreach (var emitter in slot.GetComponentsInChildren<ParticleEmitter>(includeInactive: true)) emitter.Stop();
    }
}
