namespace CannonSquad.Engine;

/// <summary>Hands out seeds to effects that have none of their own: different per effect, the same in every run.</summary>
internal sealed class ParticleSeeds
{
    private const uint Start = 0x2545F491u;
    private uint next = Start;

    public uint Next()
    {
        next += 0x9E3779B9u;
        return next == 0 ? 1u : next;
    }

}
