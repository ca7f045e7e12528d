using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>
/// A standing character's slow idle breath: the scale swells to <see cref="sizeMax"/> and shrinks to
/// <see cref="sizeMin"/> while the object's y follows, so its feet stay where they are.
/// </summary>
public sealed class CharacterSampleAnim_idle : Component
{
    public float sizeMin = 0.99f;
    public float sizeMax = 1.01f;
    public float timeMin = 10f;
    public float timeMax = 15f;
    /// <summary>The object's height; a negative value means the height of its rectangle.</summary>
    public float height = -1f;
    public float origionY;
    public bool autoStart = true;

    Tween scaleLeg;
    Tween riseLeg;
    readonly Action afterSwell;
    readonly Action afterShrink;

    public CharacterSampleAnim_idle()
    {
        afterSwell = Scale2;
        afterShrink = Scale1;
    }

    protected override void OnStart()
    {
        var rect = Node.EnsureRect();
        if (height < 0f) height = rect.Height;
        origionY = rect.AnchoredPosition.Y;
        if (autoStart) Scale1();
    }

    public void PlayAnim() => Scale1();

    public void Scale1() => Breathe(sizeMax, afterSwell);

    public void Scale2() => Breathe(sizeMin, afterShrink);

    void Breathe(float size, Action next)
    {
        scaleLeg.Cancel();
        riseLeg.Cancel();
        float d = Rand.Range(timeMin, timeMax);
        riseLeg = Node.MoveAnchoredYTo(origionY + height * 0.5f * (size - 1f), d);
        scaleLeg = Node.ScaleTo(size, d).WhenDone(next);
    }
}
