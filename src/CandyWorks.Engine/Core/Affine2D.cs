using System.Numerics;

namespace CandyWorks.Engine;

/// <summary>A 2D affine map: x' = A*x + C*y + Tx, y' = B*x + D*y + Ty. World transforms are these, composed down the tree.</summary>
public readonly record struct Affine2D(float A, float B, float C, float D, float Tx, float Ty)
{
    public static readonly Affine2D Identity = new(1, 0, 0, 1, 0, 0);

    public static Affine2D operator *(in Affine2D p, in Affine2D q) => new(
        p.A * q.A + p.C * q.B,
        p.B * q.A + p.D * q.B,
        p.A * q.C + p.C * q.D,
        p.B * q.C + p.D * q.D,
        p.A * q.Tx + p.C * q.Ty + p.Tx,
        p.B * q.Tx + p.D * q.Ty + p.Ty);

    public Vector2 Apply(Vector2 v) => new(A * v.X + C * v.Y + Tx, B * v.X + D * v.Y + Ty);

    public Vector2 ApplyVector(Vector2 v) => new(A * v.X + C * v.Y, B * v.X + D * v.Y);

    public float Determinant => A * D - B * C;

    public Affine2D Inverse()
    {
        float det = Determinant;
        if (MathF.Abs(det) < 1e-12f) return Identity;
        float inv = 1f / det;
        float a = D * inv, b = -B * inv, c = -C * inv, d = A * inv;
        return new Affine2D(a, b, c, d, -(a * Tx + c * Ty), -(b * Tx + d * Ty));
    }

    /// <summary>
    /// The projection onto the screen plane of translate * rotate(euler, applied z then x then y) * scale,
    /// so a half turn about y mirrors a picture the way an orthographic camera would show it.
    /// </summary>
    public static Affine2D FromTrs(Vector3 position, Vector3 eulerDegrees, Vector3 scale)
    {
        float rx = eulerDegrees.X * MathF.PI / 180f, ry = eulerDegrees.Y * MathF.PI / 180f, rz = eulerDegrees.Z * MathF.PI / 180f;
        float cz = MathF.Cos(rz), sz = MathF.Sin(rz);
        float a, b, c, d;
        if (rx == 0 && ry == 0)
        {
            a = cz; b = sz; c = -sz; d = cz;
        }
        else
        {
            float cx = MathF.Cos(rx), sx = MathF.Sin(rx), cy = MathF.Cos(ry), sy = MathF.Sin(ry);
            a = cy * cz + sy * sx * sz;
            c = -cy * sz + sy * sx * cz;
            b = cx * sz;
            d = cx * cz;
        }
        return new Affine2D(a * scale.X, b * scale.X, c * scale.Y, d * scale.Y, position.X, position.Y);
    }
}
