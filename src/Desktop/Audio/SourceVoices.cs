using CannonSquad.Engine;
using Raylib_cs;

namespace CannonSquad.Desktop;

/// <summary>What one engine source sounds on the device: its main clip (a voice, or a clip's music stream when it loops) and its one-shots.</summary>
internal sealed class SourceVoices
{
    private readonly List<Voice> oneShots = new();
    private Voice? main;
    private ClipSounds? music;

    public bool Paused { get; private set; }

    public void Play(ClipSounds clip, bool loop, float volume, float pitch)
    {
        StopMain();
        Paused = false;
        if (loop)
        {
            if (clip.StartMusic(this, volume, pitch)) music = clip;
            return;
        }
        main = clip.Lend(this);
        oneShots.Remove(main);
        main.Apply(volume, pitch);
        Raylib.PlaySound(main.Sound);
    }

    public void PlayOneShot(ClipSounds clip, float volumeScale, float volume, float pitch)
    {
        Voice voice = clip.Lend(this);
        // A voice lent again to the same source was its finished main clip or an earlier one-shot.
        if (main == voice) main = null;
        voice.VolumeScale = volumeScale;
        voice.Apply(volume, pitch);
        Raylib.PlaySound(voice.Sound);
        // Everything on a paused source waits for it to go on.
        if (Paused) Raylib.PauseSound(voice.Sound);
        if (!oneShots.Contains(voice)) oneShots.Add(voice);
    }

    public void Stop()
    {
        StopMain();
        foreach (Voice v in oneShots)
            if (v.Owner == this) v.Release();
        oneShots.Clear();
        Paused = false;
    }

    public void Pause(bool pause)
    {
        if (Paused == pause) return;
        Paused = pause;
        if (main != null && main.Owner == this) Toggle(main.Sound, pause);
        if (music != null && music.MusicOwner == this) music.PauseMusic(pause);
        foreach (Voice v in oneShots)
            if (v.Owner == this) Toggle(v.Sound, pause);
    }

    /// <summary>Follows the source's volume and pitch, and lets finished voices go. Once a frame.</summary>
    public void Sync(AudioSource source)
    {
        float volume = AudioSystem.EffectiveVolume(source);
        float pitch = DevicePitch(source);
        if (main != null)
        {
            if (main.Owner != this) main = null;
            else if (!Paused && !Raylib.IsSoundPlaying(main.Sound))
            {
                main.Release();
                main = null;
            }
            else main.Apply(volume, pitch);
        }
        if (music != null)
        {
            if (music.MusicOwner != this) music = null;
            else music.SetMusic(volume, pitch);
        }
        int kept = 0;
        for (int i = 0; i < oneShots.Count; i++)
        {
            Voice v = oneShots[i];
            if (v.Owner != this) continue;
            if (!Paused && !Raylib.IsSoundPlaying(v.Sound))
            {
                v.Release();
                continue;
            }
            v.Apply(volume, pitch);
            oneShots[kept++] = v;
        }
        if (kept < oneShots.Count) oneShots.RemoveRange(kept, oneShots.Count - kept);
    }

    /// <summary>The device cannot play at pitch 0; the engine then holds the clip still, so a crawl is close enough.</summary>
    public static float DevicePitch(AudioSource source) => Math.Clamp(source.pitch, 0.05f, 4f);

    private void StopMain()
    {
        if (main != null && main.Owner == this) main.Release();
        main = null;
        if (music != null && music.MusicOwner == this) music.StopMusic();
        music = null;
    }

    private static void Toggle(Sound sound, bool pause)
    {
        if (pause) Raylib.PauseSound(sound);
        else Raylib.ResumeSound(sound);
    }
}
