using CannonSquad.Engine;

namespace CannonSquad.Battle;

/// <summary>The battle's templates: every figure model, the two agents, the hit effects and the coin.</summary>
public sealed class ModelAllTable
{
    /// <summary>Where the battle's table is registered as a data asset.</summary>
    public const string ResourcePath = "config/ModelAllTable";

    public List<SceneObject> ModelAll = new();
    public string FriendModelName = "";
    public string EnemyModelName = "";
    public SceneObject? EnemyAgent;
    public SceneObject? FriendAgent;
    public SceneObject? FriendHurtEffect;
    public SceneObject? EnemyBigHurtEffect;
    public SceneObject? CoinEffect;

    /// <summary>The first model template of that name; none when absent.</summary>
    public SceneObject? GetModel(string name)
    {
        foreach (SceneObject m in ModelAll)
            if (m.Name == name) return m;
        return null;
    }

    public SceneObject? GetFriend() => GetModel(FriendModelName);

    public SceneObject? GetEnemy() => GetModel(EnemyModelName);
}
