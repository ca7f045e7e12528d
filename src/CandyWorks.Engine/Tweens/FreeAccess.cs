/*
 * Calls the delegates held by the record and carries their values in a Vector4, so floats, vectors
 * and colours share one shape; components a kind lacks are 0 on reading and dropped on writing.
 */
using System.Numerics;

namespace CandyWorks.Engine;

/// <summary>Drives a value through a getter and a setter that take no argument.</summary>
internal sealed class FreeAccess : TweenAccess
{
    public static readonly FreeAccess Instance = new();

    /// <summary>
    /// The delegate must have exactly the type that ValueKind selects, or the cast throws. A kind
    /// not listed is treated as a colour.
    /// </summary>
    public override Vector4 Get(TweenRecord r) => r.ValueKind switch
    {
        TweenValueKind.Float => new Vector4(((Func<float>)r.Getter!)(), 0f, 0f, 0f),
        TweenValueKind.Vector2 => new Vector4(((Func<Vector2>)r.Getter!)(), 0f, 0f),
        TweenValueKind.Vector3 => new Vector4(((Func<Vector3>)r.Getter!)(), 0f),
        _ => FromColor(((Func<Color>)r.Getter!)()),
    };

    public override void Set(TweenRecord r, Vector4 v)
    {
        switch (r.ValueKind)
        {
            case TweenValueKind.Float: ((Action<float>)r.Setter!)(v.X); break;
            case TweenValueKind.Vector2: ((Action<Vector2>)r.Setter!)(new Vector2(v.X, v.Y)); break;
            case TweenValueKind.Vector3: ((Action<Vector3>)r.Setter!)(new Vector3(v.X, v.Y, v.Z)); break;
            default: ((Action<Color>)r.Setter!)(ToColor(v)); break;
        }
    }
}
