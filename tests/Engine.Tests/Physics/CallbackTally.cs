/*
 * Turns a long run of contact callbacks into six counts and one hash that can be compared with
 * recorded values. Each callback passes its kind, 0 to 5, to Heard, which updates totals shared by
 * the tallies. Reset comes first, then each object that hears or is heard must get a number in
 * ids, or the lookup in Heard throws.
 */
namespace CannonSquad.Engine.Tests.PhysicsTests;

/// <summary>
/// Counts the contact callbacks its object hears, by kind, and folds who heard what from whom, in order, into
/// one shared hash.
/// </summary>
internal sealed class CallbackTally : Behaviour
{
    private static readonly WorldLocal<long[]> countsPerWorld = new(() => new long[6]);
    public static long[] counts => countsPerWorld.Value;
    private static readonly WorldLocal<ulong> orderHashPerWorld = new();
    public static ulong orderHash { get => orderHashPerWorld.Value; set => orderHashPerWorld.Value = value; }
    private static readonly WorldLocal<Dictionary<SceneObject, int>> idsPerWorld = new(() => new());
    public static Dictionary<SceneObject, int> ids { get => idsPerWorld.Value; set => idsPerWorld.Value = value; }

    public static void Reset()
    {
        Array.Clear(counts);
        orderHash = 14695981039346656037UL;
        ids = new Dictionary<SceneObject, int>();
    }

    protected override void OnTriggerEnter(Collider other) => Heard(0, other);
    protected override void OnTriggerStay(Collider other) => Heard(1, other);
    protected override void OnTriggerExit(Collider other) => Heard(2, other);
    protected override void OnCollisionEnter(Collision collision) => Heard(3, collision.Collider);
    protected override void OnCollisionStay(Collision collision) => Heard(4, collision.Collider);
    protected override void OnCollisionExit(Collision collision) => Heard(5, collision.Collider);

    private void Heard(int kind, Collider other)
    {
        counts[kind]++;
        uint self = (uint)ids[SceneObject], from = (uint)ids[other.SceneObject];
        // Kind fills bits 0 to 2, self starts at bit 3 and from at bit 20, so ids below 131072 do
        // not run into each other. Kind 3, self 2, from 1 gives 3 + 16 + 1048576 = 1048595.
        // Multiplying after each xor makes the result depend on order.
        orderHash = (orderHash ^ ((uint)kind | (ulong)self << 3 | (ulong)from << 20)) * 1099511628211UL;
    }
}
