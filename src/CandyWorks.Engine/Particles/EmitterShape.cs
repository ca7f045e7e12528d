namespace CandyWorks.Engine;

/// <summary>Where an emitter's particles are born and which way they fly.</summary>
public enum EmitterShape : byte
{
    /// <summary>At the emitter, in every direction.</summary>
    Point,
    /// <summary>Anywhere inside a circle of <see cref="ParticleEmitter.Radius"/>, flying outwards.</summary>
    Circle,
    /// <summary>Along a base <see cref="ParticleEmitter.Radius"/> either side of the emitter, flying within
    /// <see cref="ParticleEmitter.Angle"/> of <see cref="ParticleEmitter.Direction"/>.</summary>
    Cone,
    /// <summary>Anywhere inside a <see cref="ParticleEmitter.BoxSize"/> box, flying within
    /// <see cref="ParticleEmitter.Angle"/> of <see cref="ParticleEmitter.Direction"/>.</summary>
    Box,
}
