using CannonSquad.Battle;
using CannonSquad.Config;
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using CannonSquad.Flow;
using KorvoUtils;

namespace CannonSquad.Game.Tests.Battle;

/// <summary>
/// A bare battle: the physics layers, the unit templates, a level flow whose stat records are set by hand, the
/// spawn manager and the model manager, on a clock that runs one physics step per frame.
/// </summary>
internal sealed class BattleFixture : IDisposable
{
    public const float Frame = 0.02f;

    public readonly TestHost Host = new(Frame);
    public readonly LevelManager Level;
    public readonly SpawnManager Spawns;
    public readonly ModelManager Models;
    public readonly Transform Muzzle;

    // Stats with distinct healths, so a test can tell which record a unit was set up from.
    public readonly NPCProperty BaseGeneral = Stats(20f, 6f, 10f);
    public readonly NPCProperty BaseGiant = Stats(240f, 4.5f, 80f);
    public readonly NPCProperty GeneralLv = Stats(22f, 6.5f, 11f);
    public readonly NPCProperty GiantLv = Stats(260f, 5f, 90f);
    public readonly NPCProperty SkinGeneral = Stats(30f, 7f, 12f);

    public BattleFixture()
    {
        DataManager.Destroy();
        TableConfig.Destroy();
        MyRandom.SetSeed(11);
        BattleLayers.Setup();
        UnitTemplates.Register();
        CastlePieces.Register();
        GameManager.Instance.isPause = false;

        Level = new SceneObject("LevelManager").AddComponent<LevelManager>();
        Level.baseGeneralProperty = BaseGeneral;
        Level.baseGiantProperty = BaseGiant;
        Level.generalLvProperty = GeneralLv;
        Level.giantLvProperty = GiantLv;
        Level.skinTypeSO = SkinGeneral;

        Spawns = new SceneObject("SpawnManager").AddComponent<SpawnManager>();
        Models = new SceneObject("ModelManager").AddComponent<ModelManager>();
        Models.InitSkinModel();

        Muzzle = new SceneObject("Muzzle").Transform;
    }

    public static NPCProperty Stats(float health, float speed, float damage) => new() { health = health, speed = speed, damage = damage };

    /// <summary>A skin row as the tables would give it.</summary>
    public static void AddSkinRow(int id, string modelName) =>
        TableConfig.Instance.dictSkinInfos[id] = new SkinInfo { id = id, modelName = modelName, name = modelName };

    public static void SetTryOut(int skinId, int count)
    {
        DataManager.Instance.tryOutSkinId = skinId;
        DataManager.Instance.tryOutSkinNum = count;
    }

    /// <summary>A unit set up and placed, standing (not started).</summary>
    public T Unit<T>(Camp camp, NPCType type, Vec3 position, float yaw = 0f) where T : BaseModel
    {
        string models = camp == Camp.Friend ? PoolConfig.friendGeneralNpcName : PoolConfig.enemyGeneralNpcName;
        string agents = camp == Camp.Friend ? PoolConfig.friendAgent : PoolConfig.enemyAgent;
        SceneObject agent = Models.GetModel(models, type, camp, agents) ?? throw new InvalidOperationException("no unit from the pools");
        agent.Transform.SetPositionAndRotation(position, Quat.Euler(0f, yaw, 0f));
        agent.Transform.SetParent(Spawns.Transform, true);
        return agent.GetComponent<T>()!;
    }

    public FriendAgentControls Friend(Vec3 position, NPCType type = NPCType.General, float yaw = 0f) =>
        Unit<FriendAgentControls>(Camp.Friend, type, position, yaw);

    public EnemyAgentControls Enemy(Vec3 position, NPCType type = NPCType.General, float yaw = 180f) =>
        Unit<EnemyAgentControls>(Camp.Enemy, type, position, yaw);

    /// <summary>A friendly unit that runs along +z at its base speed.</summary>
    public FriendAgentControls RunningFriend(Vec3 position)
    {
        FriendAgentControls unit = Friend(position);
        unit.FastStart(false);
        return unit;
    }

    /// <summary>Active copies of a pool (handed out and not yet returned).</summary>
    public int LiveCopies(string pool)
    {
        BhvEasyPool p = Models.pool!.pools[pool];
        int live = 0;
        for (int i = 0; i < p.Transform.ChildCount; i++)
            if (p.Transform.GetChild(i).SceneObject.ActiveSelf && p.Transform.GetChild(i).SceneObject != p.cloneObject) live++;
        return live;
    }

    public void Dispose() => Host.Dispose();
}
