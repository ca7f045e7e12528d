using System.Numerics;
using CandyWorks.Engine;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace CandyWorks.Raylib;

/// <summary>
/// Turns raylib's polled input into the engine's happenings once a frame: the mouse as the pointer,
/// touches as touches, Escape as the back key, and a few game keys. Window positions (y down) become
/// screen pixels (y up). A test can stand in for the mouse with <see cref="InjectMouse"/>; the injected
/// state then goes through the same path as the real one. Polling sees the state at each frame, so a
/// press and release inside one frame is not seen: hold a button at least one frame.
/// </summary>
public sealed class RaylibInput
{
    const int MaxTouches = 10;

    static readonly (KeyboardKey From, Key To)[] Keys =
    [
        (KeyboardKey.Escape, Key.Back), (KeyboardKey.W, Key.W), (KeyboardKey.S, Key.S), (KeyboardKey.A, Key.A),
        (KeyboardKey.D, Key.D), (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.F12, Key.F12),
    ];

    readonly bool[] keyUpNextFrame = new bool[Keys.Length];
    readonly int[] touchIds = new int[MaxTouches], nextIds = new int[MaxTouches];
    readonly Vector2[] touchPositions = new Vector2[MaxTouches], nextPositions = new Vector2[MaxTouches];
    int touchCount;
    bool mouseDown, seenMouse;
    Vector2 mouse;
    bool injected, injectedDown;
    Vector2 injectedPosition;

    /// <summary>From now on the mouse reads as at this window position (pixels from the top-left) with the left button as given.</summary>
    public void InjectMouse(Vector2 windowPosition, bool leftDown)
    {
        injected = true;
        injectedPosition = windowPosition;
        injectedDown = leftDown;
    }

    /// <summary>Back to the real mouse.</summary>
    public void StopInjecting() => injected = false;

    /// <summary>Reports this frame's changes to <paramref name="input"/>.</summary>
    public void Poll(InputState input, int screenHeight)
    {
        Vector2 window = injected ? injectedPosition : RL.GetMousePosition();
        bool down = injected ? injectedDown : RL.IsMouseButtonDown(MouseButton.Left);
        Report(input, ToScreen(window, screenHeight), down);
        if (!injected) PollTouches(input, window, screenHeight);
        PollKeys(input);
    }

    /// <summary>The state diffing behind <see cref="Poll"/>: a move when the pointer moved, then a press or release when the button changed.</summary>
    public void Report(InputState input, Vector2 screen, bool down)
    {
        if (!seenMouse || screen != mouse) input.MouseMove(screen);
        seenMouse = true;
        mouse = screen;
        if (down && !mouseDown) input.MouseDown(screen);
        else if (!down && mouseDown) input.MouseUp(screen);
        mouseDown = down;
    }

    static Vector2 ToScreen(Vector2 window, int screenHeight) => new(window.X, screenHeight - window.Y);

    void PollTouches(InputState input, Vector2 mouseWindow, int screenHeight)
    {
        int count = Math.Min(RL.GetTouchPointCount(), MaxTouches);
        int next = 0;
        for (int i = 0; i < count; i++)
        {
            var p = RL.GetTouchPosition(i);
            // The desktop reports the held mouse as touch 0 as well; that one is already the pointer.
            if (count == 1 && Vector2.DistanceSquared(p, mouseWindow) < 0.25f) continue;
            nextIds[next] = RL.GetTouchPointId(i);
            nextPositions[next] = ToScreen(p, screenHeight);
            next++;
        }
        ReportTouches(input, next);
    }

    void ReportTouches(InputState input, int next)
    {
        for (int i = 0; i < touchCount; i++)
            if (IndexOf(nextIds, next, touchIds[i]) < 0) input.TouchUp(touchIds[i], touchPositions[i]);
        for (int i = 0; i < next; i++)
        {
            int was = IndexOf(touchIds, touchCount, nextIds[i]);
            if (was < 0) input.TouchDown(nextIds[i], nextPositions[i]);
            else if (touchPositions[was] != nextPositions[i]) input.TouchMove(nextIds[i], nextPositions[i]);
        }
        Array.Copy(nextIds, touchIds, next);
        Array.Copy(nextPositions, touchPositions, next);
        touchCount = next;
    }

    static int IndexOf(int[] ids, int count, int id)
    {
        for (int i = 0; i < count; i++)
            if (ids[i] == id) return i;
        return -1;
    }

    void PollKeys(InputState input)
    {
        for (int i = 0; i < Keys.Length; i++)
        {
            var (from, to) = Keys[i];
            if (keyUpNextFrame[i])
            {
                keyUpNextFrame[i] = false;
                input.KeyUp(to);
            }
            bool pressed = RL.IsKeyPressed(from), released = RL.IsKeyReleased(from);
            if (pressed) input.KeyDown(to);
            // A key pressed and let go between two polls still reads as held for its one frame.
            if (released && pressed) keyUpNextFrame[i] = true;
            else if (released) input.KeyUp(to);
        }
    }
}
