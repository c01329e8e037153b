namespace CannonSquad.Engine;

/// <summary>
/// A compact copy of what the grid and the pair sorting read of one collider: its box on the ground plane,
/// its body and how the pair rules see it.
/// </summary>
internal struct ShapeBox
{
    public float minX, minZ, maxX, maxZ;
    public int body;
    public float inverseMass;
    public int layer;
    public bool isTrigger;
    public ContactListeners listeners;
}
