using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The trash can of the shelf swap: a stale goods item dropped on it falls in, and a second later counts.</summary>
public sealed class LaJiTongAnim2 : TrashCanDrop
{
    public readonly GameEvent AddScoreEvent = new();

    static readonly Action ThrownIn = static () => MyPlaySound.Play("扔进垃圾箱");

    protected override Action? Landed => ThrownIn;

    public override void AddScore() => AddScoreEvent.Invoke();
}
