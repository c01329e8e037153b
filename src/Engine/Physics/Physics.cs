namespace CannonSquad.Engine;

/// <summary>
/// The battle's physics on the ground plane: one step per fixed update, ray casts and overlap queries.
/// Contacts between bodies treat every shape as a column standing on the plane (x, z); queries work in 3D.
/// </summary>
public static class Physics
{
    /// <summary>A mask with every layer.</summary>
    public const int AllLayers = ~0;

    private static PhysicsSettings Settings => EngineWorld.Current.PhysicsSettings;

    internal static PhysicsWorld World => EngineWorld.Current.Physics;

    /// <summary>Whether queries report trigger colliders when they do not say; true by default.</summary>
    public static bool QueriesHitTriggers { get => Settings.QueriesHitTriggers; set => Settings.QueriesHitTriggers = value; }

    /// <summary>Push-out passes per step; more settles dense crowds faster at a cost.</summary>
    public static int SolverIterations { get => Settings.SolverIterations; set => Settings.SolverIterations = value; }

    /// <summary>Side of the spatial grid's cells in world units; a few times a unit's radius works best.</summary>
    public static float CellSize { get => Settings.CellSize; set => Settings.CellSize = value; }

    /// <summary>Solids this close count as touching, so a body resting against a wall keeps its contact.</summary>
    public static float ContactOffset { get => Settings.ContactOffset; set => Settings.ContactOffset = value; }

    /// <summary>
    /// A body that moves farther than this in one step was put there, not moved: it is neither swept against walls
    /// nor held back by the contacts it had. The fastest units move well under it per step.
    /// </summary>
    public static float TeleportDistance { get => Settings.TeleportDistance; set => Settings.TeleportDistance = value; }

    /// <summary>Colliders taking part now (enabled, on active objects).</summary>
    public static int ColliderCount => World.ColliderCount;

    /// <summary>Bodies taking part now.</summary>
    public static int BodyCount => World.BodyCount;

    /// <summary>Trigger overlaps and solid touches going on at the last step that some behaviour of either side listens to.</summary>
    public static int ContactCount => World.ContactCount;

    /// <summary>The contact callbacks sent since the world was made (one per side told), by kind.</summary>
    public static ContactCallbackCounts CallbacksSent => World.CallbacksSent;

    /// <summary>
    /// The pairs of colliders the grid put forward to be tested since the world was made (solid and trigger, whether
    /// they touched or not): with <see cref="ContactsBegun"/>, how crowded a scene is, for benchmarks.
    /// </summary>
    public static long CandidatePairsFound => World.CandidatePairsFound;

    /// <summary>The contacts (touches and overlaps someone listens to) that began since the world was made.</summary>
    public static long ContactsBegun => World.ContactsBegun;

    /// <summary>Makes colliders on layers <paramref name="layer1"/> and <paramref name="layer2"/> pass through and ignore each other.</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        CheckLayer(layer1);
        CheckLayer(layer2);
        uint[] ignored = Settings.IgnoredLayers;
        if (ignore)
        {
            ignored[layer1] |= 1u << layer2;
            ignored[layer2] |= 1u << layer1;
        }
        else
        {
            ignored[layer1] &= ~(1u << layer2);
            ignored[layer2] &= ~(1u << layer1);
        }
    }

    public static bool GetIgnoreLayerCollision(int layer1, int layer2)
    {
        CheckLayer(layer1);
        CheckLayer(layer2);
        return LayersIgnored(layer1, layer2);
    }

    internal static bool LayersIgnored(int layer1, int layer2) => Settings.LayersIgnored(layer1, layer2);

    private static void CheckLayer(int layer)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer), "Layers are 0..31");
    }

    /// <summary>The nearest collider the ray meets within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        PhysicsQueries.Raycast(World, ray, out hit, maxDistance, layerMask, queryTriggerInteraction);

    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        PhysicsQueries.Raycast(World, ray, out _, maxDistance, layerMask, queryTriggerInteraction);

    public static bool Raycast(Vec3 origin, Vec3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        PhysicsQueries.Raycast(World, new Ray(origin, direction), out hit, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>Every collider the ray meets, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        PhysicsQueries.RaycastAll(World, ray, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>The nearest hits into <paramref name="results"/>, nearest first; returns how many.</summary>
    public static int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        PhysicsQueries.RaycastNonAlloc(World, ray, results, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>The colliders touching or inside a sphere.</summary>
    public static Collider[] OverlapSphere(Vec3 center, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var list = new List<Collider>();
        PhysicsQueries.OverlapSphere(World, center, radius, null, list, layerMask, queryTriggerInteraction);
        return list.ToArray();
    }

    /// <summary>As <see cref="OverlapSphere"/>, into a buffer; returns how many were found (at most its length).</summary>
    public static int OverlapSphereNonAlloc(Vec3 center, float radius, Collider[] results, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        PhysicsQueries.OverlapSphere(World, center, radius, results, null, layerMask, queryTriggerInteraction);

    /// <summary>The colliders touching or inside an axis-aligned box.</summary>
    public static Collider[] OverlapBox(Vec3 center, Vec3 halfExtents, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        OverlapBox(center, halfExtents, Quat.Identity, layerMask, queryTriggerInteraction);

    /// <summary>The colliders touching or inside a turned box.</summary>
    public static Collider[] OverlapBox(Vec3 center, Vec3 halfExtents, Quat orientation, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var list = new List<Collider>();
        PhysicsQueries.OverlapBox(World, center, halfExtents, orientation, null, list, layerMask, queryTriggerInteraction);
        return list.ToArray();
    }

    /// <summary>As <see cref="OverlapBox(Vec3, Vec3, Quat, int, QueryTriggerInteraction)"/>, into a buffer.</summary>
    public static int OverlapBoxNonAlloc(Vec3 center, Vec3 halfExtents, Collider[] results, Quat orientation, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        PhysicsQueries.OverlapBox(World, center, halfExtents, orientation, results, null, layerMask, queryTriggerInteraction);

    /// <summary>One physics step of <paramref name="step"/> seconds, then the contact callbacks.</summary>
    internal static void Simulate(float step) => World.Step(step);
}
