/*
 * Answers ray and overlap questions by one linear pass over the world's collider slots, from 0 up
 * to colliderEnd. Accepts filters a slot first, since freed slots stay in that range as empty
 * entries; then RayShapes or OverlapShapes does the geometry. The ray methods differ in which hits
 * they keep and in what order, while both overlap methods hand theirs to Collect, which also
 * decides when the search can stop.
 */
namespace CannonSquad.Engine;

/// <summary>
/// Ray casts and overlap queries against the registered colliders, read from their transforms as they are now,
/// so a query right after moving an object sees it where it was put. Queries are few per frame; each checks
/// every collider.
/// </summary>
internal static class PhysicsQueries
{
    public static bool Raycast(PhysicsWorld world, Ray ray, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        hit = default;
        bool found = false;
        // The limit shrinks to the nearest hit so far, so one comparison covers both range and
        // nearness. A hit exactly at the limit still counts, so of two at equal distance the one
        // in the later slot wins.
        float best = maxDistance;
        ColliderLinks[] links = world.links;
        for (int i = 0; i < world.colliderEnd; i++)
        {
            if (!Accepts(links[i], layerMask, triggers)) continue;
            Collider c = links[i].collider!;
            if (!RayShapes.Cast(c, ray.Origin, ray.Direction, out float distance, out Vec3 normal) || distance > best) continue;
            best = distance;
            hit = new RaycastHit(c, ray.GetPoint(distance), normal, distance);
            found = true;
        }
        return found;
    }

    /// <summary>Every hit, nearest first.</summary>
    public static RaycastHit[] RaycastAll(PhysicsWorld world, Ray ray, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        var hits = new List<RaycastHit>();
        ColliderLinks[] links = world.links;
        for (int i = 0; i < world.colliderEnd; i++)
        {
            if (!Accepts(links[i], layerMask, triggers)) continue;
            Collider c = links[i].collider!;
            if (RayShapes.Cast(c, ray.Origin, ray.Direction, out float distance, out Vec3 normal) && distance <= maxDistance)
                hits.Add(new RaycastHit(c, ray.GetPoint(distance), normal, distance));
        }
        // List.Sort is not stable, so hits at equal distance come out in no set order.
        hits.Sort(static (x, y) => x.Distance.CompareTo(y.Distance));
        return hits.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> with the nearest hits, nearest first; returns how many.</summary>
    public static int RaycastNonAlloc(PhysicsWorld world, Ray ray, RaycastHit[] results, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        int count = 0;
        ColliderLinks[] links = world.links;
        // An empty results array skips the loop; otherwise the test for a full buffer would read
        // index -1.
        for (int i = 0; i < world.colliderEnd && results.Length > 0; i++)
        {
            if (!Accepts(links[i], layerMask, triggers)) continue;
            Collider c = links[i].collider!;
            if (!RayShapes.Cast(c, ray.Origin, ray.Direction, out float distance, out Vec3 normal) || distance > maxDistance) continue;
            // A full buffer takes a hit only if it is nearer than the farthest one kept. With two
            // places holding 3 and 5, a hit at 4 starts at index 1, stays there because 3 is not
            // greater, and overwrites the 5; a hit at 5 or beyond is skipped here.
            if (count == results.Length && distance >= results[count - 1].Distance) continue;
            // Insertion into the sorted buffer; when full, the farthest falls off.
            int at = count < results.Length ? count++ : count - 1;
            while (at > 0 && results[at - 1].Distance > distance)
            {
                results[at] = results[at - 1];
                at--;
            }
            results[at] = new RaycastHit(c, ray.GetPoint(distance), normal, distance);
        }
        return count;
    }

    /// <summary>
    /// Stores into the list when one is given, otherwise into the buffer, and returns how many were
    /// stored. Hits come in slot order, not by distance, so a buffer that is too small keeps those
    /// in the lowest slots, not the nearest.
    /// </summary>
    public static int OverlapSphere(PhysicsWorld world, Vec3 center, float radius, Collider[]? buffer, List<Collider>? list, int layerMask, QueryTriggerInteraction triggers)
    {
        int count = 0;
        ColliderLinks[] links = world.links;
        for (int i = 0; i < world.colliderEnd; i++)
        {
            if (!Accepts(links[i], layerMask, triggers)) continue;
            Collider c = links[i].collider!;
            if (OverlapShapes.SphereOverlaps(center, radius, c) && Collect(c, buffer, list, ref count)) break;
        }
        return count;
    }

    /// <summary>
    /// Collects by the same rules as OverlapSphere: list before buffer, slot order, and an early
    /// end once the buffer is full.
    /// </summary>
    public static int OverlapBox(PhysicsWorld world, Vec3 center, Vec3 halfExtents, Quat orientation, Collider[]? buffer, List<Collider>? list, int layerMask, QueryTriggerInteraction triggers)
    {
        int count = 0;
        ColliderLinks[] links = world.links;
        for (int i = 0; i < world.colliderEnd; i++)
        {
            if (!Accepts(links[i], layerMask, triggers)) continue;
            Collider c = links[i].collider!;
            if (OverlapShapes.BoxOverlaps(center, halfExtents, orientation, c) && Collect(c, buffer, list, ref count)) break;
        }
        return count;
    }

    // Adds a result; true when the buffer is full.
    private static bool Collect(Collider c, Collider[]? buffer, List<Collider>? list, ref int count)
    {
        if (list != null)
        {
            list.Add(c);
            count++;
            return false;
        }
        // With neither target, or with a buffer of length 0, the first hit ends the search and the
        // count stays 0.
        if (buffer == null || count >= buffer.Length) return true;
        buffer[count++] = c;
        return count == buffer.Length;
    }

    /// <summary>
    /// The null test has to come first: Unregister clears a slot to default, and the later tests
    /// read the collider and its scene object.
    /// </summary>
    private static bool Accepts(in ColliderLinks s, int layerMask, QueryTriggerInteraction triggers)
    {
        if (s.collider == null || !s.sceneObject!.ActiveInHierarchy) return false;
        // Layer 3 is tested against mask value 8 (1 << 3); the & 31 keeps the shift between 0 and
        // 31.
        if ((layerMask & (1 << (s.sceneObject.Layer & 31))) == 0) return false;
        if (!s.collider.isTrigger) return true;
        // UseGlobal, like a value outside the enum, takes the global setting as it stands at the
        // time of the query.
        return triggers switch
        {
            QueryTriggerInteraction.Ignore => false,
            QueryTriggerInteraction.Collide => true,
            _ => Physics.QueriesHitTriggers,
        };
    }
}
