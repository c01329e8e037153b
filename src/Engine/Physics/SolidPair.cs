namespace CannonSquad.Engine;

/// <summary>Two solid colliders that may push each other this step, with what the passes over it read.</summary>
internal struct SolidPair
{
    public int a;
    public int b;
    // Which registrations the slots held, so the next step can tell whether the pair still stands.
    public int registrationA;
    public int registrationB;
    // The colliders' bodies (-1 for none), and how much of a correction each side takes (0 for one that never moves).
    public int bodyA;
    public int bodyB;
    public float shareA;
    public float shareB;
    public int seed;
    // Two circles: their centres before any push, and the sum of their radii.
    public bool circles;
    public float ax, az, bx, bz;
    public float reach;

    // Whether they came within the contact offset, and the last normal seen (from b to a).
    public bool touching;
    public float nx, nz;
}
