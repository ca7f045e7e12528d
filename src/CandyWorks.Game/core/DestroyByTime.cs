using CandyWorks.Engine;

namespace CandyWorks.Game;

/// <summary>Destroys its object <see cref="time"/> seconds (game time) after its first frame.</summary>
public sealed class DestroyByTime : Component
{
    public float time = 1.5f;

    protected override void OnStart() => Invoke(nameof(DestorySelf), time);

    public void DestorySelf() => Node.Destroy();
}
