using CannonSquad.Engine;

namespace CannonSquad.Battle;

/// <summary>
/// Owns the battle's pools of agents, figure models, hit effects and coins, and hands out ready units; swaps the
/// friendly model while a skin is on try-out.
/// </summary>
public sealed class ModelManager : Behaviour
{
    public static ModelManager? Instance { get; private set; }

    [NonSerialized] public PoolFactory? pool;
    public int poolMaxNumber = 20;
    [NonSerialized] public ModelAllTable? modelTable;
    /// <summary>The skin whose model the friendly pool holds; 0 for the standard model.</summary>
    [NonSerialized] public int currentSkinId;

    protected override void Awake() => Instance = this;

    public void InitModel() { }

    public void InitSkinModel() { }

    public void ClearModel() { }

    public SceneObject? GetModel(string modelName, NPCType nType, Camp camp, string agentName) => null;

    public void PutPool(SceneObject obj, string poolName) { }

    public SceneObject? GetHurtEffect(NPCType npcType) => null;

    public CoinMove? GetCoin() => null;
}
