using CannonSquad.Engine;

namespace CannonSquad.Bench;

/// <summary>The corridor in our engine, stepped through the frame loop one physics step per frame.</summary>
internal sealed class OurCorridor
{
    private readonly ManualClock clock = new();
    private readonly GameLoop loop;
    private readonly Transform[] units;

    /// <summary>
    /// Builds the scene. <paramref name="hearStays"/> adds listeners to every stay, as the counting run does; it
    /// changes no contact that is tracked, only which callbacks go out.
    /// </summary>
    public OurCorridor(CorridorLayout layout, bool hearStays = false)
    {
        loop = new GameLoop(clock);
        GateCounter.enters = 0;
        FriendContacts.hits = 0;
        EnemyContacts.meets = 0;
        float wallX = CorridorLayout.HalfWidth + 0.5f;
        StaticBox("WallLeft", -wallX, 0f, 1f, layout.WallLength, false);
        StaticBox("WallRight", wallX, 0f, 1f, layout.WallLength, false);
        foreach (var (x, z, width, depth) in CorridorLayout.Boxes) StaticBox("Box", x, z, width, depth, false);
        foreach (float z in CorridorLayout.GateZ)
        {
            SceneObject gate = StaticBox("Gate", 0f, z, 2f * CorridorLayout.HalfWidth, 0.5f, true);
            gate.AddComponent<GateCounter>();
            if (hearStays) gate.AddComponent<TriggerStays>();
        }

        units = new Transform[layout.Count];
        for (int i = 0; i < layout.Count; i++)
        {
            var unit = new SceneObject("Unit");
            unit.Transform.Position = new Vec3(layout.X[i], 0f, layout.Z[i]);
            unit.AddComponent<Rigidbody>();
            unit.AddComponent<SphereCollider>().radius = CorridorLayout.UnitRadius;
            SphereCollider trigger = unit.AddComponent<SphereCollider>();
            trigger.radius = CorridorLayout.TriggerRadius;
            trigger.isTrigger = true;
            unit.AddComponent<BenchWalker>().direction = layout.Direction[i];
            if (layout.Direction[i] > 0f) unit.AddComponent<FriendContacts>();
            else unit.AddComponent<EnemyContacts>();
            if (hearStays && layout.Direction[i] > 0f) unit.AddComponent<CollisionStays>();
            else if (hearStays) unit.AddComponent<TriggerStays>();
            units[i] = unit.Transform;
        }
    }

    public void Step()
    {
        clock.Advance(CorridorLayout.Step);
        loop.RunFrame();
    }

    /// <summary>A hash of every unit's ground position, bit for bit, in the order they were made.</summary>
    public ulong PositionHash()
    {
        ulong h = 14695981039346656037UL;
        foreach (Transform t in units)
        {
            Vec3 p = t.Position;
            h = (h ^ (uint)BitConverter.SingleToInt32Bits(p.x)) * 1099511628211UL;
            h = (h ^ (uint)BitConverter.SingleToInt32Bits(p.z)) * 1099511628211UL;
        }
        return h;
    }

    private static SceneObject StaticBox(string name, float x, float z, float width, float depth, bool trigger)
    {
        var o = new SceneObject(name);
        o.Transform.Position = new Vec3(x, 0f, z);
        BoxCollider box = o.AddComponent<BoxCollider>();
        box.size = new Vec3(width, 2f, depth);
        box.isTrigger = trigger;
        return o;
    }
}
