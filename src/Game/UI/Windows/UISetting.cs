using CannonSquad.Audio;
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Flow;

namespace CannonSquad.UI;

/// <summary>
/// The settings window: the sound and music switches (index 0 on, 1 off), the version, and the agreement and
/// privacy pages. While it is open the game is paused; in battle it is also the pause menu: continue, restart
/// the level (counted neither won nor lost), home (the level unchanged), and the new player's help. Its
/// language button turns to the next language, kept in the store.
/// </summary>
public sealed class UISetting : Behaviour
{
    public const string BattleMenuName = "BattleMenu";
    public const string LanguageRowName = "RowLanguage";
    public const string LanguageButton = "LanguageSwitch";
    public static string PausedText => GameText.Get("setting.paused");

    public UISwitchChild? scSound;
    public UISwitchChild? scMusic;
    public Text? txtVersion;

    /// <summary>The pause menu's part, shown in battle only.</summary>
    public SceneObject? battleMenu;

    /// <summary>Open and not on its way out.</summary>
    [NonSerialized] public bool isOpen;

    /// <summary>The settings of the scene's window manager when they are open, else null.</summary>
    public static UISetting? Shown() => UIManager.Instance?.GetWindowComponent<UISetting>() is { isOpen: true } shown ? shown : null;

    /// <summary>The keys that open and close the settings: Esc, and a gamepad's Start.</summary>
    public static bool ToggleKeyDown() => Input.GetKeyDown(KeyCode.Escape) || Input.GetKeyDown(KeyCode.GamepadStart);

    /// <summary>Opens the settings, or closes them when they are open (the Esc key).</summary>
    public static void Toggle()
    {
        if (Shown() is { } shown) shown.Close();
        else UIManager.Instance?.GetWindow<UISetting>(true)?.Open();
    }

    protected override void Start()
    {
        UIManager.AddBtnListener(SceneObject);
        if (txtVersion != null) txtVersion.text = Application.Version;
    }

    public void Open()
    {
        isOpen = true;
        SceneObject.SetActive(true);
        Transform.SetAsLastSibling();
        GetComponent<UIPopAnimate>()?.PopStart();
        AudioManager audio = AudioManager.Instance;
        if (scSound != null) scSound.index = audio.canPlaySound ? 0 : 1;
        if (scMusic != null) scMusic.index = audio.canPlayMusic ? 0 : 1;
        battleMenu?.SetActive(InBattle);
        GameManager.Instance.isPause = true;
    }

    private static bool InBattle => LevelManager.Instance.IsValid();

    public void OnBtnClick(SceneObject node)
    {
        AudioManager.Instance.Play(AudioName.Click, 1f);
        if (!isOpen) return;
        switch (node.Name)
        {
            case "SoundSwitch" when scSound != null:
                scSound.index = scSound.index == 0 ? 1 : 0;
                AudioManager.Instance.SetSoundOpen(scSound.index == 0);
                break;
            case "MusicSwitch" when scMusic != null:
                scMusic.index = scMusic.index == 0 ? 1 : 0;
                AudioManager.Instance.SetMusicOpen(scMusic.index == 0, true);
                break;
            case LanguageButton:
                // Every open screen re-reads its words at once; the choice is kept in the store.
                GameText.Choose(GameText.Next(GameText.Language));
                break;
            case "BtnYinSi":
                PageLinks.OpenPrivacy();
                break;
            case "BtnYongHu":
                PageLinks.OpenAgreement();
                break;
            case "BtnClose":
            case "BtnContinue":
                Close();
                break;
            case "BtnRestart" when InBattle:
                // A fresh copy of the battle scene: the same level from its start, nothing of this try kept.
                Close();
                GameManager.Instance.LoadingGame();
                break;
            case "BtnHome" when InBattle:
                Close();
                GameManager.Instance.LoadingHome();
                break;
            case "BtnHelp":
                UIManager.Instance?.GetWindow<UINewPlayer>(true)?.Open();
                break;
        }
    }

    public void Close()
    {
        if (!isOpen) return;
        isOpen = false;
        GetComponent<UIPopAnimate>()?.PopEnd();
        // A window without the focus keeps the game paused (and the music silent) until the focus comes back.
        GameManager.Instance.isPause = !Application.IsFocused;
    }
}
