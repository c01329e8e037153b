using CannonSquad.Config;
using CannonSquad.Engine;

namespace CannonSquad.Flow;

/// <summary>
/// The battle scene's director: builds the level for the player's level number (segments, join piece, sky),
/// then sets up the castle and the cannon, shows the window before play and derives the unit stats; starts the
/// battle on the start button and rebuilds the level for a retry.
/// </summary>
public sealed class LevelManager : Behaviour
{
    public static LevelManager? Instance { get; private set; }

    [NonSerialized] public NPCProperty baseGeneralProperty = new();
    [NonSerialized] public NPCProperty baseGiantProperty = new();
    [NonSerialized] public NPCProperty generalLvProperty = new();
    [NonSerialized] public NPCProperty giantLvProperty = new();
    [NonSerialized] public NPCProperty skinTypeSO = new();
    [NonSerialized] public Vec3 defauleCameraPosition;
    [NonSerialized] public Quat defauleCameraRotate;
    public SceneObject? mapParent;
    [NonSerialized] public LevelConfigInfo? levelCfg;
    [NonSerialized] public bool isCanAttackBase;
    [NonSerialized] public bool isBaseCoinFly;
    [NonSerialized] public SceneObject? decorateGround;
    [NonSerialized] public GameAddUpProperty gameAddUpProperty = new();

    protected override void Awake() => Instance = this;

    public void LoadLevel() { }

    public void InitCastleControl() { }

    public void StartGamePopUp() { }

    public void InitProperty() { }

    public void GameStart() { }

    public void RetryLevel() { }

    public void NextLevel() { }
}
