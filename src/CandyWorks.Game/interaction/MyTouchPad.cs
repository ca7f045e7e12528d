using System.Numerics;
using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A rubbing pad: while played and pressed, reports a rub at most every <see cref="checkTimeInterval"/> seconds
/// for moves longer than <see cref="checkDistanceInterval"/> pixels. A press keeps the last rub's position, so
/// the first rub of a press is measured from where the previous one ended.
/// </summary>
public sealed class MyTouchPad : Component, IPointerDownHandler, IPointerUpHandler
{
    public readonly GameEvent touchEvent = new();
    public float checkTimeInterval = 0.1f;
    public float checkDistanceInterval = 5f;
    public bool startCheck;
    public float lastCheckTime;
    public Vector3 lastTouchPos;
    public bool isPlaying;

    public void Play() => isPlaying = true;

    public void Stop() => isPlaying = false;

    public void OnPointerDown(PointerEventData data) => startCheck = true;

    public void OnPointerUp(PointerEventData data) => startCheck = false;

    protected override void OnUpdate()
    {
        if (!isPlaying || !startCheck) return;
        float now = GameTime.Now;
        if (!(now > lastCheckTime + checkTimeInterval)) return;
        var mouse = PrimaryPointer.Position(Runtime.Input);
        if (Vector3.Distance(mouse, lastTouchPos) <= checkDistanceInterval) return;
        touchEvent.Invoke();
        lastTouchPos = mouse;
        lastCheckTime = now;
    }
}
