using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The knob of the rotation dial: held, it runs round its centre after the pointer and reports an absolute turn,
/// 0 with the knob below the centre, +90 to the right, -90 to the left, -180 above.
/// </summary>
public sealed class RotateBtn : Component, IPointerDownHandler, IPointerUpHandler
{
    public Node? Center;
    public bool startMove;
    public float distance;
    public float angle;
    public readonly FloatEvent onValueChanged = new();

    // The last facing logged and its line, so a knob held still or swung to and fro writes no new text.
    float loggedYaw = float.NaN;
    string yawLog = "";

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
        Log.Info(YawLog(FacingYaw(d)));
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

    /// <summary>
    /// The turn about the vertical axis of the knob made to face the centre from the direction given: facing right
    /// (90) when it stands left of the centre, facing left (270) right of it, 0 straight above or below.
    /// </summary>
    public static float FacingYaw(Vector2 direction)
    {
        if (direction.X == 0f) return 0f;
        float y = MathF.Atan2(-direction.X, 0f) * 180f / MathF.PI;
        return y < 0f ? y + 360f : y;
    }

    string YawLog(float y)
    {
        if (y != loggedYaw)
        {
            loggedYaw = y;
            yawLog = (y > 0f && y < 180f ? "y>0 :" : "y <=0 :") + y.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        return yawLog;
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
