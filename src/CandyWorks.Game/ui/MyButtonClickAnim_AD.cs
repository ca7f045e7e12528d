using CandyWorks.Engine;
using System.Numerics;

namespace CandyWorks.Game;

/// <summary>The swell feedback for a button of any size: to 1.3 times its own scale and back.</summary>
public sealed class MyButtonClickAnim_AD : ButtonClickFeedback
{
    /// <summary>The object's scale when it woke.</summary>
    public Vector3 defScale = Vector3.One;

    public MyButtonClickAnim_AD() => disableTime = 0.5f;

    protected override void OnCreate() => defScale = Node.LocalScale;

    protected override void Bump() => Bump(Node, defScale * 1.3f, defScale);

    public void Play() { }
}
