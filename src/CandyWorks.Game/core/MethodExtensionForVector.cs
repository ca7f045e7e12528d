/*
 * Converts vectors between 2D and 3D; going through ToV2 and back replaces Z with 0.
 */
using System.Numerics;

namespace CandyWorks.Game;

public static class MethodExtensionForVector
{
    public static Vector2 ToV2(this Vector3 v) => new(v.X, v.Y);

    public static Vector3 ToV3(this Vector2 v) => new(v.X, v.Y, 0);
}
