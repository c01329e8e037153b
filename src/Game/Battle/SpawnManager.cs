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

    public int GetNpcCount(Camp camp)
    {
        int count = 0;
        for (int i = 0; i < recordNPCList.Count; i++)
            if (recordNPCList[i].camp == camp) count++;
        return count;
    }

    /// <summary>Releases every unit of one camp, last registered first; the other camp stays.</summary>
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
            if (recordNPCList[i].IsValid()) recordNPCList[i].PutBack(false);
        recordNPCList.Clear();
    }

    public void AllRecordNpcSlowMove(float speed) { }

    public void AllRecordNpcRecoverSpeed() { }

    public int GetChargeLimit() => 14;

    public float GetProgress() => 0f;

    public bool CheckSpawnScore(bool canGiant) => false;
}
