using CannonSquad.Engine;

namespace CannonSquad.Battle;

/// <summary>
/// The one place where units enter the battle, and the registry of every live unit. Keeps the cannon's charge
/// counter and offers the bulk operations a node's end, a lost level or a retry need.
/// </summary>
public sealed class SpawnManager : Behaviour
{
    public static SpawnManager? Instance { get; private set; }

    /// <summary>Shots fired since the last big shot.</summary>
    [NonSerialized] public int spawnScore;

    /// <summary>Every unit set up and not yet released with registry removal, in order of set-up.</summary>
    [NonSerialized] public readonly List<BaseModel> recordNPCList = new();

    protected override void Awake() => Instance = this;

    public void SpawnProjectile(Transform spawnCenter, bool canGiantSpawn) { }

    public void SpawnEnemyProjectile(Transform spawnCenter, Quat trasnRotation, Vec3 direction, NPCType npcType) { }

    public void SpawnMultiplierProjectile(BaseModel cloneAgent, int spawnCount, Multiplier multiplier) { }

    public void AddCloneNpc(BaseModel npc) { }

    public void RemoveRecordNpc(BaseModel npc) { }

    public int GetNpcCount(Camp camp) => 0;

    public void RemoveAllRecordNpc(Camp camp) { }

    public void RemoveAllRecordNpc() { }

    public void AllRecordNpcSlowMove(float speed) { }

    public void AllRecordNpcRecoverSpeed() { }

    public int GetChargeLimit() => 14;

    public float GetProgress() => 0f;

    public bool CheckSpawnScore(bool canGiant) => false;
}
