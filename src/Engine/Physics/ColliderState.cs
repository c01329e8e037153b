namespace CannonSquad.Engine;

/// <summary>A registered collider as one step sees it: its shape on the ground plane and its box.</summary>
internal struct ColliderState
{
    // Read by the pair passes, so kept first and together.
    public float x, z;
    public float radius;
    public int body;
    public int registrationId;
    public bool active;
    public bool isTrigger;
    public bool isBox;
    // The callbacks the behaviours of its object and its body's object override.
    public ContactListeners listeners;
    public int layer;
    public float halfX, halfZ;
    // The box's local x axis on the ground plane; its local z axis is (-axisZ, axisX).
    public float axisX, axisZ;
    public float minX, minZ, maxX, maxZ;
    public float y;

    // Where the shape ended the last step, for sweeping fast bodies.
    public bool hasPrevious;
    public float previousX, previousZ;
}
