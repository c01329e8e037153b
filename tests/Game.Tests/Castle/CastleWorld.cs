using CannonSquad.Audio;
using CannonSquad.Battle;
using CannonSquad.Config;
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using CannonSquad.Flow;
using KorvoEvents;
using KorvoUtils;

namespace CannonSquad.Game.Tests.Castle;

/// <summary>
/// A battle without a track: the managers the castle talks to, a main camera, a castle of nodes built from the
/// castle pieces, and recorders of the enemies sent, the sounds played and the countdown heard.
/// Every frame is one physics step.
/// </summary>
internal sealed class CastleWorld : IDisposable
{
    public const float NodeGap = 60f;

    public readonly TestHost host = new(0.02f);
    public readonly SpawnManager spawns;
    public readonly LevelManager level;
    public readonly CannonControls cannon;
    public readonly CastleControl castle;
    public readonly Camera camera;
    public readonly List<(NPCType Kind, float At)> sent = new();
    public readonly List<(int Seconds, float At)> countdown = new();
    private readonly GlobalDelegate<int> onCountdown;

    public CastleWorld()
    {
        AudioSourceCtrl.IsMuteAll = false;
        AudioSourceCtrl.onSoundSettings = null;
        AudioSystem.RecordCommands = true;
        foreach (string name in new[] { AudioName.CreateEnemy, AudioName.Boom1, AudioName.DesPerson, AudioName.AtkHouse, AudioName.Warning, AudioName.Coin })
            Resources.Register(AudioManager.PATH_SE + name, new AudioClip(name, 0.3f));
        Resources.Register(TxtIcon.AtlasPath, DigitAtlas());
        TableConfig.Destroy();
        MyRandom.SetSeed(3);
        BattleLayers.Setup();
        GameManager.Instance.isPause = false;
        AudioManager.Instance.SetSoundOpen(true);

        spawns = new SceneObject("SpawnManager").AddComponent<SpawnManager>();
        level = new SceneObject("LevelManager").AddComponent<LevelManager>();
        cannon = new SceneObject("Cannon").AddComponent<CannonControls>();
        var cam = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera = cam.AddComponent<Camera>();
        cam.Transform.Position = new Vec3(0f, 10f, -10f);
        cam.Transform.Rotation = Quat.Euler(50f, 0f, 0f);
        castle = new SceneObject("Castle").AddComponent<CastleControl>();

        onCountdown = seconds => countdown.Add((seconds, Time.GameTime));
        GlobalEvent.Addlistener(GameEvents.OnAttackBaseTime, onCountdown);
    }

    public float Now => Time.GameTime;

    /// <summary>A level row of <paramref name="nodes"/> nodes, spawner health 1, wave rows 1 (node 0) and 2 (later).</summary>
    public static LevelConfigInfo Level(int nodes, params int[] houseHp) => new()
    {
        nodeNameAry = Enumerable.Range(0, nodes).Select(i => "Node" + i).ToArray(),
        houseHp = houseHp.Length > 0 ? houseHp : Enumerable.Repeat(1, nodes).ToArray(),
        sonCloneCfg1 = new[] { 1 },
        sonCloneCfg2 = new[] { 2 },
    };

    /// <summary>A wave row that, unless changed, sends nothing for a long while.</summary>
    public static EnemyCloneCfg Waves(float times = 1000f, float intervalTimes = 1f, int[]? little = null, int[]? many = null,
        int[]? rule1 = null, int[]? rule2 = null) => new()
        {
            times = times,
            intervalTimes = intervalTimes,
            little = little ?? new[] { 1, 0 },
            many = many ?? new[] { 0, 1 },
            greatMany = new[] { 2, 2 },
            cloneRule1 = rule1 ?? new[] { 1 },
            cloneRule2 = rule2 ?? new[] { 1 },
        };

    /// <summary>Gives both wave rows the same settings.</summary>
    public void SetWaves(EnemyCloneCfg waves)
    {
        TableConfig.Instance.dictEnemyCloneConfigInfos[1] = waves;
        TableConfig.Instance.dictEnemyCloneConfigInfos[2] = waves;
    }

    /// <summary>
    /// Builds a castle of nodes 60 apart along +z, each with its cannon point, join point and
    /// <paramref name="spawnersPerNode"/> spawners; the last node has a shield and the big house. Then sets it up.
    /// </summary>
    public void BuildCastle(LevelConfigInfo row, EnemyCloneCfg waves, params int[] spawnersPerNode)
    {
        SetWaves(waves);
        for (int i = 0; i < spawnersPerNode.Length; i++)
        {
            bool last = i == spawnersPerNode.Length - 1;
            var segment = new SceneObject("Node" + i);
            segment.Transform.SetParent(castle.Transform, false);
            segment.Transform.LocalPosition = new Vec3(0f, 0f, i * NodeGap);
            NodeRecordObj node = CastlePieces.Node(segment, last ? NodeType.ENDNODE : NodeType.NODE);
            node.m_CannonPoint = Marker(segment.Transform, "CannonPoint", Vec3.Zero);
            node.m_JoinPoints = Marker(segment.Transform, "JoinPoint", new Vec3(0f, 0f, 40f));
            for (int j = 0; j < spawnersPerNode[i]; j++)
                CastlePieces.Spawner(segment.Transform, new Vec3(-4f + 8f * j, 0f, 25f), 0f).EnemySent += OnSent;
            if (!last) continue;
            node.m_Shield = CastlePieces.Shield(segment.Transform, new Vec3(0f, 0f, 30f), new Vec3(12f, 4f, 1f));
            node.m_BigHouse = CastlePieces.BigHouse(segment.Transform, new Vec3(0f, 0f, 40f), 0f, new[] { 1, 3 });
        }
        level.levelCfg = row;
        castle.Init(null);
    }

    public EnemySpawner Spawner(int node, int j = 0) => castle.listNodeRecordObj[node].m_EnemySpawner[j];

    public BigHouse House => castle.GetBigHouse()!;

    /// <summary>Fells every spawner of the current node with as many hits as each has left.</summary>
    public void FellCurrentNode()
    {
        foreach (EnemySpawner s in castle.listNodeRecordObj[castle.index].m_EnemySpawner)
            while (s.isActive) s.TakeDamage();
    }

    /// <summary>How many times the clip was started, by any source.</summary>
    public int Played(string clip) =>
        AudioSystem.Commands.Count(c => c.Clip?.Name == clip && c.Kind is AudioCommandKind.Play or AudioCommandKind.PlayOneShot);

    public void Dispose()
    {
        GlobalEvent.Removelistener(GameEvents.OnAttackBaseTime, onCountdown);
        TableConfig.Destroy();
        MyRandom.ResetSeed();
        host.Dispose();
    }

    private void OnSent(NPCType kind, Vec3 heading) => sent.Add((kind, Time.GameTime));

    private static SceneObject Marker(Transform parent, string name, Vec3 localPosition)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent, false);
        o.Transform.LocalPosition = localPosition;
        return o;
    }

    /// <summary>One sprite per character "0"–"9" and "x", as the real atlas holds, without drawing any pixels.</summary>
    public static SpriteAtlas DigitAtlas() =>
        new(SpriteAtlasName.txtIconAtlas, "0123456789x".Select(c => new Sprite(c.ToString(), null, new Rect(0, 0, 100, 160), new Vec2(0.5f, 0.5f))));
}
