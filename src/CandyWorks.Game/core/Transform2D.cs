using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Facing a target in the plane.</summary>
public static class Transform2D
{
    /// <summary>Turns the transform about z so that its x axis points at the target.</summary>
    public static void LookAt(Node tran, Node target)
    {
        var from = tran.Position;
        var to = target.Position;
        var d = new Vector2(to.X - from.X, to.Y - from.Y);
        float alpha = 0f;
        if (d.LengthSquared() > 1e-12f)
        {
            d = Vector2.Normalize(d);
            alpha = MathF.Acos(Math.Clamp(d.X, -1f, 1f)) * 180f / MathF.PI;
        }
        float z = from.Y <= to.Y ? alpha : 360f - alpha;
        tran.EulerAngles = new Vector3(0, 0, z);
    }
}
