namespace CannonSquad.Engine;

/// <summary>A registered collider as one step sees it: its shape on the ground plane and its box.</summary>
internal struct ColliderState
{
    public Collider? collider;
    public SceneObject? sceneObject;
    public Transform? transform;
    public int registrationId;

    // The callbacks the behaviours of its object and its body's object override, and what that was read from:
    // a change of the component lists (count or last component) reads it again.
    public ContactListeners listeners;
    public int componentCount;
    public Component? lastComponent;
    public Rigidbody? listenersBody;
    public int bodyComponentCount;
    public Component? bodyLastComponent;

    // Refreshed at the start of every step.
    public bool active;
    public int body;
    public bool isTrigger;
    public bool isBox;
    public int layer;
    public float x, y, z;
    public float radius;
    public float halfX, halfZ;
    // The box's local x axis on the ground plane; its local z axis is (-axisZ, axisX).
    public float axisX, axisZ;
    public float minX, minZ, maxX, maxZ;

    // Where the shape ended the last step, for sweeping fast bodies.
    public bool hasPrevious;
    public float previousX, previousZ;
}
