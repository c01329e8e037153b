using System.Collections.Immutable;
using CannonSquad.Audio;
using CannonSquad.Battle;
using CannonSquad.Config;
using CannonSquad.Content.Meshes;
using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>
/// The castle's parts as a segment builds them: spawners, the big house, shields, the end line and the node
/// record. Each part is made whole under its parent, with the child names its behaviour looks up, and its
/// collider sized to the mesh it draws. Yaw 0 faces up the track (+z): doors, enemies and counters turn to the
/// cannon at -z.
/// </summary>
public static class CastlePieces
{
    /// <summary>The spawner's tower: 1.32 across the base octagon, roof top at 3.24.</summary>
    public static readonly Vec3 SpawnerBox = new(2.6f, 3.3f, 2.6f);

    /// <summary>The keep with its corner turrets: ±3.95 wide, the walls 4.9 high.</summary>
    public static readonly Vec3 HouseBox = new(7.8f, 6f, 7.8f);

    /// <summary>How far beyond its walls the house's trigger reaches, so a jammed crowd still strikes it.</summary>
    public const float HouseReach = 0.6f;

    /// <summary>The shield mesh is a dome of radius 7, so 14 across and 7 high before scaling.</summary>
    public static readonly Vec3 ShieldMeshSize = new(14f, 7f, 14f);

    /// <summary>The end line mesh is 13 wide and 0.6 deep.</summary>
    public const float EndLineMeshWidth = 13f;

    /// <summary>How deep the end line's trigger reaches along the track, and how high.</summary>
    public static readonly Vec2 EndLineTrigger = new(1.5f, 2f);

    // Where enemies appear: in front of the door, clear of the tower's collider.
    private static readonly Vec3 SpawnPointAt = new(0f, 0f, -2.3f);
    // High above the tower and large, so the count reads at the far end of the track.
    private static readonly Vec3 CounterAt = new(0f, 6.4f, -0.3f);

    // Counters lean back to face the battle camera, which looks down at 50°.
    private const float CounterTilt = 50f;
    public const float SpawnerCounterScale = 2f;

    // Smoke and sparks of a battered house, one spot per threshold: the turrets, then the roof and the door.
    private static readonly ImmutableArray<Vec3> DamageSpots = [
        new(-3f, 6.4f, -3f), new(3f, 6.4f, -3f), new(0f, 8f, 0f), new(-3f, 6.4f, 3f), new(3f, 6.4f, 3f), new(0f, 3f, -3.6f),
    ];

    // Where the battered house's front wall cracks, one spot per stage: beside the door, by the right window, above the door.
    private static readonly ImmutableArray<(Vec3 At, float Turn, float Size)> CrackSpots = [
        (new Vec3(-1.55f, 1.6f, -3.045f), 0f, 1.3f), (new Vec3(1.5f, 2.4f, -3.045f), 150f, 1.4f), (new Vec3(0.1f, 3.9f, -3.045f), 70f, 1.3f),
    ];

    private static readonly Rgba WarningRed = new(1f, 0.12f, 0.1f, 0.5f);

    /// <summary>Registers the coin template the coin pool is filled from.</summary>
    public static void Register() => Resources.RegisterTemplate(PoolConfig.coinEffect, CoinPiece.Build);

    /// <summary>
    /// A spawner: the "Spawner" tower in child "Mesh" (with its hit shake), "spawnPoint" in front of its door, the "BaseBoom" burst, a
    /// hit counter above it, its own sound source and a solid box on the prop layer.
    /// </summary>
    public static EnemySpawner Spawner(Transform parent, Vec3 localPosition, float yawDegrees)
    {
        SceneObject root = Root(parent, "EnemySpawner", localPosition, yawDegrees);
        Solid(root, SpawnerBox);
        AudioSourceCtrl sound = Sound(root, AudioName.CreateEnemy, AudioName.Boom1);
        MeshPart(root.Transform, EnemySpawner.MeshName, MeshNames.Spawner, new Material("Spawner")).SceneObject.AddComponent<PunchMotion>();
        Collapse(root.Transform, MeshNames.Spawner, "Spawner", SpawnerBox.y);
        PropShadow.Under(root.Transform, 2.6f);
        Child(root.Transform, EnemySpawner.SpawnPointName, SpawnPointAt);
        CastleEffects.Boom(root.Transform, EnemySpawner.BaseBoomName, new Vec3(0f, 1.6f, 0f), 1f);
        TxtIcon counter = Counter(root.Transform, CounterAt, SpawnerCounterScale);

        var spawner = root.AddComponent<EnemySpawner>();
        spawner.audioCtrl = sound;
        spawner.txtIconComponent = counter;
        spawner.Health = 1;
        return Wake(root, spawner);
    }

    /// <summary>
    /// The big house: the "BigHouse" keep in child "BaseMesh" (with its hit shake), the "BaseBoom" explosion, one smoke and one spark
    /// effect per hit threshold of <paramref name="showParticleCfg"/> (hidden until reached), its sound source
    /// and a solid box on the prop layer.
    /// </summary>
    public static BigHouse BigHouse(Transform parent, Vec3 localPosition, float yawDegrees, IReadOnlyList<int> showParticleCfg)
    {
        SceneObject root = Root(parent, "BigHouse", localPosition, yawDegrees);
        Solid(root, HouseBox);
        BoxCollider reach = root.AddComponent<BoxCollider>();
        reach.isTrigger = true;
        reach.size = HouseBox + new Vec3(2f * HouseReach, 0f, 2f * HouseReach);
        reach.center = new Vec3(0f, HouseBox.y * 0.5f, 0f);
        AudioSourceCtrl sound = Sound(root, AudioName.AtkHouse, AudioName.Boom1);
        MeshRenderer keep = MeshPart(root.Transform, Battle.BigHouse.HouseMeshName, MeshNames.BigHouse, new Material("BigHouse"));
        keep.SceneObject.AddComponent<PunchMotion>();
        Collapse(root.Transform, MeshNames.BigHouse, "BigHouse", HouseBox.y);
        HouseDamage damage = root.AddComponent<HouseDamage>();
        damage.houseMesh = keep;
        damage.smoke = CastleEffects.SmokeColumn(root.Transform, "DamageSmoke", new Vec3(0f, 6.5f, 0f));
        damage.fire = CastleEffects.Flames(root.Transform, "DamageFire", new Vec3(0f, 5.2f, 0f));
        foreach ((Vec3 at, float turn, float size) in CrackSpots)
        {
            MeshRenderer crack = MeshPart(keep.Transform, "Crack", MeshNames.Cracks, new Material("Crack"));
            crack.Transform.LocalPosition = at;
            crack.Transform.LocalRotation = Quat.Euler(0f, 0f, turn);
            crack.Transform.LocalScale = new Vec3(size, size, 1f);
            crack.SceneObject.SetActive(false);
            damage.cracks.Add(crack.SceneObject);
        }
        PropShadow.Under(root.Transform, 6.5f);
        // The end of the level: a blast that fills the view, bigger than any spawner's.
        CastleEffects.Boom(root.Transform, Battle.BigHouse.BoomName, new Vec3(0f, 3f, 0f), 4f);

        var house = root.AddComponent<BigHouse>();
        house.audioCtrl = sound;
        for (int i = 0; i < showParticleCfg.Count; i++)
        {
            Vec3 spot = DamageSpots[i % DamageSpots.Length];
            house.showParticleCfg.Add(showParticleCfg[i]);
            house.smokeList.Add(CastleEffects.SmokeColumn(root.Transform, "Smoke" + i, spot));
            house.sparkList.Add(CastleEffects.Sparks(root.Transform, "Spark" + i, spot - new Vec3(0f, 0.5f, 0f)));
        }
        return Wake(root, house);
    }

    /// <summary>The stand-in that falls down in a part's place once the part itself is hidden; made hidden.</summary>
    private static void Collapse(Transform parent, string mesh, string material, float height)
    {
        MeshRenderer stand = MeshPart(parent, EnemySpawner.CollapseName, mesh, new Material(material));
        CollapseMotion fall = stand.SceneObject.AddComponent<CollapseMotion>();
        fall.sinkDepth = height * 0.9f;
        stand.SceneObject.SetActive(false);
    }

    /// <summary>A node's shield: the translucent "Shield" dome in child "Mesh", stretched over a solid box of <paramref name="size"/> standing on the ground.</summary>
    public static SceneObject Shield(Transform parent, Vec3 localPosition, Vec3 size)
    {
        SceneObject root = Root(parent, "Shield", localPosition, 0f);
        Solid(root, size);
        MeshRenderer dome = MeshPart(root.Transform, "Mesh", MeshNames.Shield, new Material("Shield", ShaderKind.Transparent));
        dome.Transform.LocalScale = new Vec3(size.x / ShieldMeshSize.x, size.y / ShieldMeshSize.y, size.z / ShieldMeshSize.z);
        return Wake(root, root);
    }

    /// <summary>
    /// The end line across the track: the "EndLine" stripes in child "Mesh" stretched to <paramref name="width"/>,
    /// a trigger box an arriving enemy enters, and the "Warnning" child: a pulsing red band on the road ahead of
    /// the line, hidden until enemies come near.
    /// </summary>
    public static OverBox EndLine(Transform parent, Vec3 localPosition, float width)
    {
        SceneObject root = Root(parent, "EndLine", localPosition, 0f);
        BoxCollider trigger = root.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        trigger.size = new Vec3(width, EndLineTrigger.y, EndLineTrigger.x);
        trigger.center = new Vec3(0f, EndLineTrigger.y * 0.5f, 0f);
        Sound(root, AudioName.Warning);
        MeshRenderer stripes = MeshPart(root.Transform, "Mesh", MeshNames.EndLine, new Material("EndLine"));
        stripes.Transform.LocalScale = new Vec3(width / EndLineMeshWidth, 1f, 1f);
        WarningBand(root.Transform, width);
        return Wake(root, root.AddComponent<OverBox>());
    }

    /// <summary>Makes <paramref name="segmentRoot"/> a castle node of the given kind, with an empty "Props" child as its prop node.</summary>
    public static NodeRecordObj Node(SceneObject segmentRoot, NodeType type)
    {
        var node = segmentRoot.GetComponent<NodeRecordObj>() ?? segmentRoot.AddComponent<NodeRecordObj>();
        node.m_NodeType = type;
        node.m_PropNode = segmentRoot.Transform.Find("Props")?.SceneObject ?? Child(segmentRoot.Transform, "Props", Vec3.Zero);
        return node;
    }

    // A red band lying on the road in front of the line, pulsing while shown.
    private static void WarningBand(Transform parent, float width)
    {
        SceneObject band = Child(parent, OverBox.WarningName, new Vec3(0f, 0.06f, 1.5f));
        band.Transform.LocalRotation = Quat.Euler(90f, 0f, 0f);
        SpriteRenderer sprite = band.AddComponent<SpriteRenderer>();
        sprite.sprite = Resources.Load<Sprite>(UiSprites.White);
        sprite.drawMode = SpriteDrawMode.Sliced;
        sprite.size = new Vec2(width, 2.4f);
        sprite.color = WarningRed;
        WarningFlash flash = band.AddComponent<WarningFlash>();
        flash.sprite = sprite;
        band.SetActive(false);
    }

    internal static TxtIcon Counter(Transform parent, Vec3 localPosition, float scale)
    {
        SceneObject o = Child(parent, "TxtIcon", localPosition);
        o.Transform.LocalRotation = Quat.Euler(CounterTilt, 0f, 0f);
        TxtIcon counter = o.AddComponent<TxtIcon>();
        counter.iconWidth = 1f;
        counter.scale = scale;
        counter.strValue = "";
        return counter;
    }

    // Parts are assembled hidden and woken once whole, so no behaviour starts on a half-made part.
    internal static SceneObject Root(Transform parent, string name, Vec3 localPosition, float yawDegrees)
    {
        var root = new SceneObject(name) { Layer = BattleLayers.Prop };
        root.SetActive(false);
        root.Transform.SetParent(parent, false);
        root.Transform.LocalPosition = localPosition;
        root.Transform.LocalRotation = Quat.Euler(0f, yawDegrees, 0f);
        return root;
    }

    internal static T Wake<T>(SceneObject root, T result)
    {
        root.SetActive(true);
        return result;
    }

    internal static SceneObject Child(Transform parent, string name, Vec3 localPosition)
    {
        var o = new SceneObject(name) { Layer = parent.SceneObject.Layer };
        o.Transform.SetParent(parent, false);
        o.Transform.LocalPosition = localPosition;
        return o;
    }

    internal static void Solid(SceneObject root, Vec3 size)
    {
        BoxCollider box = root.AddComponent<BoxCollider>();
        box.size = size;
        box.center = new Vec3(0f, size.y * 0.5f, 0f);
    }

    internal static MeshRenderer MeshPart(Transform parent, string name, string mesh, Material material)
    {
        SceneObject o = Child(parent, name, Vec3.Zero);
        o.AddComponent<MeshFilter>().mesh = MeshLibrary.CreateMesh(mesh);
        MeshRenderer renderer = o.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = material;
        return renderer;
    }

    /// <summary>A sound source of its own with the named effect clips that exist; missing ones are skipped.</summary>
    internal static AudioSourceCtrl Sound(SceneObject o, params string[] clipNames)
    {
        AudioSource source = o.AddComponent<AudioSource>();
        source.playOnAwake = false;
        AudioSourceCtrl ctrl = o.AddComponent<AudioSourceCtrl>();
        ctrl.audioSource = source;
        ctrl.autoPlay = false;
        // Waves, hits and booms overlap; none cuts another off.
        ctrl.multiPlay = true;
        foreach (string name in clipNames)
        {
            AudioClip? clip = Resources.Load<AudioClip>(AudioManager.PATH_SE + name);
            if (clip != null) ctrl.clips.Add(clip);
        }
        return ctrl;
    }
}
