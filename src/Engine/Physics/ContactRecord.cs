namespace CannonSquad.Engine;

/// <summary>One ongoing contact between two collider registrations: a trigger overlap or a solid touch.</summary>
internal struct ContactRecord
{
    public bool inUse;
    public bool ended;
    public bool trigger;
    // Whether the enter callbacks went out; only then are stays and the exit sent.
    public bool delivered;
    public long key;
    public int stamp;
    public Collider? a;
    public Collider? b;
    public int registrationA;
    public int registrationB;
    public Rigidbody? bodyA;
    public Rigidbody? bodyB;
    // What each side is told of a solid contact (null for triggers); reused while the contact lasts.
    public Collision? forA;
    public Collision? forB;
}
