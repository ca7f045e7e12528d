using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Tumbles: eases its world rotation towards a random rotation that changes every <see cref="rotateEverySecond"/> seconds.</summary>
public sealed class PL_RandomRotate : Component
{
    public Quaternion rotTarget = Quaternion.Identity;
    public float rotateEverySecond = 1f;

    protected override void OnStart()
    {
        rotTarget = RandomRotation();
        InvokeRepeating(nameof(randomRot), 0f, rotateEverySecond);
    }

    public void randomRot() => rotTarget = RandomRotation();

    protected override void OnUpdate()
    {
        var current = ToQuaternion(Node.EulerAngles);
        var next = Quaternion.Normalize(Quaternion.Lerp(current, rotTarget, Math.Clamp(GameTime.Delta, 0f, 1f)));
        Node.EulerAngles = ToEuler(next);
    }

    /// <summary>A rotation drawn uniformly from all rotations.</summary>
    public static Quaternion RandomRotation()
    {
        float u1 = Rand.Value, u2 = Rand.Value * MathF.Tau, u3 = Rand.Value * MathF.Tau;
        float a = MathF.Sqrt(1f - u1), b = MathF.Sqrt(u1);
        return new Quaternion(a * MathF.Sin(u2), a * MathF.Cos(u2), b * MathF.Sin(u3), b * MathF.Cos(u3));
    }

    /// <summary>Euler angles in degrees (turned about z, then x, then y) as a rotation.</summary>
    public static Quaternion ToQuaternion(Vector3 euler)
    {
        const float k = MathF.PI / 180f;
        return Quaternion.CreateFromYawPitchRoll(euler.Y * k, euler.X * k, euler.Z * k);
    }

    /// <summary>A rotation as Euler angles in degrees (about z, then x, then y).</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        const float k = 180f / MathF.PI;
        float sx = Math.Clamp(2f * (q.W * q.X - q.Y * q.Z), -1f, 1f);
        float x = MathF.Asin(sx);
        float y = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
        float z = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        return new Vector3(x * k, y * k, z * k);
    }
}
