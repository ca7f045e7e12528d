using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// Press and hold: the value fills over <see cref="touchTime"/> seconds of holding, across as many presses as it
/// takes; each release pauses it and the hand points at the button again. Full at 1, and then it stays.
/// </summary>
public sealed class TouchBtn : Component
{
    public float touchTime = 3f;
    public readonly FloatEvent valueChangeEvent = new();
    public float value;
    public bool isPlaying;
    public readonly GameEvent finEvent = new();

    protected override void OnStart() => GetOrAddComponent<PointerDown>().trigger.AddListener(TouchStart);

    public void Play() => Tishi.Play(Node);

    public void TouchStart() => isPlaying = true;

    /// <summary>Raises <see cref="finEvent"/>; the scene calls it, the fill does not.</summary>
    public void Finish() => finEvent.Invoke();

    protected override void OnUpdate()
    {
        if (value >= 1f || !isPlaying) return;
        if (!Runtime.Input.PointerHeld)
        {
            isPlaying = false;
            Tishi.Play(Node);
            return;
        }
        value = Math.Min(1f, value + GameTime.Delta / touchTime);
        valueChangeEvent.Invoke(value);
    }
}
