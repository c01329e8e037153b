using CannonSquad.Audio;
using CannonSquad.Battle;
using CannonSquad.Config;
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.UI;
using KorvoUtils;

namespace CannonSquad.Flow;

/// <summary>
/// Lives for the whole run: loads the player record and tables once, writes the record on the frame after it
/// changed, and switches between "Home" and "Game" behind the loading window, shown for at least a second.
/// </summary>
public sealed class GameManager : SingletonComponent<GameManager>
{
    public const string HomeScene = "Home";
    public const string GameScene = "Game";

    /// <summary>Shown once a run when the store cannot save (the log says why): "the game's progress cannot be saved".</summary>
    public static string NotSavingTip => GameText.Get("tip.notSaving");

    /// <summary>Shown instead of starting a battle when no level can be played (the log says why): "the level data cannot be read".</summary>
    public static string NoLevelsTip => GameText.Get("tip.noLevels");

    [NonSerialized] public readonly List<GameRandomEvent> listRandomEvent = new();
    [NonSerialized] public SceneLoadOperation? asyncOperation;
    [NonSerialized] public bool isLoadScenes;
    [NonSerialized] public float loadScenesTime;
    [NonSerialized] public bool isInit;
    [NonSerialized] public bool isChangeLv;
    [NonSerialized] private bool pause;
    [NonSerialized] public bool notSavingTipShown;

    /// <summary>
    /// The game's one pause (the settings window, a window without the focus): game time stands still, so the
    /// units, spawner clocks, coin flights, the camera's and the cannon's travel and every scaled tween and routine
    /// stop together, and the music falls silent until the pause ends.
    /// </summary>
    public bool isPause
    {
        get => pause;
        set
        {
            if (value == pause) return;
            pause = value;
            Time.Paused = value;
            if (value) AudioManager.Instance.PauseBGM();
            else AudioManager.Instance.RemuseBGM();
        }
    }

    private readonly Action<bool> onFocusChanged;

    public GameManager() => onFocusChanged = OnFocusChanged;

    // A window without the focus pauses the game wherever the player is; it goes on when the focus comes back,
    // unless the settings are open. A run that starts without the focus starts paused.
    protected override void OnEnable()
    {
        Application.FocusChanged += onFocusChanged;
        OnFocusChanged(Application.IsFocused);
    }

    protected override void OnDisable() => Application.FocusChanged -= onFocusChanged;

    private void OnFocusChanged(bool focused) => isPause = !focused || UISetting.Shown() != null;

    /// <summary>Once per run: player data, then tables (levels that cannot be played are left out), then the random events.</summary>
    public void Init()
    {
        if (isInit) return;
        isInit = true;
        DataManager.Instance.Init();
        TableConfig.Instance.Init();
        LevelTableCheck.Run(TableConfig.Instance);
        LoadGameGfg();
    }

    public void LoadGameGfg() => listRandomEvent.Add(new GameRandomEvent(RandomEvent.SkinReward, 50));

    public GameTask LoadingHome() => Loading(HomeScene);

    /// <summary>Whether any level can be played; without one a battle has nothing to build.</summary>
    public static bool HasPlayableLevel => TableConfig.Instance.dictLevelCfgInfos.Count > 0;

    /// <summary>Loads the battle, or with no level to play says so on screen and stays where it is.</summary>
    public GameTask LoadingGame()
    {
        if (HasPlayableLevel) return Loading(GameScene);
        UIManager.Instance?.GetWindow<UIMsgTip>(true)?.Open(NoLevelsTip);
        return GameTask.CompletedTask;
    }

    /// <summary>The battle is lost: the castle stops sending enemies and the lose window opens.</summary>
    public void GameLose()
    {
        CastleControl.Instance?.ActivateOFF();
        BattleResult.RecordLoss();
        UIManager.Instance?.GetWindow<UIGameLose>(true)?.Open();
    }

    private GameTask Loading(string scene)
    {
        UIManager.Instance?.GetWindow<UIGameLoading>(true)?.Open();
        asyncOperation = SceneManager.LoadSceneAsync(scene);
        asyncOperation.AllowSceneActivation = false;
        isLoadScenes = false;
        return GameTask.CompletedTask;
    }

    private void ShowNotSavingTipOnce()
    {
        if (notSavingTipShown || KeyValueStore.Shared.NotSavingReason == null || UIManager.Instance is not { } ui) return;
        // The tip drops a message while it shows another one (a login message at the start): wait for it to finish.
        if (ui.GetWindowComponent<UIMsgTip>() is { isShow: true }) return;
        ui.GetWindow<UIMsgTip>(true)?.Open(NotSavingTip);
        notSavingTipShown = true;
    }

    // The run ends (window closed, signal, --frames): a change made in the last frame is written too.
    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (DataManager.Instance.mData != null) DataManager.Instance.CheckSave();
    }

    protected override void Update()
    {
        if (DataManager.Instance.mData != null) DataManager.Instance.CheckSave();
        ShowNotSavingTipOnce();
        if (isLoadScenes || asyncOperation == null) return;
        loadScenesTime += Time.DeltaTime;
        if (loadScenesTime > 1f && asyncOperation.Progress >= 0.9f)
        {
            loadScenesTime = 0f;
            isLoadScenes = true;
            asyncOperation.AllowSceneActivation = true;
        }
    }
}
