namespace CannonSquad.Engine;

/// <summary>A registered body as one step sees it.</summary>
internal struct BodyState
{
    public Rigidbody? body;
    public Transform? transform;

    public bool dynamic;
    public bool continuous;
    public bool teleported;
    public float inverseMass;
    // 1 on an axis the body may move along, 0 on a frozen one.
    public float mobileX, mobileZ;
    public float vx, vz;
    public Vec3 start;
    // Motion from the velocity this step, then the corrections from sweeps and push-out.
    public float stepX, stepZ;
    public float pushX, pushZ;

    // Where the last step left the body, and this step's motion since then (teleports and velocity alike),
    // with what the contacts of the last step took off it.
    public bool hasEnd;
    public float endX, endZ;
    public bool blockable;
    public float motionX, motionZ;
    public float blockX, blockZ;
}
