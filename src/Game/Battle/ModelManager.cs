using CannonSquad.Config;
using CannonSquad.Engine;
using CannonSquad.Flow;
using KorvoUtils;

namespace CannonSquad.Battle;

/// <summary>
/// Owns the battle's pools of agents, figure models, hit effects and coins, and hands out ready units; swaps the
/// friendly model while a skin is on try-out.
/// </summary>
public sealed class ModelManager : Behaviour
{
    private static readonly WorldLocal<ModelManager?> instance = new();

    public static ModelManager? Instance { get => instance.Value; private set => instance.Value = value; }

    /// <summary>Copies made in advance of each hit-effect pool.</summary>
    public const int HurtPoolSize = 3;

    [NonSerialized] public PoolFactory? pool;
    public int poolMaxNumber = 20;
    /// <summary>The templates; loaded from <see cref="ModelAllTable.ResourcePath"/> unless set before the manager wakes.</summary>
    [NonSerialized] public ModelAllTable? modelTable;
    /// <summary>The skin whose model the friendly pool holds; 0 for the standard model.</summary>
    [NonSerialized] public int currentSkinId;

    protected override void Awake()
    {
        Instance = this;
        InitModel();
    }

    /// <summary>Makes the pool factory and the enemy model, agent and hit-effect pools.</summary>
    public void InitModel()
    {
        pool = new PoolFactory(SceneObject, "");
        modelTable ??= Resources.Load<ModelAllTable>(ModelAllTable.ResourcePath);
        if (modelTable == null)
        {
            Log.Warning("ModelManager: no model table at " + ModelAllTable.ResourcePath + "; the battle has no units");
            return;
        }
        pool.CreatePool(PoolConfig.enemyGeneralNpcName, modelTable.GetEnemy(), poolMaxNumber);
        pool.CreatePool(PoolConfig.friendAgent, modelTable.FriendAgent, poolMaxNumber);
        pool.CreatePool(PoolConfig.enemyAgent, modelTable.EnemyAgent, poolMaxNumber);
        pool.CreatePool(PoolConfig.friendHurtEffect, modelTable.FriendHurtEffect, HurtPoolSize);
        pool.CreatePool(PoolConfig.friendBigHurtEffect, modelTable.EnemyBigHurtEffect, HurtPoolSize);
    }

    /// <summary>
    /// Refills the friendly model pool: with the try-out skin's model while the try-out lasts (counting this
    /// level as one more of it), else with the chosen skin's model (the standard one unless a bought skin is chosen).
    /// </summary>
    public void InitSkinModel()
    {
        if (pool == null || modelTable == null) return;
        DataManager data = DataManager.Instance;
        SceneObject? template;
        if (data.tryOutSkinId >= 0 && !TableConfig.Instance.dictSkinInfos.ContainsKey(data.tryOutSkinId))
        {
            // A store of a build with other skins: without the skin's row the units would have no stats at all.
            Log.Warning("ModelManager: the try-out skin " + data.tryOutSkinId + " is not in TableSkinProperty; the try-out is dropped and the standard model plays");
            data.tryOutSkinId = -1;
        }
        if (data.tryOutSkinId < 0 || data.tryOutSkinNum > GameConfig.TryOutLimitNum)
        {
            // No try-out: the skin the player chose among those bought, the standard soldier by default.
            currentSkinId = SkinShop.Chosen;
            template = currentSkinId > 0 ? SkinModel(currentSkinId) : modelTable.GetFriend();
        }
        else
        {
            data.tryOutSkinNum += 1;
            currentSkinId = data.tryOutSkinId;
            template = SkinModel(currentSkinId);
        }
        pool.Clear(PoolConfig.friendGeneralNpcName);
        pool.CreatePool(PoolConfig.friendGeneralNpcName, template, poolMaxNumber);
    }

    private SceneObject? SkinModel(int skinId)
    {
        SkinInfo skin = TableConfig.Instance.dictSkinInfos[skinId];
        SceneObject? template = modelTable!.GetModel(skin.modelName);
        if (template != null) return template;
        Log.Warning("ModelManager: no model named " + skin.modelName + "; the standard model stands in");
        return modelTable.GetFriend();
    }

    /// <summary>Empties the friendly model pool (on a retry), keeping the pool itself.</summary>
    public void ClearModel()
    {
        if (pool != null && pool.pools.TryGetValue(PoolConfig.friendGeneralNpcName, out BhvEasyPool? friendModels) && friendModels.IsValid())
            friendModels.ClearAll();
    }

    /// <summary>An agent from <paramref name="agentName"/> wearing a model from <paramref name="modelName"/>, set up and registered.</summary>
    public SceneObject? GetModel(string modelName, NPCType nType, Camp camp, string agentName)
    {
        if (pool == null) return null;
        SceneObject? agent = pool.GetObjectFromPool(agentName, 0);
        if (agent == null) return null;
        SceneObject? model = pool.GetObjectFromPool(modelName, 0);
        BaseModel? unit = agent.GetComponent<BaseModel>();
        if (model == null || unit == null)
        {
            pool.PutBack(agent, agentName);
            if (model != null) pool.PutBack(model, modelName);
            return null;
        }
        unit.SetNewCloneModel(model, modelName, nType, camp);
        return agent;
    }

    public void PutPool(SceneObject obj, string poolName) => pool?.PutBack(obj, poolName);

    public SceneObject? GetHurtEffect(NPCType npcType) =>
        pool?.GetObjectFromPool(npcType == NPCType.Giant ? PoolConfig.friendBigHurtEffect : PoolConfig.friendHurtEffect, 0);

    public CoinMove? GetCoin() => pool?.GetObjectFromPool(PoolConfig.coinEffect, 0)?.GetComponent<CoinMove>();
}
