namespace CannonSquad.Engine;

/// <summary>Where a solid contact touched at the last step it was seen, with its normal pointing at the first side.</summary>
internal struct ContactPoint
{
    public Vec3 point;
    public Vec3 normal;
}
