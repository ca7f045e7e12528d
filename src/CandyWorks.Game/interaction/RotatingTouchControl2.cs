using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Stir by turning: pressed on <see cref="touchArea"/>, the handle <see cref="touchRotate"/> follows the pointer
/// round its centre; every 30 degrees it turns (at most every 0.1 s) count as a stir of 0.1 / <see cref="durationTime"/>.
/// </summary>
public sealed class RotatingTouchControl2 : Component
{
    public const float CheckInterval = 0.1f;
    public const float TurnStep = 30f;

    public readonly FloatEvent ValueChangeEvent = new();
    public MyMessage finMsg = new();
    public float durationTime = 1f;
    public float completion;
    public bool isFinish;
    public bool startCheck;
    public float lastCheckTime;
    public Vector3 lastTouchAngle;
    public ParticleEmitter? particle;
    public Node? rotateItem;
    public float ItemRotateAngle = -10f;
    public Node? touchArea;
    public Node? touchRotate;
    public Node? guideArrow;
    public float lastSoundTime;

    bool played;

    // Played before its first frame (by a step that starts with the scene), the area stays armed.
    protected override void OnStart()
    {
        isFinish = false;
        if (touchArea.IsAlive())
        {
            touchArea.GetOrAddComponent<PointerDown>().trigger.AddListener(Pressed);
            if (!played) touchArea.SetActive(false);
        }
        if (touchRotate.IsAlive()) lastTouchAngle = touchRotate.LocalEulerAngles;
    }

    void Pressed()
    {
        startCheck = true;
        MyUGUI.Fade(guideArrow, 0f, 0.5f);
    }

    public void Play()
    {
        played = true;
        if (touchArea.IsAlive()) touchArea.SetActive(true);
    }

    protected override void OnUpdate()
    {
        if (!startCheck) return;
        var input = Runtime.Input;
        if (!input.PointerHeld)
        {
            startCheck = false;
            MyUGUI.Fade(guideArrow, 1f, 0.5f);
            return;
        }
        if (!touchRotate.IsAlive()) return;
        Follow(touchRotate, CoordinateConversion.Screen2World(input.PointerPosition));
        float now = GameTime.Now;
        var angles = touchRotate.LocalEulerAngles;
        if (now > lastCheckTime + CheckInterval && TurnBetween(lastTouchAngle.Z, angles.Z) > TurnStep)
        {
            RotateOneTime();
            lastTouchAngle = angles;
            lastCheckTime = now;
        }
    }

    /// <summary>The handle's top points at the pointer, turning in the screen's plane only.</summary>
    static void Follow(Node handle, Vector3 world)
    {
        var d = world - handle.Position;
        if (d.X * d.X + d.Y * d.Y < 1e-8f) return;
        float z = MathF.Atan2(d.Y, d.X) * (180f / MathF.PI) - 90f;
        var parentZ = handle.Parent?.EulerAngles.Z ?? 0f;
        var local = handle.LocalEulerAngles;
        handle.LocalEulerAngles = new Vector3(local.X, local.Y, z - parentZ);
    }

    /// <summary>
    /// Degrees between two angles the short way round, so a small turn across 0/360 is small.
    /// </summary>
    public static float TurnBetween(float a, float b)
    {
        float d = MathF.Abs(Node.NormalizeAngle(a) - Node.NormalizeAngle(b));
        return d > 180f ? 360f - d : d;
    }

    public void RotateOneTime()
    {
        Log.Info("RotateOneTime");
        RotatingTouchControl.PlayParticle(particle);
        float now = GameTime.Now;
        if (now > lastSoundTime + 0.1f)
        {
            MyPlaySound.Play("搅拌", 0f);
            lastSoundTime = now;
        }
        RotatingTouchControl.TurnItem(rotateItem, ItemRotateAngle);
        completion += 0.1f / durationTime;
        ValueChangeEvent.Invoke(completion);
        if (completion < 1f || isFinish) return;
        isFinish = true;
        finMsg.SendMessage();
        Finish();
    }

    public void Finish()
    {
        startCheck = false;
        if (touchArea.IsAlive()) touchArea.SetActive(false);
    }
}
