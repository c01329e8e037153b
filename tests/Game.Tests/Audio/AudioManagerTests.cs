/*
 * Exercises the sound manager against a scripted host: sound and music switches, their stored
 * values, effects that refuse to overlap themselves, and background music. The constructor
 * registers one short effect and one long music clip, then each test takes AudioManager.Instance.
 * Stored settings have to be written before that first access, because the manager reads them when
 * it is created.
 */
using CannonSquad.Audio;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;

namespace CannonSquad.Game.Tests.Audio;

public sealed class AudioManagerTests : IDisposable
{
    /// <summary>
    /// Frames of 0.1 s make the clip times easy to count: the 0.45 s coin clip is over after five
    /// frames.
    /// </summary>
    private readonly TestHost host = new(frameSeconds: 0.1f);

    public AudioManagerTests()
    {
        Resources.Register(AudioManager.PATH_SE + AudioName.Coin, new AudioClip(AudioName.Coin, 0.45f));
        Resources.Register(AudioManager.PATH_BGM + AudioName.BattleBgm, new AudioClip(AudioName.BattleBgm, 15f));
        // These two settings belong to the type, not to a control, so they are put back to a known
        // state before each test.
        AudioSourceCtrl.IsMuteAll = false;
        AudioSourceCtrl.onSoundSettings = null;
    }

    public void Dispose() => host.Dispose();

    private static AudioSourceCtrl Ctrl()
    {
        var o = new SceneObject("ctrl");
        // The object stays inactive until both components are on it, so the control becomes active
        // with its AudioSource already present.
        o.SetActive(false);
        o.AddComponent<AudioSource>();
        var c = o.AddComponent<AudioSourceCtrl>();
        o.SetActive(true);
        return c;
    }

    [Fact]
    public void SwitchingSoundOff_MutesEveryControl_SilencesEffects_AndIsStored()
    {
        AudioManager am = AudioManager.Instance;
        AudioSourceCtrl before = Ctrl();
        am.SetSoundOpen(false);
        Assert.True(before.audioSource!.mute);
        // A control made while sound is off must start muted too, not just those that existed when
        // the switch was thrown.
        Assert.True(Ctrl().audioSource!.mute);
        // The fallback of 1 means a switch that was never stored would read as on and fail here.
        Assert.Equal(0, KeyValueStore.Shared.GetInt(AudioManager.KeyCanPlaySound, 1));
        am.Play(AudioName.Coin);
        Assert.False(am.IsPlayingSE());
        am.SetSoundOpen(true);
        Assert.False(before.audioSource!.mute);
    }

    /// <summary>
    /// Values 7 and -1 count as on with one warning; 0 and 1 are taken as they are, without a
    /// warning.
    /// </summary>
    [Theory]
    [InlineData(AudioManager.KeyCanPlaySound, 7, true, 1)]
    [InlineData(AudioManager.KeyCanPlayMusic, -1, true, 1)]
    [InlineData(AudioManager.KeyCanPlayMusic, 0, false, 0)]
    [InlineData(AudioManager.KeyCanPlaySound, 1, true, 0)]
    public void AStoredSwitch_OtherThan0Or1_IsReadAsOn_WithOneWarningNamingIt(string key, int stored, bool on, int warnings)
    {
        KeyValueStore.Shared.SetInt(key, stored);
        AudioManager am = AudioManager.Instance;
        Assert.Equal(on, key == AudioManager.KeyCanPlaySound ? am.canPlaySound : am.canPlayMusic);
        var said = host.Logs.Messages(LogLevel.Warning).Where(m => m.Contains(key, StringComparison.Ordinal)).ToList();
        Assert.Equal(warnings, said.Count);
        if (warnings > 0) Assert.Contains($"is {stored}", said[0]);
    }

    [Fact]
    public void OnlyOnceStay_PlaysOnceWhileTheClipSounds()
    {
        AudioManager am = AudioManager.Instance;
        am.Play(AudioName.Coin, 1f, onlyOnceStay: true);
        am.Play(AudioName.Coin, 1f, onlyOnceStay: true);
        // Two requests leave a single tag while the clip sounds; the tag goes once the 0.45 s clip
        // has ended, within the 0.5 s stepped below.
        Assert.Single(am._cacheTags);
        host.StepSeconds(0.5f);
        Assert.Empty(am._cacheTags);
        am.Play("Missing");
        Assert.True(host.Logs.Contains("Audio Loaded Failed:Missing", LogLevel.Warning));
    }

    [Fact]
    public void MusicSwitchedOff_StillStartsMuted_AndUnmutesWhenSwitchedOn()
    {
        AudioManager am = AudioManager.Instance;
        am.SetMusicOpen(false);
        am.PlayBGM(AudioName.BattleBgm, 0.4f);
        Assert.Equal(AudioName.BattleBgm, am.curMusicName);
        Assert.True(am.curAudioBGM!.mute);
        // Music that is switched off still plays, only muted, so switching it on needs no restart.
        Assert.True(am.curAudioBGM.IsPlaying);
        Assert.Equal(0.4f, am.curAudioBGM.volume, 4);
        am.SetMusicOpen(true);
        Assert.False(am.curAudioBGM.mute);
        am.StopBGM();
        Assert.Equal("", am.curMusicName);
    }

    [Fact]
    public void StoredSwitches_AreReadWhenCreated()
    {
        KeyValueStore.Shared.SetInt(AudioManager.KeyCanPlayMusic, 0);
        KeyValueStore.Shared.SetFloat(AudioManager.KeySeVolume, 0.2f);
        AudioManager am = AudioManager.Instance;
        Assert.False(am.canPlayMusic);
        Assert.True(am.canPlaySound);
        // The stored effects volume of 0.2 is not taken over: volumeSE is 1 after creation.
        Assert.Equal(1f, am.volumeSE);
    }
}
