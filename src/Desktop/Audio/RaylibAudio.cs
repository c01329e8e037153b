using CannonSquad.Engine;
using Raylib_cs;

namespace CannonSquad.Desktop;

/// <summary>
/// Makes the engine's audio audible through raylib: once a frame it carries out the queued play and stop commands
/// and follows every source's volume, pitch and mute. Without a sound device the game runs silently.
/// </summary>
public sealed class RaylibAudio : IDisposable
{
    private static readonly object Refused = new();

    private readonly List<ClipSounds> uploaded = new();
    private readonly Random takes = new();
    private readonly List<AudioClip> uploadedClips = new();
    private bool ready;

    private RaylibAudio()
    {
    }

    /// <summary>Whether a sound device is open.</summary>
    public bool IsReady => ready;

    /// <summary>Opens the sound device. Call after the frame loop exists, whose start resets the engine's audio.</summary>
    public static RaylibAudio Init()
    {
        var audio = new RaylibAudio();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitAudioDevice();
        // Without a device raylib still hands out streams, so only the device says whether sound is possible.
        audio.ready = Raylib.IsAudioDeviceReady();
        if (!audio.ready) Log.Warning("No audio device; the game runs silently");
        AudioSystem.RecordCommands = audio.ready;
        return audio;
    }

    /// <summary>Carries out this frame's commands and follows the sources; call once after each engine frame.</summary>
    public void Update()
    {
        if (!ready) return;
        IReadOnlyList<AudioCommand> commands = AudioSystem.Commands;
        for (int i = 0; i < commands.Count; i++) Apply(commands[i]);
        AudioSystem.ClearCommands();

        IReadOnlyList<AudioSource> sources = AudioSystem.Sources;
        for (int i = 0; i < sources.Count; i++)
            if (sources[i].HostHandle is SourceVoices voices) voices.Sync(sources[i]);
        for (int i = 0; i < uploaded.Count; i++) uploaded[i].UpdateMusic();
    }

    private void Apply(in AudioCommand command)
    {
        AudioSource source = command.Source;
        var voices = source.HostHandle as SourceVoices;
        switch (command.Kind)
        {
            case AudioCommandKind.Play:
            case AudioCommandKind.PlayOneShot:
                AudioClip? chosen = command.Kind == AudioCommandKind.PlayOneShot ? OneTakeOf(command.Clip) : command.Clip;
                ClipSounds? clip = chosen != null ? Upload(chosen) : null;
                // A source already gone by the end of its frame needs no sound.
                if (clip == null || !source.IsValid()) return;
                if (voices == null)
                {
                    voices = new SourceVoices();
                    source.HostHandle = voices;
                }
                float volume = AudioSystem.EffectiveVolume(source);
                float pitch = SourceVoices.DevicePitch(source);
                if (command.Kind == AudioCommandKind.Play) voices.Play(clip, command.Loop, volume, pitch);
                else voices.PlayOneShot(clip, command.VolumeScale, volume, pitch);
                break;
            case AudioCommandKind.Stop:
                voices?.Stop();
                break;
            case AudioCommandKind.Pause:
                voices?.Pause(true);
                break;
            case AudioCommandKind.UnPause:
                voices?.Pause(false);
                break;
        }
    }

    // One of a clip's takes, at random; sound only, so the game's own random numbers are left alone.
    private AudioClip? OneTakeOf(AudioClip? clip)
    {
        if (clip == null || clip.Variants.Count == 0) return clip;
        int take = takes.Next(clip.Variants.Count + 1);
        return take == 0 ? clip : clip.Variants[take - 1];
    }

    private ClipSounds? Upload(AudioClip clip)
    {
        if (clip.HostHandle is ClipSounds known) return known;
        // A clip the device refused is not offered to it again.
        if (clip.HostHandle == Refused) return null;
        ClipSounds? sounds = ClipSounds.Upload(clip);
        clip.HostHandle = sounds ?? Refused;
        uploadedClips.Add(clip);
        if (sounds != null) uploaded.Add(sounds);
        return sounds;
    }

    /// <summary>Releases every uploaded clip and closes the device.</summary>
    public void Dispose()
    {
        foreach (ClipSounds sounds in uploaded) sounds.Dispose();
        uploaded.Clear();
        foreach (AudioClip clip in uploadedClips) clip.HostHandle = null;
        uploadedClips.Clear();
        foreach (AudioSource source in AudioSystem.Sources) source.HostHandle = null;
        AudioSystem.RecordCommands = false;
        AudioSystem.ClearCommands();
        if (ready) Raylib.CloseAudioDevice();
        ready = false;
    }
}
