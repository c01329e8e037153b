/*
 * Plays music through one looping source and effects through a second source as overlapping
 * one-shots, both added in Awake, which must run before any play call. Awake also reads the two
 * stored switches and passes the sound switch on to AudioSourceCtrl, which mutes the scene
 * objects' own sources. Effects are refused while sound is off, whereas music keeps running muted,
 * so that switching it on again is heard at once. Update counts down the effects that may not
 * overlap themselves.
 */
using System.Collections;
using CannonSquad.Engine;
using KorvoUtils;

namespace CannonSquad.Audio;

/// <summary>
/// One looping music track and any number of overlapping sound effects, loaded by name from "audio/bgm/" and
/// "audio/se/", with the player's music and sound switches kept in the store.
/// </summary>
public sealed class AudioManager : SingletonComponent<AudioManager>
{
    public const string PATH_SE = "audio/se/";
    public const string PATH_BGM = "audio/bgm/";
    public const string KeyCanPlaySound = "_can_play_sound";
    public const string KeyCanPlayMusic = "_can_play_music";
    public const string KeySeVolume = "_audio_se_volume";
    public const string KeyBgmVolume = "_audio_bgm_volume";

    [NonSerialized] public AudioSource? curAudioSE;
    [NonSerialized] public AudioSource? curAudioBGM;
    /// <summary>
    /// The clip last asked for by PlayBGM or Play; null after a failed load.
    /// </summary>
    [NonSerialized] public AudioClip? audioClip;
    public string curMusicName = "";
    public float volumeSE = 1f;
    public float volumeBGM = 1f;
    public bool canPlaySound = true;
    public bool canPlayMusic = true;
    /// <summary>
    /// Seconds left for each effect started with onlyOnceStay; while its name is here, another such
    /// call is ignored.
    /// </summary>
    [NonSerialized] public readonly Dictionary<string, float> _cacheTags = new(StringComparer.Ordinal);
    [NonSerialized] private readonly List<string> names = new();

    protected override void Awake()
    {
        KeyValueStore store = KeyValueStore.Shared;
        canPlaySound = ReadSwitch(store, KeyCanPlaySound);
        canPlayMusic = ReadSwitch(store, KeyCanPlayMusic);
        // The stored volumes are read, then the factors go back to 1: nothing in the game sets them.
        volumeSE = store.GetFloat(KeySeVolume, 1f);
        volumeBGM = store.GetFloat(KeyBgmVolume, 1f);
        volumeSE = 1f;
        volumeBGM = 1f;
        curAudioSE = SceneObject.AddComponent<AudioSource>();
        curAudioSE.playOnAwake = false;
        curAudioSE.loop = false;
        curAudioBGM = SceneObject.AddComponent<AudioSource>();
        curAudioBGM.playOnAwake = false;
        curAudioBGM.loop = true;
        AudioSourceCtrl.IsMuteAll = !canPlaySound;
    }

    // A switch is stored as 1 (on) or 0 (off); anything else is a store edited by hand, read as the default, on.
    private static bool ReadSwitch(KeyValueStore store, string key)
    {
        int value = store.GetInt(key, 1);
        if (value is 0 or 1) return value == 1;
        Log.Warning($"The store's {key} is {value}, neither 0 nor 1; it is read as 1 (on)");
        return true;
    }

    protected override void Update()
    {
        if (_cacheTags.Count == 0) return;
        float dt = Time.DeltaTime;
        names.Clear();
        // The keys are copied to a reused list because the loop removes and rewrites entries of
        // the dictionary.
        names.AddRange(_cacheTags.Keys);
        foreach (string name in names)
        {
            float left = _cacheTags[name];
            // A negative time is skipped, so such an entry never runs out.
            if (left < 0f) continue;
            left -= dt;
            // A 0.5 s clip with 0.2 s frames goes to 0.3, then 0.1, then below zero, and may start
            // again.
            if (left <= 0f) _cacheTags.Remove(name);
            else _cacheTags[name] = left;
        }
    }

    public void PlayBGM(string name, float volume = 1f, bool fade = false, float fadeTime = 1f)
    {
        curMusicName = name;
        audioClip = Resources.Load<AudioClip>(PATH_BGM + name);
        AudioSource source = curAudioBGM!;
        source.clip = audioClip;
        source.volume = volumeBGM * volume;
        source.Play();
        if (fade)
        {
            // The target level is read before the volume drops to 0: with volumeBGM 1 and volume
            // 0.6, the fade climbs from 0 to 0.6.
            float level = source.volume;
            source.volume = 0f;
            Tweens.To(() => source.volume, v => source.volume = v, level, fadeTime).SetTarget(source);
        }
        // The track starts even with music off, only muted, so SetMusicOpen(true) can reveal it.
        if (!canPlayMusic) source.mute = true;
    }

    public void StopBGM(bool fade = false, float fadeTime = 1f)
    {
        AudioSource source = curAudioBGM!;
        if (fade)
        {
            // The source stops and the name clears only when the fade ends; until then
            // curMusicName still names the track.
            Tweens.To(() => source.volume, v => source.volume = v, 0f, fadeTime).SetTarget(source).OnComplete(() =>
            {
                source.Stop();
                curMusicName = "";
            });
            return;
        }
        source.Stop();
        curMusicName = "";
    }

    /// <summary>Plays an effect once; with <paramref name="onlyOnceStay"/> an effect still sounding is not started again.</summary>
    public void Play(string name, float volume = 1f, bool onlyOnceStay = false)
    {
        if (!canPlaySound || volumeSE <= 0f) return;
        AudioClip? clip = Resources.Load<AudioClip>(PATH_SE + name);
        audioClip = clip;
        if (clip == null)
        {
            Log.Warning("Audio Loaded Failed:" + name);
            return;
        }
        if (onlyOnceStay)
        {
            // Checked after loading, since a new entry needs the clip's length. Calls without
            // onlyOnceStay neither read nor write entries, so they overlap freely.
            if (_cacheTags.ContainsKey(name)) return;
            _cacheTags[name] = clip.Length;
        }
        curAudioSE!.PlayOneShot(clip, volume);
    }

    public void PlayAtPoint(string name, Vec3 position)
    {
        if (!canPlaySound || volumeSE <= 0f) return;
        AudioClip? clip = Resources.Load<AudioClip>(PATH_SE + name);
        // A missing clip is skipped here without a warning.
        if (clip != null) AudioSource.PlayClipAtPoint(clip, position);
    }

    public void DelayPlay(float delay, string name, float volume = 1f)
    {
        // The switch is tested now and again by Play after the delay, so switching sound off
        // meanwhile cancels the effect.
        if (canPlaySound) StartRoutine(After(delay, () => Play(name, volume, false)));
    }

    public void DelayPlayAtPoint(float delay, string name, Vec3 position)
    {
        if (canPlaySound) StartRoutine(After(delay, () => PlayAtPoint(name, position)));
    }

    private static IEnumerator After(float delay, Action action)
    {
        yield return new WaitForSeconds(delay);
        action();
    }

    public void SetSoundOpen(bool open)
    {
        canPlaySound = open;
        KeyValueStore.Shared.SetInt(KeyCanPlaySound, open ? 1 : 0);
        // The flag serves components enabled later; the event below reaches those enabled now.
        // Both take mute, the inverse of open.
        AudioSourceCtrl.IsMuteAll = !open;
        AudioSourceCtrl.onSoundSettings?.Invoke(!open);
    }

    /// <summary>Allows or forbids music from now on; <paramref name="canResume"/> is kept for callers and has no effect.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0060", Justification = "Kept for callers")]
    public void SetMusicOpen(bool open, bool canResume = true)
    {
        canPlayMusic = open;
        KeyValueStore.Shared.SetInt(KeyCanPlayMusic, open ? 1 : 0);
        // With no clip yet the source is left alone; PlayBGM applies the switch when a track
        // starts.
        if (curAudioBGM?.clip != null) curAudioBGM.mute = !open;
    }

    public void PauseBGM()
    {
        volumeBGM = 1f;
        if (curAudioBGM == null) return;
        // Muting, not stopping, lets the track run on silently.
        curAudioBGM.mute = true;
    }

    public void RemuseBGM()
    {
        volumeBGM = 1f;
        // Unmutes only if the player's music switch is on.
        if (curAudioBGM != null) curAudioBGM.mute = !canPlayMusic;
    }

    public void StopSE() => curAudioSE?.Stop();

    public void StopAll()
    {
        StopBGM(false);
        StopSE();
    }

    public bool IsPlayingSE() => curAudioSE != null && curAudioSE.IsPlaying;
}
