using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A stand-in line step: it does nothing but report its end when told to.</summary>
public sealed class TestLine : Component
{
    [SceneOptional] public Node? startPos;
    [SceneOptional] public Node? endPos;
    [SceneOptional] public Image? image;
    public readonly GameEvent finEvent = new();

    public void Play() { }

    public void Finish() => finEvent.Invoke();
}
