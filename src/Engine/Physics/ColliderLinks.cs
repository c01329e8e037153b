namespace CannonSquad.Engine;

/// <summary>
/// The objects a registered collider stands for, kept apart from <see cref="ColliderState"/> so that the step's
/// inner loops read only numbers, packed close together.
/// </summary>
internal struct ColliderLinks
{
    public Collider? collider;
    public SceneObject? sceneObject;
    public Transform? transform;

    // What the listener flags were last read from: a change of either component list (count or last component)
    // reads them again.
    public int componentCount;
    public Component? lastComponent;
    public Rigidbody? listenersBody;
    public int bodyComponentCount;
    public Component? bodyLastComponent;
}
