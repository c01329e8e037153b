using CannonSquad.Audio;
using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>
/// The music and sound buttons of a settings panel: each click flips the audio manager's switch, and the
/// <see cref="UIFrameIndex"/> below each button shows it (1 on, 0 off). The store is saved when the panel goes.
/// </summary>
public sealed class UISettingButton : Behaviour
{
    public const string ClickSound = AudioName.BtnClick;

    public Button? mToggleMusic;
    public Button? mToggleSound;

    // Kept for panels that have them; not wired.
    public Button? mToggleVibration;
    public Button? mButtonRestore;

    [NonSerialized] private bool musicOpen;
    [NonSerialized] private bool soundOpen;

    /// <summary>Whether music may play; writing it switches the audio manager and the music button's picture.</summary>
    public bool MusicOpen
    {
        get => musicOpen;
        set
        {
            musicOpen = value;
            AudioManager.Instance.SetMusicOpen(value, true);
            ShowState(mToggleMusic, value);
        }
    }

    /// <summary>Whether sounds may play; writing it switches the audio manager and the sound button's picture.</summary>
    public bool SoundOpen
    {
        get => soundOpen;
        set
        {
            soundOpen = value;
            AudioManager.Instance.SetSoundOpen(value);
            ShowState(mToggleSound, value);
        }
    }

    protected override void Start()
    {
        AudioManager audio = AudioManager.Instance;
        MusicOpen = audio.canPlayMusic;
        SoundOpen = audio.canPlaySound;
        mToggleMusic?.onClick.AddListener(OnMusicClick);
        mToggleSound?.onClick.AddListener(OnSoundClick);
    }

    protected override void OnDestroy() => KeyValueStore.Shared.Save();

    private void OnMusicClick()
    {
        AudioManager.Instance.Play(ClickSound);
        MusicOpen = !musicOpen;
    }

    private void OnSoundClick()
    {
        AudioManager.Instance.Play(ClickSound);
        SoundOpen = !soundOpen;
        // The first click sound was muted while sound was off.
        if (soundOpen) AudioManager.Instance.Play(ClickSound);
    }

    private static void ShowState(Button? button, bool on)
    {
        UIFrameIndex? frame = button.IsValid() ? button.GetComponentInChildren<UIFrameIndex>(includeInactive: true) : null;
        if (frame != null) frame.index = on ? 1 : 0;
    }
}
