namespace CannonSquad.Engine;

/// <summary>
/// Makes its object a body: the colliders on it and below it move with it. Game code usually moves a body by
/// setting its transform; the physics step then pushes it out of what it overlaps. A dynamic body also moves
/// by its velocity on the ground plane (x, z); the y part is kept but not applied.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    public RigidbodyType bodyType = RigidbodyType.Dynamic;

    /// <summary>World units per second; a dynamic body applies x and z each step.</summary>
    public Vec3 velocity;

    /// <summary>Shares the push between two dynamic bodies: the lighter one moves more.</summary>
    public float mass = 1f;

    /// <summary>Kept for the game's settings; the track is flat, so nothing falls.</summary>
    public bool useGravity = true;

    public CollisionDetectionMode collisionDetectionMode = CollisionDetectionMode.Discrete;

    public RigidbodyConstraints constraints = RigidbodyConstraints.None;

    internal PhysicsWorld? world;
    internal int slot = -1;
    internal bool hasMoveTarget;
    internal Vec3 moveTarget;
    internal bool teleported;
    internal Vec3 pendingVelocityChange;

    /// <summary>Kinematic, or (set false) dynamic.</summary>
    public bool IsKinematic
    {
        get => bodyType == RigidbodyType.Kinematic;
        set => bodyType = value ? RigidbodyType.Kinematic : RigidbodyType.Dynamic;
    }

    /// <summary>Whether all rotation axes are frozen (bodies are never turned by the physics anyway).</summary>
    public bool FreezeRotation
    {
        get => (constraints & RigidbodyConstraints.FreezeRotation) == RigidbodyConstraints.FreezeRotation;
        set => constraints = value ? constraints | RigidbodyConstraints.FreezeRotation : constraints & ~RigidbodyConstraints.FreezeRotation;
    }

    /// <summary>The body's world position. Setting it teleports: the next step does not sweep the jump.</summary>
    public Vec3 Position
    {
        get => Transform.Position;
        set
        {
            Transform.Position = value;
            teleported = true;
            hasMoveTarget = false;
        }
    }

    /// <summary>Moves the body to <paramref name="position"/> at the next step (swept when continuous).</summary>
    public void MovePosition(Vec3 position)
    {
        moveTarget = position;
        hasMoveTarget = true;
    }

    /// <summary>Changes the velocity at the next step.</summary>
    public void AddForce(Vec3 force, ForceMode mode = ForceMode.Force)
    {
        float step = Time.FixedDeltaTime;
        float inverseMass = mass > 1e-6f ? 1f / mass : 1e6f;
        pendingVelocityChange += mode switch
        {
            ForceMode.Force => force * (inverseMass * step),
            ForceMode.Acceleration => force * step,
            ForceMode.Impulse => force * inverseMass,
            _ => force,
        };
    }

    protected override void OnEnable() => Physics.World.Register(this);

    protected override void OnDisable() => world?.Unregister(this);
}
