using System.Numerics;

namespace CandyWorks.Engine;

public enum PointerPhase : byte { Down, Move, Up }

/// <summary>One raw pointer happening within a frame. Pointer id -1 is the mouse; touches have their own ids.</summary>
public readonly record struct PointerSample(int PointerId, Vector2 Position, PointerPhase Phase);

/// <summary>A finger on the screen.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, PointerPhase Phase);

public enum Key { Back, W, S, A, D, Space, Enter, F12 }

/// <summary>
/// Pointer, touch and key state. The window or the headless host reports raw happenings as they come;
/// at the start of each frame they become this frame's samples, in order, so even a press and release
/// inside one frame is seen (and a key so tapped reads pressed for that frame, not held). Screen positions are in pixels with y pointing up from the bottom-left corner.
/// </summary>
public sealed class InputState
{
    public const int MouseId = -1;

    readonly List<PointerSample> incoming = [];
    readonly List<PointerSample> frame = [];
    readonly Dictionary<int, Vector2> touches = [];
    readonly List<int> touchOrder = [];
    readonly HashSet<Key> keysHeld = [];
    readonly List<(Key Key, bool Down)> keysIncoming = [];
    readonly HashSet<Key> keysDown = [];

    Vector2 mouse;
    bool mouseHeld;
    bool mouseDownThisFrame, mouseUpThisFrame, anyDownThisFrame, anyUpThisFrame;

    // ---------------------------------------------------------------- reported by the window or host

    public void MouseMove(Vector2 position) => incoming.Add(new PointerSample(MouseId, position, PointerPhase.Move));

    public void MouseDown(Vector2 position) => incoming.Add(new PointerSample(MouseId, position, PointerPhase.Down));

    public void MouseUp(Vector2 position) => incoming.Add(new PointerSample(MouseId, position, PointerPhase.Up));

    public void TouchDown(int id, Vector2 position) => incoming.Add(new PointerSample(id, position, PointerPhase.Down));

    public void TouchMove(int id, Vector2 position) => incoming.Add(new PointerSample(id, position, PointerPhase.Move));

    public void TouchUp(int id, Vector2 position) => incoming.Add(new PointerSample(id, position, PointerPhase.Up));

    public void KeyDown(Key key) => keysIncoming.Add((key, true));

    public void KeyUp(Key key) => keysIncoming.Add((key, false));

    // ---------------------------------------------------------------- the frame's view

    /// <summary>This frame's pointer happenings, in the order they came.</summary>
    public IReadOnlyList<PointerSample> Samples => frame;

    public Vector2 MousePosition => mouse;

    public bool MouseHeld => mouseHeld;

    public int TouchCount => touchOrder.Count;

    public Touch GetTouch(int index)
    {
        int id = touchOrder[index];
        return new Touch(id, touches[id], PointerPhase.Move);
    }

    /// <summary>The mouse button or any finger is down.</summary>
    public bool PointerHeld => mouseHeld || touchOrder.Count > 0;

    /// <summary>The first finger's position, else the mouse's.</summary>
    public Vector2 PointerPosition => touchOrder.Count > 0 ? touches[touchOrder[0]] : mouse;

    public bool PointerPressedThisFrame => anyDownThisFrame;

    public bool PointerReleasedThisFrame => anyUpThisFrame;

    public bool MousePressedThisFrame => mouseDownThisFrame;

    public bool MouseReleasedThisFrame => mouseUpThisFrame;

    public bool GetKey(Key key) => keysHeld.Contains(key);

    public bool GetKeyDown(Key key) => keysDown.Contains(key);

    /// <summary>The device back key (Escape on the desktop) went down this frame.</summary>
    public bool BackPressed => keysDown.Contains(Key.Back);

    internal void BeginFrame()
    {
        frame.Clear();
        frame.AddRange(incoming);
        incoming.Clear();
        mouseDownThisFrame = mouseUpThisFrame = anyDownThisFrame = anyUpThisFrame = false;
        foreach (var s in frame)
        {
            if (s.PointerId == MouseId)
            {
                mouse = s.Position;
                if (s.Phase == PointerPhase.Down) { mouseHeld = true; mouseDownThisFrame = anyDownThisFrame = true; }
                else if (s.Phase == PointerPhase.Up) { mouseHeld = false; mouseUpThisFrame = anyUpThisFrame = true; }
            }
            else if (s.Phase == PointerPhase.Up)
            {
                touches.Remove(s.PointerId);
                touchOrder.Remove(s.PointerId);
                anyUpThisFrame = true;
            }
            else
            {
                if (!touches.ContainsKey(s.PointerId)) touchOrder.Add(s.PointerId);
                touches[s.PointerId] = s.Position;
                if (s.Phase == PointerPhase.Down) anyDownThisFrame = true;
            }
        }
        // Key happenings in the order they came: a press and release inside one frame is a press, not a held key.
        keysDown.Clear();
        foreach (var (key, down) in keysIncoming)
        {
            if (!down) keysHeld.Remove(key);
            else if (keysHeld.Add(key)) keysDown.Add(key);
        }
        keysIncoming.Clear();
    }
}

public enum ScreenOrientation { Portrait, PortraitUpsideDown, LandscapeLeft, LandscapeRight }

/// <summary>The window's size in pixels and the device orientation.</summary>
public sealed class ScreenInfo
{
    public int Width { get; private set; } = 1920;
    public int Height { get; private set; } = 1080;
    public ScreenOrientation Orientation { get; set; } = ScreenOrientation.LandscapeLeft;

    /// <summary>Changes with every resize, so layouts can tell when to refit.</summary>
    public int Version { get; private set; }

    public void SetSize(int width, int height)
    {
        if (width == Width && height == Height) return;
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Version++;
    }

    public bool IsLandscape => Width >= Height;
}
