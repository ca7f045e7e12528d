using System.Numerics;

namespace CandyWorks.Engine;

/// <summary>
/// Drives a value through a getter and a setter that are handed the target, so static lambdas serve
/// and starting a tween captures nothing.
/// </summary>
internal sealed class BoundAccess<T> : TweenAccess where T : class
{
    public static readonly BoundAccess<T> Instance = new();

    public override Vector4 Get(TweenRecord r)
    {
        var target = (T)r.Target!;
        return r.ValueKind switch
        {
            TweenValueKind.Float => new Vector4(((Func<T, float>)r.Getter!)(target), 0f, 0f, 0f),
            TweenValueKind.Vector2 => new Vector4(((Func<T, Vector2>)r.Getter!)(target), 0f, 0f),
            TweenValueKind.Vector3 => new Vector4(((Func<T, Vector3>)r.Getter!)(target), 0f),
            _ => FromColor(((Func<T, Color>)r.Getter!)(target)),
        };
    }

    public override void Set(TweenRecord r, Vector4 v)
    {
        var target = (T)r.Target!;
        switch (r.ValueKind)
        {
            case TweenValueKind.Float: ((Action<T, float>)r.Setter!)(target, v.X); break;
            case TweenValueKind.Vector2: ((Action<T, Vector2>)r.Setter!)(target, new Vector2(v.X, v.Y)); break;
            case TweenValueKind.Vector3: ((Action<T, Vector3>)r.Setter!)(target, new Vector3(v.X, v.Y, v.Z)); break;
            default: ((Action<T, Color>)r.Setter!)(target, ToColor(v)); break;
        }
    }
}
