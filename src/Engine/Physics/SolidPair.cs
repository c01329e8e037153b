namespace CannonSquad.Engine;

/// <summary>Two solid colliders that may push each other this step.</summary>
internal struct SolidPair
{
    public int a;
    public int b;
    // Which registrations the slots held, so the next step can tell whether the pair still stands.
    public int registrationA;
    public int registrationB;
    // How much of a correction each side takes (0 for a side that never moves).
    public float shareA;
    public float shareB;
    public int seed;

    // Whether they came within the contact offset, and the last normal seen (from b to a).
    public bool touching;
    public float nx, nz;
}
