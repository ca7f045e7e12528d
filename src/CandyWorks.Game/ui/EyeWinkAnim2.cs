using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>A slow blink of an eyelid that is mostly shown: it opens and closes in 0.6 s, then rests 5 s.</summary>
public sealed class EyeWinkAnim2 : Component
{
    public Image? eyelid;

    protected override void OnStart() => Eyelid();

    public void Eyelid() => EyelidBlink.Run(eyelid, 0f, 1f, 0.25f, 5f, Again);

    void Again()
    {
        if (this.IsAlive()) Eyelid();
    }

    public void EditorInit()
    {
        eyelid ??= GetComponent<Image>();
        if (eyelid is not null) EyelidBlink.Prepare(eyelid);
    }

    public void Play() { }
}
