using CannonSquad.Config;
using CannonSquad.Engine;
using CannonSquad.Flow;
using CannonSquad.Sdk;
using KorvoUtils;

namespace CannonSquad.Battle;

/// <summary>
/// The one place where units enter the battle, and the registry of every live unit. Keeps the cannon's charge
/// counter and offers the bulk operations a node's end, a lost level or a retry need.
/// </summary>
public sealed class SpawnManager : Behaviour
{
    private static readonly WorldLocal<SpawnManager?> instance = new();

    public static SpawnManager? Instance { get => instance.Value; private set => instance.Value = value; }

    /// <summary>Shots fired since the last big shot.</summary>
    [NonSerialized] public int spawnScore;

    /// <summary>Every unit set up and not yet released with registry removal, in order of set-up.</summary>
    [NonSerialized] public readonly List<BaseModel> recordNPCList = new();

    /// <summary>
    /// The most live units of both camps, beyond which gates stop cloning: overlapping gates double a crowd at
    /// every pass and would outgrow any machine's memory within seconds. From the settings file.
    /// </summary>
    [NonSerialized] public int crowdCap;

    [NonSerialized] private bool capReported;

    protected override void Awake()
    {
        Instance = this;
        crowdCap = URLConfig.crowdCap;
    }

    protected override void LateUpdate() => RunReport.NoteUnits(recordNPCList.Count);

    public void SpawnProjectile(Transform spawnCenter, bool canGiantSpawn)
    {
        NPCType type = canGiantSpawn ? NPCType.Giant : NPCType.General;
        SceneObject? agent = Needed.Of(ModelManager.Instance, this)?.GetModel(PoolConfig.friendGeneralNpcName, type, Camp.Friend, PoolConfig.friendAgent);
        if (agent == null) return;
        Place(agent, spawnCenter.Position, spawnCenter.Rotation);
        agent.GetComponent<FriendAgentControls>()?.FastStart(true);
    }

    public void SpawnEnemyProjectile(Transform spawnCenter, Quat trasnRotation, Vec3 direction, NPCType npcType)
    {
        SceneObject? agent = Needed.Of(ModelManager.Instance, this)?.GetModel(PoolConfig.enemyGeneralNpcName, npcType, Camp.Enemy, PoolConfig.enemyAgent);
        if (agent == null) return;
        Place(agent, spawnCenter.Position, trasnRotation);
        EnemyAgentControls? enemy = agent.GetComponent<EnemyAgentControls>();
        if (enemy == null) return;
        enemy.FastStart(false);
        enemy.SetDirection(direction);
    }

    /// <summary>
    /// Makes <paramref name="spawnCount"/> clones standing on the source, heading along the source's launch
    /// rotation and no slower than it. Source and clones remember the gate, so it never clones them again.
    /// </summary>
    public void SpawnMultiplierProjectile(BaseModel cloneAgent, int spawnCount, Multiplier multiplier)
    {
        ModelManager? models = ModelManager.Instance;
        if (models == null || spawnCount <= 0) return;
        int gate = multiplier.id;
        int room = crowdCap - recordNPCList.Count;
        if (spawnCount > room)
        {
            spawnCount = Math.Max(room, 0);
            if (!capReported) Log.Info($"The crowd reached its cap of {crowdCap} live units; gates clone no more while it is that large");
            capReported = true;
        }
        string agentPool = cloneAgent.camp == Camp.Friend ? PoolConfig.friendAgent : PoolConfig.enemyAgent;
        Transform source = cloneAgent.Transform;
        for (int i = 0; i < spawnCount; i++)
        {
            SceneObject? agent = models.GetModel(cloneAgent.modelName, cloneAgent.npcType, cloneAgent.camp, agentPool);
            if (agent == null) return;
            Place(agent, source.Position, source.Rotation);
            BaseModel? clone = agent.GetComponent<BaseModel>();
            if (clone == null) continue;
            // Enemies never reach a gate; should one ever, it starts through its own controller.
            clone.FastStart(false);
            if (clone is FriendAgentControls friend) friend.SyncSpeed(cloneAgent.speed);
            clone.AddMultiplierID(gate);
        }
        if (!cloneAgent.IsMultiplierClone(gate)) cloneAgent.AddMultiplierID(gate);
    }

    private void Place(SceneObject agent, Vec3 position, Quat rotation)
    {
        agent.Transform.SetPositionAndRotation(position, rotation);
        agent.Transform.SetParent(Transform, true);
    }

    public void AddCloneNpc(BaseModel npc) => recordNPCList.Add(npc);

    public void RemoveRecordNpc(BaseModel npc) => recordNPCList.Remove(npc);

    public int GetNpcCount(Camp camp)
    {
        int count = 0;
        for (int i = 0; i < recordNPCList.Count; i++)
            if (recordNPCList[i].camp == camp) count++;
        return count;
    }

    /// <summary>Releases every unit of one camp, from the last registered to the first; the other camp stays.</summary>
    public void RemoveAllRecordNpc(Camp camp)
    {
        for (int i = recordNPCList.Count - 1; i >= 0; i--)
        {
            if (i >= recordNPCList.Count) continue;
            BaseModel npc = recordNPCList[i];
            if (!npc.IsValid() || npc.camp != camp) continue;
            npc.SetLockState(false);
            npc.PutBack(false);
            recordNPCList.RemoveAt(i);
        }
    }

    /// <summary>Releases every unit, then empties the registry.</summary>
    public void RemoveAllRecordNpc()
    {
        for (int i = 0; i < recordNPCList.Count; i++)
        {
            BaseModel npc = recordNPCList[i];
            if (npc.IsValid()) npc.PutBack(false);
        }
        recordNPCList.Clear();
    }

    /// <summary>Every unit runs at <paramref name="speed"/>, out of any fight.</summary>
    public void AllRecordNpcSlowMove(float speed)
    {
        for (int i = 0; i < recordNPCList.Count; i++)
        {
            BaseModel npc = recordNPCList[i];
            npc.speed = speed;
            npc.FinishFight();
        }
    }

    public void AllRecordNpcRecoverSpeed()
    {
        for (int i = 0; i < recordNPCList.Count; i++) recordNPCList[i].RecoverSpeed();
    }

    /// <summary>Shots that fill the charge: 14, less the charge upgrade's share.</summary>
    public int GetChargeLimit()
    {
        float chargePercent = LevelManager.Instance?.gameAddUpProperty.chargePercent ?? 0f;
        return (int)MathF.Floor(GameConfig.BigSpawnScore - chargePercent * GameConfig.BigSpawnScore);
    }

    /// <summary>The charge as a fraction; 1 or more is full.</summary>
    public float GetProgress() => spawnScore / (float)GetChargeLimit();

    /// <summary>With a full charge and a big shot allowed, empties the charge and says so.</summary>
    public bool CheckSpawnScore(bool canGiant)
    {
        if (spawnScore < GetChargeLimit() || !canGiant) return false;
        spawnScore = 0;
        return true;
    }
}
