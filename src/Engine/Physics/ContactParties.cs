namespace CannonSquad.Engine;

/// <summary>Who takes part in one contact: two collider registrations, their bodies, and what each side is told.</summary>
internal struct ContactParties
{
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
