using CannonSquad.Engine;

namespace CannonSquad.Battle;

/// <summary>One node of the enemy castle: its spawners, props, cannon point, join point, shield and (last node) big house.</summary>
public sealed class NodeRecordObj : Behaviour
{
    public List<EnemySpawner> m_EnemySpawner = new();
    public SceneObject? m_PropNode;
    public SceneObject? m_CannonPoint;
    /// <summary>The way-point of the travel to the next node; has a mesh whose height the cannon's travel uses.</summary>
    public SceneObject? m_JoinPoints;
    public BigHouse? m_BigHouse;
    public NodeType m_NodeType;
    public SceneObject? m_Shield;

    protected override void Start() => RefillSpawners();

    /// <summary>Collects every spawner among the node's descendants, hidden ones included, in scene order.</summary>
    public void RefillSpawners()
    {
        m_EnemySpawner.Clear();
        m_EnemySpawner.AddRange(GetComponentsInChildren<EnemySpawner>(true));
    }
}
