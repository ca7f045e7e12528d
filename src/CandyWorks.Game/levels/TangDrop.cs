using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>An item that drops into its place from 100 units above each time it is switched on.</summary>
public sealed class TangDrop : Component
{
    public const float Height = 100f;
    public const float FallSeconds = 0.5f;
    public const string Sound = "掉落";

    /// <summary>The local position when last switched on.</summary>
    public Vector3 startPos;

    protected override void OnEnable()
    {
        startPos = Node.LocalPosition;
        MyPlaySound.Stop(Sound);
        MyPlaySound.Play(Sound);
        Node.CancelTweens();
        var end = Node.LocalPosition;
        Node.LocalPosition = end with { Y = end.Y + Height };
        Node.MoveLocalTo(end, FallSeconds);
    }
}
