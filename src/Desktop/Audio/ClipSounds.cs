using System.Runtime.InteropServices;
using CannonSquad.Content.Sound;
using CannonSquad.Engine;
using Raylib_cs;

namespace CannonSquad.Desktop;

/// <summary>
/// A clip uploaded to the device: its sound and up to <see cref="MaxVoices"/> aliases of it, so one-shots of the
/// same clip overlap, and, once a source loops it, a music stream that loops without a gap.
/// </summary>
internal sealed unsafe class ClipSounds : IDisposable
{
    public const int MaxVoices = 8;

    private readonly AudioClip clip;
    private readonly List<Voice> voices = new(MaxVoices);
    private readonly byte[] wav;
    private byte* streamData;
    private Music music;
    private bool hasMusic;
    private long lendings;

    private ClipSounds(AudioClip clip, byte[] wav, Sound sound)
    {
        this.clip = clip;
        this.wav = wav;
        voices.Add(new Voice(sound, isAlias: false));
    }

    /// <summary>The source whose looping clip the music stream plays; null when it is free.</summary>
    public SourceVoices? MusicOwner { get; private set; }

    /// <summary>Uploads a clip; null (with a warning) when the device refuses it.</summary>
    public static ClipSounds? Upload(AudioClip clip)
    {
        byte[] wav = WavFile.Encode(clip);
        Wave wave = Raylib.LoadWaveFromMemory(".wav", wav);
        Sound sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        if (!Raylib.IsSoundValid(sound))
        {
            Log.Warning($"Audio clip {clip.Name} could not be loaded on the device");
            return null;
        }
        return new ClipSounds(clip, wav, sound);
    }

    /// <summary>A voice for <paramref name="owner"/>: a free one, a new alias, or else the one lent longest ago.</summary>
    public Voice Lend(SourceVoices owner)
    {
        Voice? chosen = null;
        foreach (Voice v in voices)
        {
            if (v.IsAvailable)
            {
                chosen = v;
                break;
            }
        }
        if (chosen == null && voices.Count < MaxVoices)
        {
            chosen = new Voice(Raylib.LoadSoundAlias(voices[0].Sound), isAlias: true);
            voices.Add(chosen);
        }
        if (chosen == null)
        {
            chosen = voices[0];
            foreach (Voice v in voices)
                if (v.LentAt < chosen.LentAt) chosen = v;
        }
        chosen.Release();
        chosen.Owner = owner;
        chosen.LentAt = ++lendings;
        return chosen;
    }

    /// <summary>Starts the looping stream for <paramref name="owner"/>, taking it from any source that had it.</summary>
    public bool StartMusic(SourceVoices owner, float volume, float pitch)
    {
        if (!hasMusic && !LoadMusic()) return false;
        MusicOwner = owner;
        Raylib.StopMusicStream(music);
        Raylib.SetMusicVolume(music, volume);
        Raylib.SetMusicPitch(music, pitch);
        Raylib.PlayMusicStream(music);
        return true;
    }

    public void SetMusic(float volume, float pitch)
    {
        Raylib.SetMusicVolume(music, volume);
        Raylib.SetMusicPitch(music, pitch);
    }

    public void PauseMusic(bool pause)
    {
        if (pause) Raylib.PauseMusicStream(music);
        else Raylib.ResumeMusicStream(music);
    }

    public void StopMusic()
    {
        if (hasMusic) Raylib.StopMusicStream(music);
        MusicOwner = null;
    }

    /// <summary>Refills the stream's buffers; once a frame.</summary>
    public void UpdateMusic()
    {
        if (MusicOwner != null) Raylib.UpdateMusicStream(music);
    }

    private bool LoadMusic()
    {
        // The stream decodes from this memory while it plays, so it lives outside the managed heap until unloaded.
        streamData = (byte*)NativeMemory.Alloc((nuint)wav.Length);
        wav.CopyTo(new Span<byte>(streamData, wav.Length));
        fixed (byte* fileType = ".wav\0"u8)
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)fileType, streamData, wav.Length);
        if (!Raylib.IsMusicValid(music))
        {
            Log.Warning($"Audio clip {clip.Name} could not be streamed on the device");
            NativeMemory.Free(streamData);
            streamData = null;
            return false;
        }
        music.Looping = true;
        hasMusic = true;
        return true;
    }

    public void Dispose()
    {
        if (hasMusic)
        {
            Raylib.StopMusicStream(music);
            Raylib.UnloadMusicStream(music);
            hasMusic = false;
        }
        if (streamData != null)
        {
            NativeMemory.Free(streamData);
            streamData = null;
        }
        // Aliases share the first sound's samples, so they go first.
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            Raylib.StopSound(voices[i].Sound);
            if (voices[i].IsAlias) Raylib.UnloadSoundAlias(voices[i].Sound);
            else Raylib.UnloadSound(voices[i].Sound);
        }
        voices.Clear();
        MusicOwner = null;
    }
}
