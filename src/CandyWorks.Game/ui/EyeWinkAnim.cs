using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Blinks: the eyelid closes and opens in 0.3 s, then rests <see cref="dely"/> seconds.</summary>
public sealed class EyeWinkAnim : Component
{
    public Image? eyelid;
    public float dely;

    protected override void OnStart() => Eyelid();

    public void Eyelid() => EyelidBlink.Run(eyelid, 1f, 0f, 0.1f, dely, Again);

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
