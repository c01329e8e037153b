using CannonSquad.Config;
using CannonSquad.Engine;

namespace CannonSquad.Battle;

/// <summary>The enemy castle: the chain of nodes along the track, the current one, and switching their spawners.</summary>
public sealed class CastleControl : Behaviour
{
    public static CastleControl? Instance { get; private set; }

    /// <summary>The current node.</summary>
    [NonSerialized] public int index;
    [NonSerialized] public readonly List<NodeRecordObj> listNodeRecordObj = new();
    /// <summary>The cannon's drag bound for nodes 0, 1 and 2.</summary>
    public List<float> boundValues = new() { 6.5f, 6.5f, 6.5f };

    protected override void Awake() => Instance = this;

    /// <summary>Sets up the level's castle. <paramref name="trans"/> is accepted for callers and not used.</summary>
    public void Init(Transform? trans) { }

    public SceneObject? GetCannonPoint() => null;

    public SceneObject? GetLastCannonPoint() => null;

    public float GetBoundPoint() => 6.5f;

    public SceneObject? NextJoinPoints() => null;

    public SceneObject? GetLJointPoint() => null;

    public SceneObject? GetLastJointPoint() => null;

    public BigHouse? GetBigHouse() => null;

    public SceneObject? GetShield() => null;

    public void AddIndex() { }

    public void ActivateEnemy() { }

    public void ActivateLastNode() { }

    public void ActivateOFF() { }

    public void ActivateNodeAllHide() { }

    public bool GetIsActiveSpawner() => false;
}
