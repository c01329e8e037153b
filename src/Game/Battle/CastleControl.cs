using CannonSquad.Config;
using CannonSquad.Engine;
using CannonSquad.Flow;

namespace CannonSquad.Battle;

/// <summary>The enemy castle: the chain of nodes along the track, the current one, and switching their spawners.</summary>
public sealed class CastleControl : Behaviour
{
    private static readonly WorldLocal<CastleControl?> instance = new();

    public static CastleControl? Instance { get => instance.Value; private set => instance.Value = value; }

    /// <summary>The current node.</summary>
    [NonSerialized] public int index;
    [NonSerialized] public readonly List<NodeRecordObj> listNodeRecordObj = new();
    /// <summary>The cannon's drag bound for nodes 0, 1 and 2.</summary>
    public List<float> boundValues = new() { 6.5f, 6.5f, 6.5f };

    protected override void Awake() => Instance = this;

    /// <summary>Sets up the level's castle. <paramref name="trans"/> is accepted for callers and not used.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0060", Justification = "Kept for callers")]
    public void Init(Transform? trans)
    {
        index = 0;
        listNodeRecordObj.Clear();
        listNodeRecordObj.AddRange(GetComponentsInChildren<NodeRecordObj>(true));
        LevelConfigInfo? level = LevelManager.Instance?.levelCfg;
        if (level == null) Log.Warning("CastleControl: no level row; spawners keep their health and waves");
        for (int i = 0; i < listNodeRecordObj.Count; i++)
        {
            NodeRecordObj node = listNodeRecordObj[i];
            // The node's own first frame may not have come yet; its spawners are needed now.
            node.RefillSpawners();
            if (level == null) continue;
            int[] cloneTypes = i == 0 ? level.sonCloneCfg1 : level.sonCloneCfg2;
            for (int j = 0; j < node.m_EnemySpawner.Count; j++)
            {
                EnemySpawner spawner = node.m_EnemySpawner[j];
                spawner.Health = EntryOrLast(level.houseHp, i, spawner.Health);
                spawner.enemyCloneTypes = EntryOrLast(cloneTypes, j, spawner.enemyCloneTypes);
                spawner.boutIndex = i;
            }
        }
    }

    public SceneObject? GetCannonPoint() => Node(index)?.m_CannonPoint;

    public SceneObject? GetLastCannonPoint() => Node(index - 1)?.m_CannonPoint;

    public float GetBoundPoint()
    {
        if (boundValues.Count == 0) return 6.5f;
        return boundValues[Math.Clamp(index, 0, boundValues.Count - 1)];
    }

    public SceneObject? NextJoinPoints() => Node(index)?.m_JoinPoints;

    public SceneObject? GetLJointPoint() => Node(index)?.m_JoinPoints;

    public SceneObject? GetLastJointPoint() => Node(index - 1)?.m_JoinPoints;

    public BigHouse? GetBigHouse() => listNodeRecordObj.Count == 0 ? null : listNodeRecordObj[^1].m_BigHouse;

    public SceneObject? GetShield() => Node(index)?.m_Shield;

    public void AddIndex() => index++;

    /// <summary>Wakes the current node's spawners, shows those of later nodes and hides those of earlier ones.</summary>
    public void ActivateEnemy()
    {
        for (int i = 0; i < listNodeRecordObj.Count; i++)
        {
            List<EnemySpawner> spawners = listNodeRecordObj[i].m_EnemySpawner;
            for (int j = 0; j < spawners.Count; j++)
            {
                EnemySpawner spawner = spawners[j];
                spawner.SceneObject.SetActive(i >= index);
                spawner.isActive = i == index;
            }
        }
    }

    /// <summary>Shows the props of the current and later nodes and hides those of the nodes already passed.</summary>
    public void ActivateLastNode()
    {
        for (int i = 0; i < listNodeRecordObj.Count; i++)
            listNodeRecordObj[i].m_PropNode?.SetActive(i >= index);
    }

    /// <summary>On a lost level every spawner stops.</summary>
    public void ActivateOFF()
    {
        for (int i = 0; i < listNodeRecordObj.Count; i++)
        {
            List<EnemySpawner> spawners = listNodeRecordObj[i].m_EnemySpawner;
            for (int j = 0; j < spawners.Count; j++) spawners[j].isActive = false;
        }
    }

    public void ActivateNodeAllHide()
    {
        for (int i = 0; i < listNodeRecordObj.Count; i++) listNodeRecordObj[i].m_PropNode?.SetActive(false);
    }

    public bool GetIsActiveSpawner()
    {
        NodeRecordObj? node = Node(index);
        if (node == null) return false;
        for (int j = 0; j < node.m_EnemySpawner.Count; j++)
            if (node.m_EnemySpawner[j].isActive) return true;
        return false;
    }

    /// <summary>
    /// Whether the current node is the level's last: its index reaches the level's node count − 1 (the castle's
    /// own node count when there is no level row).
    /// </summary>
    public bool IsLastNode()
    {
        LevelConfigInfo? level = LevelManager.Instance?.levelCfg;
        int nodes = level != null && level.nodeNameAry.Length > 0 ? level.nodeNameAry.Length : listNodeRecordObj.Count;
        return index >= nodes - 1;
    }

    private NodeRecordObj? Node(int i) => i >= 0 && i < listNodeRecordObj.Count ? listNodeRecordObj[i] : null;

    // Castles with more spawners than the level row lists reuse the row's last entry.
    private static int EntryOrLast(int[] values, int i, int fallback)
    {
        if (values.Length == 0) return fallback;
        return values[Math.Min(i, values.Length - 1)];
    }
}
