namespace CannonSquad.Engine;

/// <summary>
/// What is to be heard, as the host sees it: the enabled State.Sources, the queue of play and stop State.Commands the host
/// drains each frame, and the global mute and master volume. Headless, nothing drains the queue, so State.Commands are
/// only recorded once a host turns <see cref="RecordCommands"/> on.
/// </summary>
public static class AudioSystem
{
    private static AudioState State => EngineWorld.Current.Audio;

    /// <summary>Silences everything without touching the State.Sources' own settings.</summary>
    public static bool Muted { get => State.Muted; set => State.Muted = value; }

    /// <summary>Factor on every source's volume, 0..1.</summary>
    public static float MasterVolume
    {
        get => State.MasterVolume;
        set => State.MasterVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The enabled State.Sources, in the order they were enabled.</summary>
    public static IReadOnlyList<AudioSource> Sources => State.Sources;

    /// <summary>The most recently enabled listener, or null.</summary>
    public static AudioListener? Listener => State.Listeners.Count > 0 ? State.Listeners[^1] : null;

    /// <summary>Set by a host that plays sound; it must then drain <see cref="Commands"/> every frame.</summary>
    public static bool RecordCommands { get => State.RecordCommands; set => State.RecordCommands = value; }

    /// <summary>Commands since the host last called <see cref="ClearCommands"/>, oldest first.</summary>
    public static IReadOnlyList<AudioCommand> Commands => State.Commands;

    public static void ClearCommands() => State.Commands.Clear();

    /// <summary>The gain a source sounds at: its volume times the master volume, 0 when it or everything is muted.</summary>
    public static float EffectiveVolume(AudioSource source) =>
        Muted || source.mute ? 0f : Math.Clamp(source.volume, 0f, 1f) * MasterVolume;

    internal static void Record(in AudioCommand command)
    {
        AudioState state = State;
        if (state.RecordCommands) state.Commands.Add(command);
    }

    internal static void AddSource(AudioSource source)
    {
        if (!State.Sources.Contains(source)) State.Sources.Add(source);
    }

    internal static void RemoveSource(AudioSource source) => State.Sources.Remove(source);

    internal static void AddListener(AudioListener listener)
    {
        if (!State.Listeners.Contains(listener)) State.Listeners.Add(listener);
    }

    internal static void RemoveListener(AudioListener listener) => State.Listeners.Remove(listener);
}
