using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// The one pointer the touch controls follow: the first finger on the screen, else the mouse. A second finger
/// neither presses nor moves it, so two hands on a control read as one.
/// </summary>
public static class PrimaryPointer
{
    public static Vector3 Position(InputState input)
    {
        var p = input.PointerPosition;
        return new Vector3(p.X, p.Y, 0f);
    }

    /// <summary>Adds the pointer's travel since <paramref name="last"/> (screen pixels) to <paramref name="distance"/>, and moves <paramref name="last"/> on.</summary>
    public static void AddTravel(InputState input, ref Vector3 last, ref float distance)
    {
        var now = Position(input);
        distance += Vector3.Distance(last, now);
        last = now;
    }

    /// <summary>The id the primary pointer has now (<see cref="InputState.MouseId"/> for the mouse).</summary>
    public static int Id(InputState input) => input.TouchCount > 0 ? input.GetTouch(0).FingerId : InputState.MouseId;

    /// <summary>The primary pointer went down this frame (a second finger landing does not count).</summary>
    public static bool PressedThisFrame(InputState input)
    {
        if (!input.PointerPressedThisFrame) return false;
        int id = Id(input);
        var samples = input.Samples;
        for (int i = 0; i < samples.Count; i++)
            if (samples[i].Phase == PointerPhase.Down && samples[i].PointerId == id) return true;
        return false;
    }

    /// <summary>
    /// Where the pointer was let go this frame: a lifted finger is no longer among the touches, so its last
    /// sample says where it was. Without a release, the pointer's position.
    /// </summary>
    public static Vector3 ReleasePosition(InputState input)
    {
        var samples = input.Samples;
        for (int i = samples.Count - 1; i >= 0; i--)
            if (samples[i].Phase == PointerPhase.Up)
                return new Vector3(samples[i].Position, 0f);
        return Position(input);
    }

    /// <summary>The last pointer was lifted this frame: nothing is held any more.</summary>
    public static bool ReleasedThisFrame(InputState input) => input.PointerReleasedThisFrame && !input.PointerHeld;
}
