namespace CandyWorks.Game;

/// <summary>Effect names the game asks <see cref="ParticleManager"/> for.</summary>
public static class ParticleName
{
    public const string SmallSuccess = "SmallSuccess";
    public const string Success = "Success";
}
