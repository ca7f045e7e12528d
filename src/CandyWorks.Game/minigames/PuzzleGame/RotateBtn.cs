using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The knob of the rotation dial: held, it runs round its centre after the pointer and reports an absolute turn,
/// 0 with the knob below the centre, +90 to the right, -90 to the left, -180 above.
/// </summary>
public sealed class RotateBtn : Component, IPointerDownHandler, IPointerUpHandler
{
    const string RightLog = "y <=0 :270", LeftLog = "y>0 :90";

    public Node? Center;
    public bool startMove;
    public float distance;
    public float angle;
    public readonly FloatEvent onValueChanged = new();

    protected override void OnStart()
    {
        if (Center.IsAlive()) distance = Vector2.Distance(Flat(Node.Position), Flat(Center.Position));
    }

    public void OnPointerDown(PointerEventData data) => startMove = true;

    public void OnPointerUp(PointerEventData data) => startMove = false;

    /// <summary>The knob straight below the centre, unturned.</summary>
    public void ResetPos()
    {
        if (!Center.IsAlive()) return;
        var c = Center.Position;
        Node.Position = new Vector3(c.X, c.Y - distance, 0f);
        Node.LocalEulerAngles = Vector3.Zero;
    }

    protected override void OnUpdate()
    {
        if (!startMove || !Center.IsAlive()) return;
        var pointer = CoordinateConversion.Screen2World(Runtime.Input.PointerPosition);
        var c = Center.Position;
        var d = Flat(pointer) - Flat(c);
        if (d.LengthSquared() < 1e-12f) return;
        d = Vector2.Normalize(d);
        Node.Position = new Vector3(c.X + d.X * distance, c.Y + d.Y * distance, 0f);
        float z = KnobTurn(d);
        Node.LocalEulerAngles = new Vector3(0, 0, z);
        // Facing the centre, the knob looks left (y 90) when it stands right of it.
        Log.Info(d.X > 0 ? LeftLog : RightLog);
        angle = z - 180f;
        onValueChanged.Invoke(angle);
    }

    /// <summary>The knob's own turn for a direction from the centre: its polar angle + 270, in [0, 360).</summary>
    public static float KnobTurn(Vector2 direction)
    {
        float theta = MathF.Atan2(direction.Y, direction.X) * 180f / MathF.PI;
        float z = (theta + 270f) % 360f;
        return z < 0 ? z + 360f : z;
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
