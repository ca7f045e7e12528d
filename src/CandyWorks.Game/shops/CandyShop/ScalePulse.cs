using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>The shop's pops: a scale to one size and back to another, each leg in the same time.</summary>
public static class ScalePulse
{
    public static Tween Play(Node? tran, float to, float back, float legSeconds)
    {
        if (!tran.IsAlive()) return default;
        return Tweens.Sequence(tran)
            .Then(tran.ScaleTo(new Vector3(to), legSeconds))
            .Then(tran.ScaleTo(new Vector3(back), legSeconds));
    }
}
