namespace CannonSquad.Engine;

/// <summary>
/// A proxy in the spatial grid: the colliders of one body (or one collider without a body), with the cell of
/// its centre, the box around all of them, and where its members are listed.
/// </summary>
internal struct GridEntry
{
    public int cellX;
    public int cellZ;
    public int firstMember;
    public int memberCount;
    public float minX, minZ, maxX, maxZ;
}
