/*
 * Checks the static side of audio: the commands recorded for a host that makes the sound, the
 * lists of active sources and listener, the volume sum and the reset between worlds. Commands are
 * recorded at the moment of the call and only while RecordCommands is on; they pile up until
 * ClearCommands. Because AudioSystem is static, each test makes its TestHost first and works
 * inside that world.
 */
using CannonSquad.Engine.Testing;

namespace CannonSquad.Engine.Tests.Audio;

public sealed class AudioSystemTests
{
    private static AudioSource NewSource(AudioClip? clip = null)
    {
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        source.clip = clip;
        return source;
    }

    [Fact]
    public void Commands_AreRecordedOnlyForAHost_InOrder_WithTheClipAsItWasAsked()
    {
        using var host = new TestHost();
        var music = new AudioClip("music", 2f);
        var shot = new AudioClip("shot", 0.5f);
        AudioSource source = NewSource(music);
        source.loop = true;

        source.Play();
        Assert.Empty(AudioSystem.Commands);

        AudioSystem.RecordCommands = true;
        source.Play();
        // The clip is taken away after Play, yet the recorded command must still name the music:
        // it holds the clip as it was at the call.
        source.clip = null;
        source.PlayOneShot(shot, 0.5f);
        source.Pause();
        // Repeating Pause or Stop changes nothing and records nothing, so the seven calls made
        // while recording give five commands.
        source.Pause();
        source.UnPause();
        source.Stop();
        source.Stop();

        Assert.Equal(
            new[]
            {
                new AudioCommand(AudioCommandKind.Play, source, music, 1f, true),
                new AudioCommand(AudioCommandKind.PlayOneShot, source, shot, 0.5f, false),
                new AudioCommand(AudioCommandKind.Pause, source, null, 1f, false),
                new AudioCommand(AudioCommandKind.UnPause, source, null, 1f, false),
                new AudioCommand(AudioCommandKind.Stop, source, null, 1f, false),
            },
            AudioSystem.Commands);

        AudioSystem.ClearCommands();
        Assert.Empty(AudioSystem.Commands);
    }

    /// <summary>
    /// Only the source that was playing gives a Stop command; the quiet one is dropped without one.
    /// Destruction waits for the end of the frame, so the step is needed before looking.
    /// </summary>
    [Fact]
    public void DestroyingAPlayingSource_TellsTheHostToStopIt_AndDropsIt()
    {
        using var host = new TestHost();
        AudioSystem.RecordCommands = true;
        AudioSource quiet = NewSource();
        AudioSource playing = NewSource(new AudioClip("music", 2f));
        playing.Play();
        // Removes the Play command, so that the Stop is the single one left to find.
        AudioSystem.ClearCommands();

        EngineObject.Destroy(quiet.SceneObject);
        EngineObject.Destroy(playing.SceneObject);
        host.Step();

        AudioCommand stop = Assert.Single(AudioSystem.Commands);
        Assert.Equal((AudioCommandKind.Stop, playing), (stop.Kind, stop.Source));
        Assert.Empty(AudioSystem.Sources);
    }

    /// <summary>
    /// The source volume is held to 0..1 and then multiplied by the master: 0.5 x 0.5 = 0.25, 1.5
    /// counts as 1, and -1 as 0. Either mute alone brings the result to 0.
    /// </summary>
    [Theory]
    [InlineData(1f, false, false, 1f, 1f)]
    [InlineData(0.5f, false, false, 0.5f, 0.25f)]
    [InlineData(1.5f, false, false, 1f, 1f)]
    [InlineData(-1f, false, false, 1f, 0f)]
    [InlineData(1f, true, false, 1f, 0f)]
    [InlineData(1f, false, true, 1f, 0f)]
    public void EffectiveVolume_CombinesVolumeMasterAndMutes(float volume, bool sourceMute, bool globalMute, float master, float expected)
    {
        using var host = new TestHost();
        AudioSource source = NewSource();
        source.volume = volume;
        source.mute = sourceMute;
        AudioSystem.Muted = globalMute;
        AudioSystem.MasterVolume = master;
        Assert.Equal(expected, AudioSystem.EffectiveVolume(source), 5);
    }

    [Fact]
    public void ListenerAndSources_FollowWhatIsEnabled()
    {
        using var host = new TestHost();
        var camera = new SceneObject("camera");
        AudioListener listener = camera.AddComponent<AudioListener>();
        AudioSource source = camera.AddComponent<AudioSource>();
        Assert.Same(listener, AudioSystem.Listener);
        Assert.Equal(new[] { source }, AudioSystem.Sources);

        // Deactivating the object disables both components, and they leave the system at once,
        // without a step.
        camera.SetActive(false);
        Assert.Null(AudioSystem.Listener);
        Assert.Empty(AudioSystem.Sources);
    }

    [Fact]
    public void ANewWorld_StartsWithNoSourcesCommandsOrMute()
    {
        // This host is disposed at the closing brace, before the second is made. It leaves every
        // setting changed and a source playing, so anything carried over in static state shows up
        // below.
        using (var first = new TestHost())
        {
            AudioSystem.RecordCommands = true;
            AudioSystem.Muted = true;
            AudioSystem.MasterVolume = 0.2f;
            NewSource(new AudioClip("music", 1f)).Play();
        }

        using var host = new TestHost();
        Assert.False(AudioSystem.RecordCommands);
        Assert.False(AudioSystem.Muted);
        Assert.Equal(1f, AudioSystem.MasterVolume);
        Assert.Empty(AudioSystem.Sources);
        Assert.Empty(AudioSystem.Commands);
        Assert.Null(AudioSystem.Listener);
    }
}
