using CannonSquad.Audio;
using CannonSquad.Battle;
using CannonSquad.Content.Meshes;
using CannonSquad.Engine;
using KorvoUtils;

namespace CannonSquad.Content;

/// <summary>
/// Builds the track's obstacles from their segment data: doors, push blocks, sink lines, levers, speed pads and
/// portals. Each is made whole under its parent, hidden while it is put together, with its colliders sized from
/// the generated mesh it draws and stretched as the data asks. Yaw 0 faces up the track (+z).
/// </summary>
public static class ObstaclePieces
{
    /// <summary>The generated meshes' own sizes, which the data's width and length stretch.</summary>
    public const float DoorMeshWidth = 6f;
    public const float DoorHeight = 2.8f;
    public const float SinkLineMeshWidth = 13f;
    public const float LeverMeshLength = 8f;

    /// <summary>How deep a door's trigger reaches along the track.</summary>
    public const float DoorDepth = 0.6f;

    /// <summary>The width of each gate a lever carries on its ends, and their factor when the data gives none.</summary>
    public const float LeverGateWidth = 3f;
    public const int LeverDefaultFactor = 2;

    // The door's icon hangs above the frame's top bar; the push block's counter floats above the block, leaning back
    // to face the battle camera as the castle's counters do.
    private static readonly Vec3 DoorIconAt = new(0f, DoorHeight + 1.1f, -0.1f);
    private const float CounterTilt = 50f;
    private static readonly Rgba IconTint = new(0.55f, 0.95f, 1f, 1f);

    /// <summary>How fast a lit door's field shimmers, and its dimmest colour.</summary>
    public const float FieldShimmerSeconds = 0.4f;
    private static readonly Rgba FieldDim = new(0.7f, 0.88f, 1f, 0.55f);

    /// <summary>A speed pad's chevrons: how many, how long one cycle of them lighting in turn takes, dim and lit.</summary>
    public const int PadArrows = 3;
    public const float PadArrowSeconds = 0.6f;
    private static readonly Rgba ArrowDim = MeshPalette.Hex(0xFFB347);
    private static readonly Rgba ArrowLit = new(1f, 1f, 0.85f, 1f);

    /// <summary>How fast a portal's inner ring and its swirl turn, in degrees a second (the swirl the other way).</summary>
    public const float PortalRingDegreesPerSecond = 90f;
    public const float PortalSwirlDegreesPerSecond = -150f;

    /// <summary>
    /// A deadly door: the "Door" frame stretched to the data's width, its trigger on the door layer (both camps meet
    /// it), the "doorEft" child (the glowing "DoorPanel" and its crackle), "LightningOrbBlue" (orbs on the posts)
    /// and "Icon" (a pulsing spark over the frame). It is made lit.
    /// </summary>
    public static SceneObject Door(Transform parent, PropData prop)
    {
        SceneObject root = Root(parent, "ObstacleDoor", prop, BattleLayers.Door);
        float width = prop.width;
        var stretch = new Vec3(width / DoorMeshWidth, 1f, 1f);
        MeshPart(root.Transform, "Mesh", MeshNames.Door).Transform.LocalScale = stretch;
        PropShadow.Under(root.Transform, width * 0.6f, 1f);

        BoxCollider trigger = root.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        trigger.size = new Vec3(width, DoorHeight, DoorDepth);
        trigger.center = new Vec3(0f, DoorHeight * 0.5f, 0f);

        SceneObject glow = Child(root.Transform, ObstacleDoor.DoorEftName, Vec3.Zero);
        MeshRenderer panel = MeshPart(glow.Transform, "Panel", MeshNames.DoorPanel, new Material(MeshNames.DoorPanel, ShaderKind.Transparent));
        panel.Transform.LocalScale = stretch;
        // The field shimmers while it is lit; it stops with the panel when the door goes dark.
        ColourCycle shimmer = panel.SceneObject.AddComponent<ColourCycle>();
        shimmer.from = FieldDim;
        shimmer.to = Rgba.White;
        shimmer.period = FieldShimmerSeconds;
        ObstacleEffects.Crackle(glow.Transform, "Crackle", width - 0.5f, DoorHeight);

        SceneObject orbs = Child(root.Transform, ObstacleDoor.LightningOrbBlueName, Vec3.Zero);
        foreach (float side in new[] { -0.5f, 0.5f })
            ObstacleEffects.GlowOrb(orbs.Transform, side < 0f ? "Left" : "Right", new Vec3(side * width, DoorHeight * 0.75f, -0.3f));

        SceneObject icon = Child(root.Transform, ObstacleDoor.IconName, DoorIconAt);
        icon.Transform.LocalScale = new Vec3(ObstacleDoor.IconScale, ObstacleDoor.IconScale, ObstacleDoor.IconScale);
        SpriteRenderer sprite = icon.AddComponent<SpriteRenderer>();
        sprite.sprite = WorldSprites.From(UiSprites.Sparkle, new Vec2(0.5f, 0.5f), 10f);
        sprite.color = IconTint;

        ObstacleDoor door = root.AddComponent<ObstacleDoor>();
        door.audioCtrl = CastlePieces.Sound(root, AudioName.Door1);
        door.showTime = prop.showTime;
        door.hideTime = prop.hideTime;
        door.isRandomOpen = prop.isRandomOpen;
        door.isConstant = prop.isConstant;
        return Wake(root);
    }

    /// <summary>
    /// A push block: the "Block" mesh stretched to the data's width and length, a solid box on the prop layer with a
    /// kinematic body (it shoves units, they do not shove it), and its counter above it.
    /// </summary>
    public static SceneObject PushBlock(Transform parent, PropData prop)
    {
        SceneObject root = Root(parent, "MoveBlock", prop, BattleLayers.Prop);
        Bounds bounds = MeshLibrary.Bounds(MeshNames.Block);
        var stretch = new Vec3(prop.width / bounds.Size.x, 1f, prop.length / bounds.Size.z);
        MeshRenderer look = MeshPart(root.Transform, "Mesh", MeshNames.Block);
        look.Transform.LocalScale = stretch;
        PropShadow.Under(root.Transform, MathF.Max(prop.width, prop.length) * 0.65f);

        Rigidbody body = root.AddComponent<Rigidbody>();
        body.bodyType = RigidbodyType.Kinematic;
        body.useGravity = false;
        BoxCollider solid = root.AddComponent<BoxCollider>();
        solid.size = Vec3.Scale(bounds.Size, stretch);
        solid.center = Vec3.Scale(bounds.center, stretch);

        SceneObject counter = Child(root.Transform, "TxtIcon", new Vec3(0f, bounds.Max.y + 0.9f, 0f));
        counter.Transform.LocalRotation = Quat.Euler(CounterTilt, 0f, 0f);
        TxtIcon digits = counter.AddComponent<TxtIcon>();
        digits.iconWidth = 1f;
        digits.scale = 0.7f;
        digits.strValue = "";

        MoveBlock block = root.AddComponent<MoveBlock>();
        block.mesh = look;
        block.txtIconComponent = digits;
        block.moveSpeed = prop.moveSpeed;
        return Wake(root);
    }

    /// <summary>A sink line: the striped "SinkLine" strip across the data's width and a thin trigger on its own layer, which only push blocks meet.</summary>
    public static SceneObject SinkLine(Transform parent, PropData prop)
    {
        SceneObject root = Root(parent, "DeclineBlock", prop, BattleLayers.SinkLine);
        MeshPart(root.Transform, "Mesh", MeshNames.SinkLine).Transform.LocalScale = new Vec3(prop.width / SinkLineMeshWidth, 1f, 1f);
        Bounds bounds = MeshLibrary.Bounds(MeshNames.SinkLine);
        BoxCollider trigger = root.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        trigger.size = new Vec3(prop.width, 2f, bounds.Size.z);
        trigger.center = new Vec3(0f, 1f, 0f);
        root.AddComponent<DeclineBlock>();
        return Wake(root);
    }

    /// <summary>
    /// A rotating lever: the "Lever" hub and bar, the bar as long as the data's width, solid on the prop layer (it
    /// sweeps the crowd aside), with a multiplier gate of the data's factor on each end as its two targets.
    /// </summary>
    public static SceneObject Lever(Transform parent, PropData prop)
    {
        SceneObject root = Root(parent, "RotateLever", prop, BattleLayers.Prop);
        float length = prop.width;
        Bounds bounds = MeshLibrary.Bounds(MeshNames.Lever);
        MeshPart(root.Transform, "Mesh", MeshNames.Lever).Transform.LocalScale = new Vec3(length / LeverMeshLength, 1f, 1f);
        PropShadow.Under(root.Transform, 1.4f);

        Rigidbody body = root.AddComponent<Rigidbody>();
        body.bodyType = RigidbodyType.Kinematic;
        body.useGravity = false;
        BoxCollider bar = root.AddComponent<BoxCollider>();
        bar.size = new Vec3(length, bounds.Size.y, 0.4f);
        bar.center = new Vec3(0f, bounds.center.y, 0f);
        SphereCollider hub = root.AddComponent<SphereCollider>();
        hub.radius = 0.75f;
        hub.center = new Vec3(0f, 0.3f, 0f);

        int factor = prop.factor >= 1 ? prop.factor : LeverDefaultFactor;
        RotateLever lever = root.AddComponent<RotateLever>();
        lever.target1 = GatePieces.Multiplier(root.Transform, new Vec3(-length * 0.5f, 0f, 0f), 0f, factor, LeverGateWidth).SceneObject;
        lever.target2 = GatePieces.Multiplier(root.Transform, new Vec3(length * 0.5f, 0f, 0f), 0f, factor, LeverGateWidth).SceneObject;
        return Wake(root);
    }

    /// <summary>
    /// A speed pad: the "SpeedPlatform" pad stretched to the data's width and length, forward streaks over it, and its
    /// trigger on the gate layer (only friendly units meet it); units leave it heading along the pad.
    /// </summary>
    public static SceneObject SpeedPad(Transform parent, PropData prop)
    {
        SceneObject root = Root(parent, "SpeedUpPlatform", prop, BattleLayers.Gate);
        Bounds bounds = MeshLibrary.Bounds(MeshNames.SpeedPlatform);
        MeshPart(root.Transform, "Mesh", MeshNames.SpeedPlatform).Transform.LocalScale =
            new Vec3(prop.width / bounds.Size.x, 1f, prop.length / bounds.Size.z);
        ObstacleEffects.Streaks(root.Transform, "Streaks", prop.width, prop.length);
        Arrows(root.Transform, prop.width / bounds.Size.x, prop.length);

        BoxCollider trigger = root.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        trigger.size = new Vec3(prop.width, 1f, prop.length);
        trigger.center = new Vec3(0f, 0.5f, 0f);

        SpeedUpPlatform pad = root.AddComponent<SpeedUpPlatform>();
        pad.audioCtrl = CastlePieces.Sound(root, AudioName.AddSpeed);
        return Wake(root);
    }

    /// <summary>
    /// A portal: the "Portal" ring with its swirl and a trigger on the gate layer (only friendly units meet it), and
    /// the "PortalEnd" exit, a ring of the same look standing at the data's exit (local to the segment, as the
    /// position is).
    /// </summary>
    public static SceneObject Portal(Transform parent, PropData prop)
    {
        SceneObject root = Root(parent, "Portal", prop, BattleLayers.Gate);
        Bounds bounds = MeshLibrary.Bounds(MeshNames.Portal);
        Ring(root.Transform, bounds);

        BoxCollider trigger = root.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        trigger.size = new Vec3(bounds.Size.x * 0.8f, bounds.Size.y, 0.8f);
        trigger.center = new Vec3(0f, bounds.center.y, 0f);

        SceneObject exit = Child(root.Transform, "PortalEnd", Vec3.Zero);
        exit.Transform.Position = parent.TransformPoint(SegmentFormat.Vector(prop.exit));
        Ring(exit.Transform, bounds);

        root.AddComponent<Portal>().portalEnd = exit;
        return Wake(root);
    }

    /// <summary>The names of a portal's turning parts, under each of its ends.</summary>
    public const string PortalRingName = "Ring";
    public const string PortalDiscName = "Disc";

    private static void Ring(Transform parent, Bounds bounds)
    {
        MeshPart(parent, "Mesh", MeshNames.Portal);
        var center = new Vec3(0f, ObstacleMeshes.PortalCenter(), 0f);
        Turning(parent, PortalRingName, MeshNames.PortalRing, center, PortalRingDegreesPerSecond, new Material(MeshNames.PortalRing));
        Turning(parent, PortalDiscName, MeshNames.PortalSwirl, center, PortalSwirlDegreesPerSecond, new Material(MeshNames.PortalSwirl, ShaderKind.Unlit));
        PropShadow.Under(parent, bounds.Size.x * 0.6f);
        ObstacleEffects.PortalSwirl(parent, "Swirl", new Vec3(0f, bounds.center.y + 0.1f, 0f), bounds.Size.x * 0.4f);
    }

    // A part turning about the track's axis (its own z) as long as it is active and the battle runs.
    private static void Turning(Transform parent, string name, string mesh, Vec3 at, float degreesPerSecond, Material material)
    {
        MeshRenderer part = MeshPart(parent, name, mesh, material);
        part.Transform.LocalPosition = at;
        part.SceneObject.AddComponent<BhvRotate>().angle = new Vec3(0f, 0f, degreesPerSecond);
    }

    // The pad's chevrons light one after another from its back to its front, so they seem to run forward.
    private static void Arrows(Transform parent, float widthStretch, float length)
    {
        for (int i = 0; i < PadArrows; i++)
        {
            MeshRenderer arrow = MeshPart(parent, "Arrow" + i, MeshNames.SpeedArrow, new Material(MeshNames.SpeedArrow, ShaderKind.Unlit));
            arrow.Transform.LocalPosition = new Vec3(0f, 0f, ObstacleMeshes.ArrowZ(i, PadArrows, length));
            arrow.Transform.LocalScale = new Vec3(widthStretch, 1f, widthStretch);
            ColourCycle light = arrow.SceneObject.AddComponent<ColourCycle>();
            light.from = ArrowDim;
            light.to = ArrowLit;
            light.period = PadArrowSeconds;
            light.phase = -(float)i / PadArrows;
        }
    }

    // Parts are put together hidden and woken once whole, so no behaviour starts on a half-made part.
    private static SceneObject Root(Transform parent, string name, PropData prop, int layer)
    {
        var root = new SceneObject(name) { Layer = layer };
        root.SetActive(false);
        root.Transform.SetParent(parent, false);
        root.Transform.LocalPosition = SegmentFormat.Vector(prop.position);
        root.Transform.LocalRotation = Quat.Euler(0f, prop.yaw, 0f);
        return root;
    }

    private static SceneObject Wake(SceneObject root)
    {
        root.SetActive(true);
        return root;
    }

    private static SceneObject Child(Transform parent, string name, Vec3 localPosition)
    {
        var o = new SceneObject(name) { Layer = parent.SceneObject.Layer };
        o.Transform.SetParent(parent, false);
        o.Transform.LocalPosition = localPosition;
        return o;
    }

    private static MeshRenderer MeshPart(Transform parent, string name, string mesh, Material? material = null)
    {
        SceneObject o = Child(parent, name, Vec3.Zero);
        return PropMeshes.Add(o, mesh, material);
    }
}
