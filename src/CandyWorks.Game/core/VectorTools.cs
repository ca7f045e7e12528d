using System.Numerics;

namespace CandyWorks.Game;

public static class VectorTools
{
    public static Vector3 GetV3(Vector2 v) => v.ToV3();
}
