using CannonSquad.Audio;
using CannonSquad.Battle;
using CannonSquad.Content.Meshes;
using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>
/// Builds the red and blue boxes from their segment data: the crate in child "Mesh" stretched to the prop's width
/// (with its hit shake), a solid box on the prop layer sized to it, the counter above it and the "Boom" burst,
/// which carries the box's sound source so the bang outlives a box that goes at once. Positions in the data
/// (the red box's door, the blue box's release point) are in the box's own frame.
/// </summary>
public static class BoxPieces
{
    /// <summary>How high the red box's door stands above the road while it blocks.</summary>
    public const float DoorHeight = 2.4f;

    /// <summary>The door's thickness along the track.</summary>
    public const float DoorDepth = 0.6f;

    private const string MeshName = "Mesh";
    private const string BoomName = "Boom";
    private const float CounterScale = 0.8f;
    private const float CounterAboveBox = 1f;

    private static readonly Rgba DoorColor = new(0.72f, 0.2f, 0.17f, 1f);
    private static readonly Rgba BlueBurst = new(0.45f, 0.75f, 1f, 1f);

    /// <summary>
    /// The red box, and its door when the data gives one: a wall across the road at the door's spot, standing on
    /// the same parent as the box so it stays after the box is gone. Its origin is its top edge,
    /// <see cref="DoorHeight"/> above the spot, so sinking the origin to height 0 leaves it flush with the road.
    /// </summary>
    public static SceneObject RedBox(Transform parent, PropData prop)
    {
        SceneObject root = Crate(parent, prop, SegmentFormat.RedBoxKind, MeshNames.BoxRed, out MeshRenderer mesh, out TxtIcon counter,
            out ParticleEffect boom);
        var box = root.AddComponent<RedOverBox>();
        box.targetNum = prop.targetNum;
        box.baseMeshRender = mesh;
        box.mTxtIcon = counter;
        box.boomEft = boom;
        box.audioCtrl = boom.GetComponent<AudioSourceCtrl>();
        if (prop.door != null) box.door = Door(parent, root.Transform, SegmentFormat.Vector(prop.door), prop.width);
        return CastlePieces.Wake(root, root);
    }

    /// <summary>The blue box, with its release point as child "CloneTarget" when the data gives one.</summary>
    public static SceneObject BlueBox(Transform parent, PropData prop)
    {
        SceneObject root = Crate(parent, prop, SegmentFormat.BlueBoxKind, MeshNames.BoxBlue, out MeshRenderer mesh, out TxtIcon counter,
            out ParticleEffect boom);
        boom.startColor = BlueBurst;
        var box = root.AddComponent<BuleStorageBox>();
        box.targetNum = prop.targetNum;
        box.baseMeshRender = mesh;
        box.mTxtIcon = counter;
        box.boomEft = boom;
        box.audioCtrl = boom.GetComponent<AudioSourceCtrl>();
        if (prop.cloneTarget != null) box.cloneTarget = CastlePieces.Child(root.Transform, "CloneTarget", SegmentFormat.Vector(prop.cloneTarget));
        return CastlePieces.Wake(root, root);
    }

    // What both boxes share; the root is left hidden for the caller to finish and wake.
    private static SceneObject Crate(Transform parent, PropData prop, string name, string meshName, out MeshRenderer mesh,
        out TxtIcon counter, out ParticleEffect boom)
    {
        SceneObject root = CastlePieces.Root(parent, name, SegmentFormat.Vector(prop.position), prop.yaw);
        Vec3 crate = MeshLibrary.Bounds(meshName).Size;
        float stretch = prop.width / crate.x;
        CastlePieces.Solid(root, new Vec3(prop.width, crate.y, crate.z));
        mesh = CastlePieces.MeshPart(root.Transform, MeshName, meshName, new Material(meshName));
        mesh.Transform.LocalScale = new Vec3(stretch, 1f, 1f);
        mesh.SceneObject.AddComponent<PunchMotion>();
        PropShadow.Under(root.Transform, MathF.Max(prop.width, crate.z) * 0.65f);
        counter = CastlePieces.Counter(root.Transform, new Vec3(0f, crate.y + CounterAboveBox, 0f), CounterScale);
        boom = CastleEffects.Boom(root.Transform, BoomName, new Vec3(0f, crate.y * 0.5f, 0f), MathF.Max(1f, prop.width / 4f));
        CastlePieces.Sound(boom.SceneObject, AudioName.Boom1);
        return root;
    }

    private static SceneObject Door(Transform parent, Transform box, Vec3 spot, float width)
    {
        // Placed in the box's frame, then handed to the box's parent, so it outlives the box.
        Vec3 top = box.LocalPosition + box.LocalRotation * (spot + new Vec3(0f, DoorHeight, 0f));
        var door = new SceneObject("Door") { Layer = BattleLayers.Prop };
        door.Transform.SetParent(parent, false);
        door.Transform.LocalPosition = top;
        door.Transform.LocalRotation = box.LocalRotation;
        BoxCollider wall = door.AddComponent<BoxCollider>();
        wall.size = new Vec3(width, DoorHeight, DoorDepth);
        wall.center = new Vec3(0f, -DoorHeight * 0.5f, 0f);

        Vec3 block = MeshLibrary.Bounds(MeshNames.Block).Size;
        MeshRenderer look = CastlePieces.MeshPart(door.Transform, "Mesh", MeshNames.Block, new Material("RedDoor") { Color = DoorColor });
        look.Transform.LocalPosition = new Vec3(0f, -DoorHeight, 0f);
        look.Transform.LocalScale = new Vec3(width / block.x, DoorHeight / block.y, DoorDepth / block.z);
        return door;
    }
}
