namespace CannonSquad.Engine;

public enum ParticleSimulationSpace
{
    /// <summary>Particles move with the effect: positions are in its transform's space.</summary>
    Local,
    /// <summary>Particles stay where they were born when the effect moves: positions are world positions.</summary>
    World,
}
