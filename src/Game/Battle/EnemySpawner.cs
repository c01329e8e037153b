using System.Collections;
using CannonSquad.Audio;
using CannonSquad.Config;
using CannonSquad.Engine;
using CannonSquad.Flow;
using CannonSquad.UI;
using KorvoUtils;

namespace CannonSquad.Battle;

/// <summary>One enemy spawner: sends waves down the track while active, draws nearby friendly units to itself, and falls after its hits.</summary>
public sealed class EnemySpawner : Behaviour
{
    public const string SpawnPointName = "spawnPoint";
    public const string BaseBoomName = "BaseBoom";
    public const string MeshName = "Mesh";
    /// <summary>The stand-in that collapses where the spawner stood.</summary>
    public const string CollapseName = "Collapse";

    /// <summary>More registered enemies than this and no new wave starts.</summary>
    public const int EnemyCap = 150;

    private const int SectorPoints = 8;
    private const float SectorAngle = 30f;
    private const float SectorRadius = 5f;
    private const float ScanSeconds = 0.2f;
    private const float HideAfterFallSeconds = 1.6f;
    private static readonly Vec3 HitPunch = new(0.5f, 0.2f, 0f);
    private static readonly WaitForSeconds OneSecond = new(1f);
    private static readonly WaitForSeconds FallDelay = new(HideAfterFallSeconds);
    private static readonly Rgba CrumbleStone = new(0.8f, 0.82f, 0.86f, 1f);
    private static readonly Rgba CrumbleRoof = new(0.85f, 0.27f, 0.19f, 1f);

    [NonSerialized] public int myHealth = 1;
    public TxtIcon? txtIconComponent;
    /// <summary>Id of the spawner's wave row.</summary>
    [NonSerialized] public int enemyCloneTypes;
    /// <summary>Index of the spawner's node.</summary>
    [NonSerialized] public int boutIndex;
    [NonSerialized] public bool isDestroy;
    [NonSerialized] public EnemyCloneCfg? enemyCloneCfg;
    [NonSerialized] public int clineRuleIndex = -1;
    [NonSerialized] public bool myIsActive;
    [NonSerialized] public bool isShaking;
    [NonSerialized] public SceneObject? spawnPoint;
    [NonSerialized] public readonly List<Vec3> vertices = new();
    [NonSerialized] public ParticleEffect? baseBoom;
    [NonSerialized] public SceneObject? baseMeshRender;
    [NonSerialized] public float activeTime;
    [NonSerialized] public float detectionTime;
    public AudioSourceCtrl? audioCtrl;
    public float detectionRange = 15f;
    [NonSerialized] public Vec3 thisPos;
    private readonly List<EnemyWave> waves = new(4);

    [NonSerialized] private PunchMotion? meshPunch;
    [NonSerialized] private CollapseMotion? collapse;
    [NonSerialized] private bool partsCached;

    /// <summary>Raised for every enemy the spawner sends, with its kind and heading.</summary>
    public event Action<NPCType, Vec3>? EnemySent;

    /// <summary>Hits left; setting it also shows the number over the spawner.</summary>
    public int Health
    {
        get => myHealth;
        set
        {
            myHealth = value;
            if (txtIconComponent != null) txtIconComponent.strTxt = CharNames.Of(value);
        }
    }

    /// <summary>Waking a spawner fetches its wave row and shows it; putting it to sleep changes nothing else.</summary>
    public bool isActive
    {
        get => myIsActive;
        set
        {
            myIsActive = value;
            if (!value) return;
            enemyCloneCfg = FetchWaveRow(enemyCloneTypes);
            CacheParts();
            baseMeshRender?.SetActive(true);
            SceneObject.SetActive(true);
        }
    }

    protected override void Start()
    {
        CacheParts();
        thisPos = Transform.Position;
        BuildSector();
    }

    protected override void OnDestroy() => isDestroy = true;

    protected override void Update()
    {
        if (!myIsActive || GameManager.Instance.isPause) return;
        float dt = Time.DeltaTime;
        if (enemyCloneCfg != null)
        {
            activeTime += dt;
            if (activeTime >= enemyCloneCfg.times)
            {
                activeTime = 0f;
                StartWave(enemyCloneCfg);
            }
        }
        RunWaves();
        detectionTime += dt;
        if (detectionTime >= ScanSeconds)
        {
            detectionTime = 0f;
            DrawFriendsIn();
        }
    }

    /// <summary>One hit by a friendly unit.</summary>
    public void TakeDamage()
    {
        if (Health > 0) Health--;
        CacheParts();
        isShaking = meshPunch != null && meshPunch.IsRunning;
        if (!isShaking && meshPunch != null)
        {
            meshPunch.Play(HitPunch, 0.1f, 10, 1f);
            isShaking = true;
        }
        if (Health > 0 || !myIsActive) return;
        Fall();
    }

    /// <summary>Waits one second, then calls back.</summary>
    public void PlayCoinAnim(Action callback) => StartRoutine(AfterOneSecond(callback));

    /// <summary>Seconds between the enemies of a wave of <paramref name="count"/> units: the wave's spread, at most the time between waves.</summary>
    public static float WaveSpacing(EnemyCloneCfg cfg, int count) =>
        count <= 0 ? 0f : MathF.Min(cfg.intervalTimes / count, cfg.times);

    /// <summary>The (small, giant) group of the rule code: 1 little, 2 many, 3 greatMany, anything else little.</summary>
    public static int[] GroupOf(EnemyCloneCfg cfg, int ruleCode) => ruleCode switch
    {
        2 => cfg.many,
        3 => cfg.greatMany,
        _ => cfg.little,
    };

    // Waves are plain records run by the spawner's clock, not routines, so a wave allocates nothing; several can overlap.
    private void StartWave(EnemyCloneCfg cfg)
    {
        SpawnManager? spawns = SpawnManager.Instance;
        if (spawns == null || spawns.GetNpcCount(Camp.Enemy) > EnemyCap) return;
        int[] rules = boutIndex == 0 ? cfg.cloneRule1 : cfg.cloneRule2;
        clineRuleIndex++;
        if (clineRuleIndex >= rules.Length) clineRuleIndex = 0;
        int[] group = GroupOf(cfg, clineRuleIndex < rules.Length ? rules[clineRuleIndex] : 1);
        int small = group.Length > 0 ? group[0] : 0;
        int giant = group.Length > 1 ? group[1] : 0;
        audioCtrl?.Play(AudioName.CreateEnemy);
        waves.Add(new EnemyWave { smallLeft = small, giantLeft = giant, spacing = WaveSpacing(cfg, small + giant), nextAt = Time.GameTime });
    }

    // Each wave sends its small enemies, then its giants, one spacing apart; all end when the spawner falls.
    private void RunWaves()
    {
        for (int i = waves.Count - 1; i >= 0; i--)
        {
            EnemyWave wave = waves[i];
            while (!wave.IsDone && myIsActive && TimeTolerance.HasReached(Time.GameTime, wave.nextAt))
            {
                if (wave.smallLeft > 0)
                {
                    wave.smallLeft--;
                    SendEnemy(NPCType.General);
                }
                else
                {
                    wave.giantLeft--;
                    SendEnemy(NPCType.Giant);
                }
                wave.nextAt += wave.spacing;
            }
            if (wave.IsDone || !myIsActive) waves.RemoveAt(i);
            else waves[i] = wave;
        }
    }

    private void SendEnemy(NPCType type)
    {
        if (vertices.Count == 0)
        {
            thisPos = Transform.Position;
            BuildSector();
        }
        Vec3 aim = vertices[MyRandom.Range(0, vertices.Count)];
        Vec3 direction = aim - thisPos;
        Transform from = spawnPoint != null ? spawnPoint.Transform : Transform;
        Needed.Of(SpawnManager.Instance, this)?.SpawnEnemyProjectile(from, Transform.Rotation, direction, type);
        EnemySent?.Invoke(type, direction);
    }

    // Friendly units running nearby that have no live target turn towards this spawner.
    private void DrawFriendsIn()
    {
        SpawnManager? spawns = SpawnManager.Instance;
        if (spawns == null) return;
        List<BaseModel> units = spawns.recordNPCList;
        float range2 = detectionRange * detectionRange;
        for (int i = 0; i < units.Count; i++)
        {
            BaseModel unit = units[i];
            if (unit == null || unit.camp != Camp.Friend || !unit.isPause || unit.health <= 0f) continue;
            if ((unit._lastPosition - thisPos).SqrMagnitude >= range2) continue;
            if (!unit.IsDestroyTargetSpawner()) continue;
            unit.SetFriendTarget(this);
        }
    }

    private void Fall()
    {
        myIsActive = false;
        baseMeshRender?.SetActive(false);
        baseBoom?.Play();
        Crumble();
        audioCtrl?.Play(AudioName.Boom1);
        StartRoutine(HideLater());
        CastleControl? castle = CastleControl.Instance;
        if (castle == null || castle.GetIsActiveSpawner()) return;
        ClearNode(castle);
    }

    // The node's last spawner fell: the cannon waits while the battle moves on to the next node or the house.
    private void ClearNode(CastleControl castle)
    {
        CannonControls.Instance?.LockCannon();
        bool atLastNode = castle.IsLastNode();
        if (!atLastNode)
        {
            AudioManager.Instance.Play(AudioName.DesPerson);
            Needed.Of(SpawnManager.Instance, this)?.RemoveAllRecordNpc();
        }
        else
        {
            BoxCollider? box = GetComponent<BoxCollider>();
            if (box != null) box.Enabled = false;
            castle.GetShield()?.SetActive(false);
            Log.Info("回收所有npc");
            Needed.Of(SpawnManager.Instance, this)?.RemoveAllRecordNpc(Camp.Enemy);
        }
        UIManager.Instance?.GetWindow<UIGameRes>(true)?.SetCoinAnimTime(2f, 0.4f);
        CoinFlight.Burst(Transform.Position, CommonFun.GetCoinSmashBase(DataManager.Instance.Lv));
        PlayCoinAnim(atLastNode ? OpenHouse : MoveOn);
    }

    private static void MoveOn() => CannonControls.Instance?.MoveWithCamera();

    // The camera pulls back to show the house, and the crowd left on the track turns against it.
    private void OpenHouse()
    {
        CastleControl? castle = CastleControl.Instance;
        LevelManager? level = LevelManager.Instance;
        BigHouse? house = castle?.GetBigHouse();
        Camera? camera = Camera.Main;
        if (camera != null && house != null)
        {
            Vec3 housePos = house.Transform.Position;
            SceneObject? join = castle!.NextJoinPoints();
            Vec3 middle = join != null ? (join.Transform.Position + housePos) * 0.5f : housePos;
            Vec3 target = middle - camera.Transform.Forward * 70f;
            camera.Transform.DOMove(target, 1.5f).OnComplete(() =>
            {
                if (LevelManager.Instance != null) LevelManager.Instance.isBaseCoinFly = true;
            });
        }
        else if (level != null)
        {
            level.isBaseCoinFly = true;
        }
        SceneObject.SetActive(false);
        if (level != null) level.isCanAttackBase = true;
        // The call goes up as the crowd turns on the house, so the charge explains itself before the countdown.
        UIManager.Instance?.GetWindow<UITime>(true)?.Open();
    }

    // The tower falls down in its place, throwing stones, dust and a glint of the gold it held.
    private void Crumble()
    {
        Vec3 at = Transform.Position;
        // It leans away from the track's near end, as if knocked over by the crowd.
        collapse?.Play(Vec3.Right);
        ImpactEffects? effects = ImpactEffects.Instance;
        if (effects == null) return;
        effects.Debris(at, 12, CrumbleStone, 7f, 1.5f);
        effects.Debris(at + new Vec3(0f, 1.5f, 0f), 6, CrumbleRoof, 6.5f, 1.3f);
        effects.Dust(at, 24, 1.6f);
        effects.Glints(at + new Vec3(0f, 2f, 0f), 18);
        CameraShake.Main?.Kick(0.18f, 0.3f);
    }

    private IEnumerator HideLater()
    {
        yield return FallDelay;
        SceneObject.SetActive(false);
    }

    private static IEnumerator AfterOneSecond(Action callback)
    {
        yield return OneSecond;
        callback();
    }

    private void CacheParts()
    {
        if (partsCached) return;
        partsCached = true;
        spawnPoint = Transform.Find(SpawnPointName)?.SceneObject;
        baseBoom = Transform.Find(BaseBoomName)?.SceneObject.GetComponent<ParticleEffect>();
        baseMeshRender = Transform.Find(MeshName)?.SceneObject;
        collapse = Transform.Find(CollapseName)?.SceneObject.GetComponent<CollapseMotion>();
        audioCtrl ??= GetComponent<AudioSourceCtrl>();
        if (baseMeshRender != null)
            meshPunch = baseMeshRender.GetComponent<PunchMotion>() ?? baseMeshRender.AddComponent<PunchMotion>();
    }

    // Eight aiming points on an arc 5 behind the spawner, from 15° one side to 6° the other, 3° apart.
    private void BuildSector()
    {
        vertices.Clear();
        Vec3 back = -Transform.Forward;
        Vec3 centre = Transform.Position;
        for (int i = 0; i < SectorPoints; i++)
        {
            float angle = SectorAngle / 10f * i - 15f;
            Vec3 axis = Quat.AngleAxis(angle, Vec3.Up) * back;
            vertices.Add(centre + axis * SectorRadius);
        }
    }

    private static EnemyCloneCfg? FetchWaveRow(int types)
    {
        Dictionary<int, EnemyCloneCfg> rows = TableConfig.Instance.dictEnemyCloneConfigInfos;
        if (rows.ContainsKey(types) || rows.ContainsKey(0)) return TableConfig.Instance.GetEnemyCloneInfo(types);
        Log.Warning("EnemySpawner: no wave row " + types);
        return null;
    }
}
