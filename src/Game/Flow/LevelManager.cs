using CannonSquad.Audio;
using CannonSquad.Battle;
using CannonSquad.Config;
using CannonSquad.Content;
using CannonSquad.Content.Meshes;
using CannonSquad.Engine;
using CannonSquad.UI;
using KorvoEvents;
using KorvoUtils;

namespace CannonSquad.Flow;

/// <summary>
/// The battle scene's director: builds the level for the player's level number (segments, join piece, sky),
/// then sets up the castle and the cannon, shows the window before play and derives the unit stats; starts the
/// battle on the start button and rebuilds the level for a retry.
/// </summary>
public sealed class LevelManager : Behaviour
{
    public const string ShowSkinRdKey = "ShowSkinRD";
    public const string LastShowSkinIndexKey = "LastShowSkinIndex";

    /// <summary>Where the join piece sits from the first segment's placement.</summary>
    public static readonly Vec3 JoinPieceOffset = new(0f, -1f, -15.5f);
    public static readonly Vec3 WaterGroundPosition = new(0f, -2.5f, 120f);

    private static readonly WorldLocal<LevelManager?> instancePerWorld = new();
    public static LevelManager? Instance { get => instancePerWorld.Value; private set => instancePerWorld.Value = value; }

    private static readonly WorldLocal<int?> levelToPlayPerWorld = new();
    /// <summary>
    /// A level to play instead of the player's (<c>--level N</c>, for testing and for level authors); the player's
    /// progress is not touched, though a win still raises it as usual.
    /// </summary>
    public static int? LevelToPlay { get => levelToPlayPerWorld.Value; set => levelToPlayPerWorld.Value = value; }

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

    private readonly GlobalDelegate onPropertyChange;

    public LevelManager() => onPropertyChange = InitProperty;

    protected override void Awake()
    {
        Instance = this;
        // Started straight into the battle (tests, --scene Game), the run's data is not loaded yet.
        GameManager.Instance.Init();
        AudioManager.Instance.PlayBGM(AudioName.BattleBgm, 0.4f);
        Camera? main = Camera.Main;
        if (main != null)
        {
            defauleCameraPosition = main.Transform.Position;
            defauleCameraRotate = main.Transform.Rotation;
        }
        baseGeneralProperty = Resources.Load<NPCProperty>("ScriptableObjects/General") ?? new NPCProperty();
        baseGiantProperty = Resources.Load<NPCProperty>("ScriptableObjects/Giant") ?? new NPCProperty();
        LoadLevel();
    }

    protected override void OnEnable()
    {
        Log.Info("OnEnable");
        GlobalEvent.Addlistener(GameEvents.OnPropertyChange, onPropertyChange);
    }

    protected override void OnDisable()
    {
        Log.Info("OnDisable");
        GlobalEvent.Removelistener(GameEvents.OnPropertyChange, onPropertyChange);
    }

    public void LoadLevel()
    {
        UIManager.Instance?.GetWindow<UIGameLoading>(true)?.Open();
        isCanAttackBase = false;
        isBaseCoinFly = false;
        if (!GameManager.HasPlayableLevel)
        {
            // Reached by starting in this scene: back home, which says so, instead of an endless loading screen.
            Log.Error("There are no levels to play: the level table is empty");
            GameManager.Instance.LoadingHome();
            return;
        }
        levelCfg = TableConfig.Instance.GetLevelCfg(LevelToPlay ?? DataManager.Instance.Lv);
        (string folder, string join, string sky) = StyleOf(levelCfg.gameStyle);
        if (levelCfg.gameStyle == 3 && !decorateGround.IsValid())
        {
            SceneObject? water = Resources.Load<SceneObject>(Scenery.WaterMain);
            if (water != null) decorateGround = Instantiate(water, WaterGroundPosition, Quat.Identity);
        }

        var placed = new List<SceneObject>();
        for (int i = 0; i < levelCfg.nodeNameAry.Length && i < TbGameNodeInfo.Map1.Count; i++)
        {
            bool last = i == levelCfg.nodeNameAry.Length - 1;
            string path = (last ? "EndNode/" : "GameNode/") + folder + levelCfg.nodeNameAry[i];
            SceneObject? segment = Resources.Load<SceneObject>(path);
            if (segment == null)
            {
                Log.Error($"Level {levelCfg.id}: the segment {path} does not exist");
                continue;
            }
            NodePosInfo place = TbGameNodeInfo.Map1[i];
            SceneObject node = Instantiate(segment, place.position, place.GetRotate(), mapParent?.Transform);
            node.Name = "Node" + i;
            placed.Add(node);
        }
        if (mapParent != null) TrackJoins.Build(mapParent.Transform, placed, TerrainOf(levelCfg.gameStyle));

        SceneObject? joinPiece = Resources.Load<SceneObject>(Scenery.JoinPointFolder + join);
        if (joinPiece != null)
            Instantiate(joinPiece, TbGameNodeInfo.Map1[0].position + JoinPieceOffset, Quat.Identity, mapParent?.Transform);

        CommonFun.ChangedSkyBox(Resources.Load<Material>(SkyTextures.Folder + sky));
        Scenery.Light(levelCfg.gameStyle);
        CommonFun.DelayCallback(InitCastleControl, 0.5f);
    }

    /// <summary>The terrain of a scenery style (1 grass, 2 sand, 3 water); other styles fall back to grass.</summary>
    public static TerrainStyle TerrainOf(int gameStyle) => gameStyle switch
    {
        2 => TerrainStyle.Sand,
        3 => TerrainStyle.Water,
        _ => TerrainStyle.Grass,
    };

    /// <summary>The segment folder, the join piece and the sky of a scenery style; other styles fall back to grass.</summary>
    public static (string Folder, string Join, string Sky) StyleOf(int gameStyle) => gameStyle switch
    {
        2 => ("Sand/", Scenery.SandJoin, Scenery.SandSky),
        3 => ("Water/", Scenery.WaterJoin, Scenery.SeaSky),
        _ => ("Grass/", Scenery.GrassJoin, Scenery.GrassSky),
    };

    public void InitCastleControl()
    {
        if (!this.IsValid()) return;
        CastleControl? castle = CastleControl.Instance;
        castle?.Init(Transform);
        SceneObject? cannonTemplate = Resources.Load<SceneObject>("Cannon");
        SceneObject? point = castle?.GetCannonPoint();
        if (cannonTemplate != null && point != null)
            Instantiate(cannonTemplate, point.Transform.Position, Quat.LookRotation(point.Transform.Forward), mapParent?.Transform);
        else Log.Error("The cannon could not be placed: its template or the first cannon point is missing");
        UIManager.Instance?.GetWindow<UIGameLoading>(true)?.Close();
        UIManager.Instance?.GetWindow<UIGameRes>(true)?.Open();
        StartGamePopUp();
        InitProperty();
    }

    /// <summary>Which window comes before play, at a level's first node only: the skin try-out every 2 or 3 levels, else the upgrade offer.</summary>
    public void StartGamePopUp()
    {
        int rd = KeyValueStore.Shared.GetInt(ShowSkinRdKey, 2);
        int last = KeyValueStore.Shared.GetInt(LastShowSkinIndexKey, 0);
        int lv = DataManager.Instance.Lv;
        int node = CastleControl.Instance?.index ?? 0;
        CommandQueue queue = CommandQueue.Get(this);
        if (lv - last == rd && node == 0)
        {
            KeyValueStore.Shared.SetInt(LastShowSkinIndexKey, lv);
            KeyValueStore.Shared.SetInt(ShowSkinRdKey, MyRandom.Range(2, 4));
            queue.Push(PreLevelWindows.OpenSkinTryOut);
        }
        else if (node == 0)
        {
            ModelManager.Instance?.InitSkinModel();
            if (lv <= 0 && UINewPlayer.IsFirstBattle())
                queue.Push(PreLevelWindows.OpenTutorial).Push(PreLevelWindows.ShowStartHint);
            else if (lv <= 0) ActivateGameButton.Instance?.ShowHandAnim();
            else
                queue.Push(command =>
                {
                    // The window completes the command when it closes.
                    PreLevelWindows.OpenUpgrade(command);
                    ActivateGameButton.Instance?.ShowHandAnim();
                });
        }
        // A later node offers nothing: the boost chosen for the level holds (a new offer would take it back), the
        // try-out keeps its model, and the cannon's arrival shows the start hint.
        queue.DoCommand();
    }

    public void InitProperty()
    {
        Log.Info("InitProperty");
        NPCProperty b = baseGeneralProperty;
        float moveUp = gameAddUpProperty.moveSpeedPercent;
        // The cannon bought at home adds its health to every unit, beside the skin's and the boost's bonuses.
        float cannonHp = CannonUpgrade.Current.hp * 0.01f;
        skinTypeSO = new NPCProperty();
        int skinId = SkinShop.ForStats();
        if (skinId > 0 && TableConfig.Instance.dictSkinInfos.TryGetValue(skinId, out SkinInfo? s))
        {
            skinTypeSO.health = b.health + b.health * (s.hp * 0.01f) + b.health * cannonHp;
            skinTypeSO.speed = b.speed + b.speed * (s.speed * 0.01f);
            skinTypeSO.damage = b.damage + b.damage * (s.hurt * 0.01f);
            skinTypeSO.speed += skinTypeSO.speed * moveUp;
        }
        generalLvProperty = LevelStats(b, moveUp, cannonHp);
        giantLvProperty = LevelStats(baseGiantProperty, moveUp, cannonHp);
    }

    private static NPCProperty LevelStats(NPCProperty b, float moveUp, float cannonHp) => new()
    {
        type = b.type,
        damage = b.damage,
        health = b.health + b.health * cannonHp,
        speed = b.speed + b.speed * moveUp,
    };

    public void GameStart()
    {
        CastleControl.Instance?.ActivateEnemy();
        CannonControls.Instance?.UnLockCannon();
    }

    public void RetryLevel()
    {
        UIManager.Instance?.GetWindow<UIGameLoading>(true)?.Open();
        gameAddUpProperty = new GameAddUpProperty();
        if (SpawnManager.Instance is { } spawns) spawns.spawnScore = 0;
        ModelManager.Instance?.ClearModel();
        SpawnManager.Instance?.RemoveAllRecordNpc();
        CannonControls.Instance?.UnLockCannon();
        if (CastleControl.Instance is { } castle) castle.index = 0;
        Rebuild();
    }

    public void NextLevel()
    {
        gameAddUpProperty = new GameAddUpProperty();
        DataManager.Instance.RaiseLevel();
        if (SpawnManager.Instance is { } spawns) spawns.spawnScore = 0;
        SpawnManager.Instance?.RemoveAllRecordNpc();
        CannonControls.Instance?.LockCannon();
        if (CastleControl.Instance is { } castle) castle.index = 0;
        Rebuild();
    }

    // The shared tail of a retry and of the next level: clear the track, show the start button, reset the camera.
    private void Rebuild()
    {
        if (mapParent != null)
            foreach (Transform child in mapParent.Transform.Children.ToArray())
                Destroy(child.SceneObject);
        ActivateGameButton.Instance?.SetActive(true);
        if (Camera.Main is { } main)
        {
            Tweens.Kill(main.Transform);
            // A flight to the next node still under way would carry the camera off the rebuilt level.
            main.GetComponent<CameraSetDepth>()?.StopAllRoutines();
            main.Transform.Position = defauleCameraPosition;
            main.Transform.Rotation = defauleCameraRotate;
        }
        LoadLevel();
    }
}
