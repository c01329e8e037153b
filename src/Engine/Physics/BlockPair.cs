namespace CannonSquad.Engine;

/// <summary>
/// A contact of the last step that may hold motion back in this one, with just what the passes over it read:
/// the bodies (-1 for none), the normal (from b to a) and which sides may be held.
/// </summary>
internal struct BlockPair
{
    public int bodyA;
    public int bodyB;
    public float nx, nz;
    public bool moveA;
    public bool moveB;
}
