namespace CannonSquad.Engine;

/// <summary>Where particles are born and which way they fly, in the effect's own space.</summary>
public enum ParticleShape
{
    /// <summary>From the effect's position, in every direction.</summary>
    Point,
    /// <summary>From anywhere inside a ball of <see cref="ParticleEffect.shapeRadius"/>, outwards.</summary>
    Sphere,
    /// <summary>From a disc of <see cref="ParticleEffect.shapeRadius"/>, within <see cref="ParticleEffect.shapeAngle"/> of the forward axis.</summary>
    Cone,
    /// <summary>From anywhere inside a box of <see cref="ParticleEffect.shapeBoxSize"/>, along the forward axis.</summary>
    Box,
}
