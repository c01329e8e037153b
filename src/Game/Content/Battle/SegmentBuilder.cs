using CannonSquad.Battle;
using CannonSquad.Content.Meshes;
using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>
/// Turns a checked segment into its template: the road, the two markers, the end line, the props, the spawners
/// and, on an end node, the shield and the big house, all under one object that carries the castle node.
/// </summary>
public static class SegmentBuilder
{
    /// <summary>The road mesh's own length; a segment's road is made of three pieces stretched to fit.</summary>
    private const float TrackPieceLength = 20f;
    private const int TrackPieces = 3;

    /// <summary>The segment's template, its road lined in the style's edging; over water the road stands on posts like a bridge.</summary>
    public static SceneObject Build(string name, SegmentData data, NodeType type, TerrainStyle style = TerrainStyle.Grass)
    {
        var root = new SceneObject(name);
        root.SetActive(false);
        NodeRecordObj node = root.AddComponent<NodeRecordObj>();
        node.m_NodeType = type;

        BuildTrack(root.Transform, data, style == TerrainStyle.Water);
        Edging(root.Transform, data, style);
        node.m_CannonPoint = Marker(root.Transform, "CannonPoint", NodeTag.CannonPoint, SegmentFormat.Vector(data.cannonPoint));
        node.m_JoinPoints = Marker(root.Transform, "JoinPoint", NodeTag.JoinPoint, SegmentFormat.Vector(data.joinPoint));
        // The join point's mesh gives the cannon's travel its height; it is not drawn.
        node.m_JoinPoints.AddComponent<MeshFilter>().mesh = MeshLibrary.CreateMesh(MeshNames.Track);
        CastlePieces.EndLine(root.Transform, new Vec3(0f, 0f, data.endLine), data.trackWidth);

        var props = new SceneObject("Props");
        props.Transform.SetParent(root.Transform, false);
        node.m_PropNode = props;
        foreach (PropData prop in data.props ?? new List<PropData>())
            BuildProp(props.Transform, prop);

        var spawners = new SceneObject("Spawners");
        spawners.Transform.SetParent(root.Transform, false);
        foreach (SpawnerData spawner in data.spawners ?? new List<SpawnerData>())
            CastlePieces.Spawner(spawners.Transform, SegmentFormat.Vector(spawner.position), spawner.yaw);

        if (data.shield != null)
            node.m_Shield = CastlePieces.Shield(root.Transform, SegmentFormat.Vector(data.shield.position), SegmentFormat.Vector(data.shield.size));
        if (data.bigHouse != null)
            node.m_BigHouse = CastlePieces.BigHouse(root.Transform, SegmentFormat.Vector(data.bigHouse.position), data.bigHouse.yaw,
                data.bigHouse.showParticleCfg ?? new List<int>());
        root.SetActive(true);
        return root;
    }

    private static void BuildTrack(Transform root, SegmentData data, bool overWater)
    {
        var track = new SceneObject("Track");
        track.Transform.SetParent(root, false);
        float length = data.trackEnd - data.trackStart;
        float piece = length / TrackPieces;
        for (int i = 0; i < TrackPieces; i++)
        {
            var o = new SceneObject("Road" + i);
            o.Transform.SetParent(track.Transform, false);
            o.Transform.LocalPosition = new Vec3(0f, 0f, data.trackStart + i * piece);
            o.Transform.LocalScale = new Vec3(data.trackWidth / 14f, 1f, piece / TrackPieceLength);
            PropMeshes.Add(o, MeshNames.Track);
            if (overWater) PropMeshes.Add(CastlePieces.Child(o.Transform, "Posts", Vec3.Zero), MeshNames.BridgePosts);
        }
    }

    // One edging along the whole road, beside the track pieces (the track's children are its road pieces only).
    private static void Edging(Transform root, SegmentData data, TerrainStyle style)
    {
        var edging = new SceneObject("Edging");
        edging.Transform.SetParent(root, false);
        edging.Transform.LocalPosition = new Vec3(0f, 0f, data.trackStart);
        edging.Transform.LocalScale = new Vec3(data.trackWidth / TrackEdging.RoadWidth, 1f, (data.trackEnd - data.trackStart) / TrackEdging.Length);
        PropMeshes.Add(edging, MeshNames.Edging(style));
    }

    private static SceneObject Marker(Transform root, string name, NodeTag tag, Vec3 position)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(root, false);
        o.Transform.LocalPosition = position;
        o.AddComponent<SubPoint>().nodeTag = tag;
        return o;
    }

    private static void BuildProp(Transform parent, PropData prop)
    {
        Vec3 at = SegmentFormat.Vector(prop.position);
        switch (prop.kind)
        {
            case SegmentFormat.MultiplierKind:
                GatePieces.Multiplier(parent, at, prop.yaw, prop.factor, prop.width);
                break;
            case SegmentFormat.DoorKind:
                ObstaclePieces.Door(parent, prop);
                break;
            case SegmentFormat.MoveBlockKind:
                ObstaclePieces.PushBlock(parent, prop);
                break;
            case SegmentFormat.DeclineBlockKind:
                ObstaclePieces.SinkLine(parent, prop);
                break;
            case SegmentFormat.LeverKind:
                ObstaclePieces.Lever(parent, prop);
                break;
            case SegmentFormat.SpeedPadKind:
                ObstaclePieces.SpeedPad(parent, prop);
                break;
            case SegmentFormat.PortalKind:
                ObstaclePieces.Portal(parent, prop);
                break;
            case SegmentFormat.RedBoxKind:
                BoxPieces.RedBox(parent, prop);
                break;
            case SegmentFormat.BlueBoxKind:
                BoxPieces.BlueBox(parent, prop);
                break;
        }
    }
}
