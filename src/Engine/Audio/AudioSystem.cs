namespace CannonSquad.Engine;

/// <summary>
/// What is to be heard, as the host sees it: the enabled sources, the queue of play and stop commands the host
/// drains each frame, and the global mute and master volume. Headless, nothing drains the queue, so commands are
/// only recorded once a host turns <see cref="RecordCommands"/> on.
/// </summary>
public static class AudioSystem
{
    private static readonly List<AudioSource> sources = new();
    private static readonly List<AudioListener> listeners = new();
    private static readonly List<AudioCommand> commands = new();
    private static float masterVolume = 1f;

    /// <summary>Silences everything without touching the sources' own settings.</summary>
    public static bool Muted { get; set; }

    /// <summary>Factor on every source's volume, 0..1.</summary>
    public static float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The enabled sources, in the order they were enabled.</summary>
    public static IReadOnlyList<AudioSource> Sources => sources;

    /// <summary>The most recently enabled listener, or null.</summary>
    public static AudioListener? Listener => listeners.Count > 0 ? listeners[^1] : null;

    /// <summary>Set by a host that plays sound; it must then drain <see cref="Commands"/> every frame.</summary>
    public static bool RecordCommands { get; set; }

    /// <summary>Commands since the host last called <see cref="ClearCommands"/>, oldest first.</summary>
    public static IReadOnlyList<AudioCommand> Commands => commands;

    public static void ClearCommands() => commands.Clear();

    /// <summary>The gain a source sounds at: its volume times the master volume, 0 when it or everything is muted.</summary>
    public static float EffectiveVolume(AudioSource source) =>
        Muted || source.mute ? 0f : Math.Clamp(source.volume, 0f, 1f) * masterVolume;

    internal static void Record(in AudioCommand command)
    {
        if (RecordCommands) commands.Add(command);
    }

    internal static void AddSource(AudioSource source)
    {
        if (!sources.Contains(source)) sources.Add(source);
    }

    internal static void RemoveSource(AudioSource source) => sources.Remove(source);

    internal static void AddListener(AudioListener listener)
    {
        if (!listeners.Contains(listener)) listeners.Add(listener);
    }

    internal static void RemoveListener(AudioListener listener) => listeners.Remove(listener);

    internal static void Reset()
    {
        sources.Clear();
        listeners.Clear();
        commands.Clear();
        Muted = false;
        masterVolume = 1f;
        RecordCommands = false;
    }
}
