namespace CannonSquad.Desktop;

/// <summary>The distance rule between the crowd's levels of detail.</summary>
public static class CrowdDetailChoice
{
    /// <summary>
    /// From the squared distance per unit of scale (<paramref name="scaledDistanceSquared"/>): a picture beyond
    /// <paramref name="impostorDistance"/> when the unit's clip has pictures, otherwise the far figure beyond
    /// <paramref name="farDistance"/>, otherwise the near one.
    /// </summary>
    public static CrowdDetail Choose(float scaledDistanceSquared, bool hasPictures, float farDistance, float impostorDistance)
    {
        if (hasPictures && scaledDistanceSquared >= impostorDistance * impostorDistance) return CrowdDetail.Impostor;
        return scaledDistanceSquared < farDistance * farDistance ? CrowdDetail.Near : CrowdDetail.Far;
    }
}
