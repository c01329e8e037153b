using CannonSquad.Engine;

namespace CannonSquad.Audio;

/// <summary>A scene object's own sound source with a list of clips; it follows the global sound switch.</summary>
public sealed class AudioSourceCtrl : Behaviour
{
    private static readonly WorldLocal<bool> isMuteAllPerWorld = new();
    /// <summary>True while the player has switched sound off.</summary>
    public static bool IsMuteAll
    {
        get => isMuteAllPerWorld.Value;
        set => isMuteAllPerWorld.Value = value;
    }

    private static readonly WorldLocal<Action<bool>?> onSoundSettingsPerWorld = new();
    /// <summary>The enabled components' mute handlers, called with mute on a switch change.</summary>
    public static Action<bool>? onSoundSettings
    {
        get => onSoundSettingsPerWorld.Value;
        set => onSoundSettingsPerWorld.Value = value;
    }

    public AudioSource? audioSource;
    public List<AudioClip> clips = new();
    public bool multiPlay;
    public bool autoPlay = true;
    public float randomPitch;
    [NonSerialized] public float initalPitch = 1f;

    protected override void Awake()
    {
        audioSource ??= GetComponent<AudioSource>();
        if (audioSource == null) return;
        if (IsMuteAll) audioSource.mute = true;
        initalPitch = audioSource.pitch;
    }

    protected override void OnEnable()
    {
        onSoundSettings += OnSoundSettings;
        if (audioSource != null) audioSource.mute = IsMuteAll;
    }

    protected override void OnDisable() => onSoundSettings -= OnSoundSettings;

    private void OnSoundSettings(bool mute)
    {
        if (audioSource.IsValid()) audioSource.mute = mute;
    }

    /// <summary>Plays the first clip of that name on the own source; none: nothing.</summary>
    // A plain loop: sources play every shot and every hit, so the look-up must not allocate.
    private AudioClip? Find(string name)
    {
        for (int i = 0; i < clips.Count; i++)
            if (clips[i].Name == name) return clips[i];
        return null;
    }

    public void Play(string name)
    {
        if (audioSource == null) return;
        AudioClip? clip = Find(name);
        if (clip == null) return;
        if (multiPlay)
        {
            audioSource.PlayOneShot(clip);
            return;
        }
        audioSource.clip = clip;
        audioSource.Play();
    }
}
