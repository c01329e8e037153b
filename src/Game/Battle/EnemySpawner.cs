using CannonSquad.Audio;
using CannonSquad.Config;
using CannonSquad.Engine;

namespace CannonSquad.Battle;

/// <summary>One enemy spawner: sends waves down the track while active, draws nearby friendly units to itself, and falls after its hits.</summary>
public sealed class EnemySpawner : Behaviour
{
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

    /// <summary>Hits left; setting it also shows the number over the spawner.</summary>
    public int Health
    {
        get => myHealth;
        set => myHealth = value;
    }

    public bool isActive
    {
        get => myIsActive;
        set => myIsActive = value;
    }

    /// <summary>One hit by a friendly unit.</summary>
    public void TakeDamage() { }

    /// <summary>Waits one second, then calls back.</summary>
    public void PlayCoinAnim(Action callback) { }
}
