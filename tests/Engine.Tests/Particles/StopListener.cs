namespace CannonSquad.Engine.Tests.Particles;

/// <summary>Counts the stop messages its object's effect sends.</summary>
public sealed class StopListener : Behaviour
{
    public int stops;

    public void OnParticleEffectStopped() => stops++;
}
