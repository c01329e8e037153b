using CannonSquad.Battle;
using CannonSquad.Config;
using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>
/// The battle's crowd templates: the two agents, a figure model per team and skin, the two hit bursts and the
/// coin, and the model table that lists them (a data asset at <see cref="ModelAllTable.ResourcePath"/>).
/// </summary>
public static class UnitTemplates
{
    public const string FriendAgentPath = "Battle/FriendAgent";
    public const string EnemyAgentPath = "Battle/EnemyAgent";
    public const string FriendHurtPath = "Battle/FriendHurt";
    public const string FriendBigHurtPath = "Battle/FriendBigHurt";
    /// <summary>Figure models live under this folder by model name ("Battle/Models/SkinKnight").</summary>
    public const string ModelFolder = "Battle/Models/";
    /// <summary>The pool factory, with its empty root, loads the coin from "/CoinEffect", which is this path (the castle pieces register it).</summary>
    public const string CoinEffectPath = "CoinEffect";

    // The solid body and the trigger sit at about a small figure's waist; their radii follow the unit's type.
    private static readonly Vec3 BodyCenter = new(0f, 0.5f, 0f);

    /// <summary>Registers every template and the model table.</summary>
    public static void Register()
    {
        var shadow = new Lazy<Sprite>(ShadowPictures.BlobSprite);
        Resources.RegisterTemplate(FriendAgentPath, () => Agent<FriendAgentControls>(PoolConfig.friendAgent, BattleLayers.Friend, shadow.Value));
        Resources.RegisterTemplate(EnemyAgentPath, () => Agent<EnemyAgentControls>(PoolConfig.enemyAgent, BattleLayers.Enemy, shadow.Value));
        foreach (FigureSkins.Skin skin in FigureSkins.All)
            Resources.RegisterTemplate(ModelFolder + skin.ModelName, () => FigureModels.Build(skin.ModelName, skin.ColorScheme));
        Resources.RegisterTemplate(FriendHurtPath, () => HurtEffects.Small(PoolConfig.friendHurtEffect));
        Resources.RegisterTemplate(FriendBigHurtPath, () => HurtEffects.Big(PoolConfig.friendBigHurtEffect));
        Resources.RegisterFactory(ModelAllTable.ResourcePath, Table);
    }

    /// <summary>The model table over the registered templates (call <see cref="Register"/> first).</summary>
    public static ModelAllTable Table()
    {
        var table = new ModelAllTable
        {
            FriendModelName = FigureSkins.FriendModel,
            EnemyModelName = FigureSkins.EnemyModel,
            FriendAgent = Resources.Load<SceneObject>(FriendAgentPath),
            EnemyAgent = Resources.Load<SceneObject>(EnemyAgentPath),
            FriendHurtEffect = Resources.Load<SceneObject>(FriendHurtPath),
            EnemyBigHurtEffect = Resources.Load<SceneObject>(FriendBigHurtPath),
            CoinEffect = Resources.Load<SceneObject>(CoinEffectPath),
        };
        foreach (FigureSkins.Skin skin in FigureSkins.All)
        {
            SceneObject? model = Resources.Load<SceneObject>(ModelFolder + skin.ModelName);
            if (model != null) table.ModelAll.Add(model);
        }
        return table;
    }

    /// <summary>
    /// A unit's object: a dynamic body (so crowds push each other apart and stop at spawners), a solid sphere, a
    /// trigger sphere for gates, fights and boxes, a flat shadow and the controller, all on the camp's layer.
    /// </summary>
    private static SceneObject Agent<T>(string name, int layer, Sprite shadow) where T : BaseModel, new()
    {
        var agent = new SceneObject(name) { Layer = layer };
        Rigidbody body = agent.AddComponent<Rigidbody>();
        body.bodyType = RigidbodyType.Dynamic;
        body.useGravity = false;
        body.FreezeRotation = true;

        UnitTypeSetup small = UnitTypeSetup.General;
        SphereCollider solid = agent.AddComponent<SphereCollider>();
        solid.radius = small.BodyRadius;
        solid.center = BodyCenter;
        SphereCollider trigger = agent.AddComponent<SphereCollider>();
        trigger.isTrigger = true;
        trigger.radius = small.TriggerRadius;
        trigger.center = small.TriggerCenter;

        var shadowObject = new SceneObject("Shadow") { Layer = layer };
        shadowObject.Transform.SetParent(agent.Transform, false);
        shadowObject.Transform.LocalPosition = new Vec3(0f, 0.03f, 0f);
        shadowObject.Transform.LocalRotation = Quat.Euler(90f, 0f, 0f);
        shadowObject.Transform.LocalScale = new Vec3(small.ShadowScale, small.ShadowScale, small.ShadowScale);
        SpriteRenderer sprite = shadowObject.AddComponent<SpriteRenderer>();
        sprite.sprite = shadow;
        sprite.castShadows = false;
        sprite.receiveShadows = false;
        // The host's crowd renderer already lays a blob under every figure; drawing this one too would double it.
        sprite.Enabled = false;

        agent.AddComponent<UnitImpact>();
        T unit = agent.AddComponent<T>();
        unit.collision = solid;
        unit.triggerCollider = trigger;
        unit.spriteShadow = sprite;
        return agent;
    }
}
