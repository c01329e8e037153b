namespace CannonSquad.Engine;

/// <summary>Two solid colliders that may push each other this step.</summary>
internal struct SolidPair
{
    public int a;
    public int b;
    // How much of a correction each side takes (0 for a side that never moves).
    public float shareA;
    public float shareB;
    public int seed;

    // Whether they came within the contact offset, and the last contact seen (normal from b to a).
    public bool touching;
    public float nx, nz, px, pz;
}
