/*
 * Keeps a readable log of contact callbacks in the order they arrive, for tests to compare or
 * count. Trigger callbacks go straight into the list; collision callbacks pass through Remember,
 * which also keeps the latest collision and its normal.
 */
namespace CannonSquad.Engine.Tests.PhysicsTests;

/// <summary>Writes down every contact callback it gets, as "TriggerEnter:other" and so on.</summary>
internal sealed class ContactRecorder : Behaviour
{
    public readonly List<string> events = new();
    public Collision? lastCollision;
    public Vec3 lastNormal;

    /// <summary>
    /// Compares the whole entry, so "CollisionEnter:Unit" does not match an object named "Unit2".
    /// </summary>
    public int Count(string entry) => events.Count(e => e == entry);

    protected override void OnTriggerEnter(Collider other) => events.Add("TriggerEnter:" + other.Name);
    protected override void OnTriggerStay(Collider other) => events.Add("TriggerStay:" + other.Name);
    protected override void OnTriggerExit(Collider other) => events.Add("TriggerExit:" + other.Name);

    protected override void OnCollisionEnter(Collision collision) => Remember("CollisionEnter", collision);
    protected override void OnCollisionStay(Collision collision) => Remember("CollisionStay", collision);
    protected override void OnCollisionExit(Collision collision) => Remember("CollisionExit", collision);

    /// <summary>
    /// Enter, stay and exit all overwrite the last collision, so after a separation it is the one
    /// from the exit.
    /// </summary>
    private void Remember(string kind, Collision collision)
    {
        events.Add(kind + ":" + collision.Collider.Name);
        lastCollision = collision;
        lastNormal = collision.Normal;
    }
}
