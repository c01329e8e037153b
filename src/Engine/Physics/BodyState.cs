namespace CannonSquad.Engine;

/// <summary>A registered body as one step sees it.</summary>
internal struct BodyState
{
    public Rigidbody? body;
    public Transform? transform;

    // Corrections from sweeps and push-out, and 1 on an axis the body may move along (0 on a frozen one). The
    // pair passes work on a packed copy (see PassBody).
    public float pushX, pushZ;
    public float mobileX, mobileZ;
    public float vx, vz;
    public float inverseMass;
    public bool dynamic;
    public bool continuous;
    public bool teleported;
    public bool hasEnd;
    public float endX, endZ;
    public Vec3 start;
    // Motion from the velocity this step.
    public float stepX, stepZ;
}
