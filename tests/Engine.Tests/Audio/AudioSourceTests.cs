/*
 * Checks the play state of an audio source: its main clip, the one-shots laid over it, and what
 * pausing, disabling, copying and running out do to them. Nothing is heard; TestHost steps the
 * frames, and the tests read IsPlaying and Time after a known number of them. Time follows the
 * main clip alone, while IsPlaying also covers one-shots. Most lengths are multiples of the 1/8 s
 * frame, so a test can look one frame before the end and again exactly on it.
 */
using CannonSquad.Engine.Testing;

namespace CannonSquad.Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    // Frames of 1/8 s keep every sum of frame times exact.
    private const float Frame = 0.125f;

    /// <summary>
    /// The clip is assigned after the component is added, so the source has nothing to play when it
    /// is first enabled, and a test starts it with its own Play call.
    /// </summary>
    private static AudioSource NewSource(AudioClip? clip = null, bool loop = false)
    {
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        source.clip = clip;
        source.loop = loop;
        return source;
    }

    /// <summary>
    /// The frame count is 1 s / (0.125 s x pitch): 8 at pitch 1, 4 at pitch 2 and 16 at pitch 0.5.
    /// The time scales 0 and 3 leave it at 8, since playback does not follow game time.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 8)]
    [InlineData(0f, 1f, 8)]
    [InlineData(3f, 1f, 8)]
    [InlineData(1f, 2f, 4)]
    [InlineData(0f, 0.5f, 16)]
    public void MainClip_PlaysOnUnscaledTimeAtItsPitch_AndEndsAtItsLength(float timeScale, float pitch, int framesToEnd)
    {
        using var host = new TestHost(Frame);
        Time.TimeScale = timeScale;
        AudioSource source = NewSource(new AudioClip("one second", 1f));
        source.pitch = pitch;

        source.Play();
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);

        host.Step(framesToEnd - 1);
        Assert.True(source.IsPlaying);
        // The position is measured in the clip, not in elapsed time: at pitch 2, three frames give
        // 3 x 0.125 x 2 = 0.75 s.
        Assert.Equal((framesToEnd - 1) * Frame * pitch, source.Time, 4);

        host.Step();
        Assert.False(source.IsPlaying);
        // A clip that has run out goes back to position 0 and does not stay at its length.
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void LoopingClip_WrapsAroundAndKeepsPlaying()
    {
        using var host = new TestHost(Frame);
        AudioSource source = NewSource(new AudioClip("half second", 0.5f), loop: true);
        source.Play();

        // Five frames are 0.625 s, which wraps once in the 0.5 s clip and leaves 0.125 s. The 40
        // frames after that are 5 s, ten whole rounds, so the position must come out the same.
        host.Step(5);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.125f, source.Time, 4);

        host.Step(40);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.125f, source.Time, 4);
    }

    [Fact]
    public void Play_RestartsTheClip()
    {
        using var host = new TestHost(Frame);
        AudioSource source = NewSource(new AudioClip("one second", 1f));
        source.Play();
        host.Step(6);
        // Six frames in, the clip has 0.25 s left. Only a restart from 0 lets it still play seven
        // frames later and end on the eighth.
        source.Play();
        Assert.Equal(0f, source.Time);
        host.Step(7);
        Assert.True(source.IsPlaying);
        host.Step();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void OneShots_Overlap_AndTheSourcePlaysUntilTheLastEnds()
    {
        using var host = new TestHost(Frame);
        AudioSource source = NewSource();
        var longOne = new AudioClip("long", 1f);
        var shortOne = new AudioClip("short", 0.25f);

        source.PlayOneShot(longOne);
        host.Step(2);
        source.PlayOneShot(shortOne, 0.5f);
        source.PlayOneShot(shortOne);
        Assert.True(source.IsPlaying);
        // One-shots do not move Time; without a main clip it stays 0 while they sound.
        Assert.Equal(0f, source.Time);

        // The short ones end at 0.5 s, the long one at 1 s.
        host.Step(5);
        Assert.True(source.IsPlaying);
        host.Step();
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// The main clip ends after two frames and Time falls back to 0, but the 0.5 s tail keeps
    /// IsPlaying true for two frames more.
    /// </summary>
    [Fact]
    public void MainClipAndOneShots_SoundTogether()
    {
        using var host = new TestHost(Frame);
        AudioSource source = NewSource(new AudioClip("main", 0.25f));
        source.Play();
        source.PlayOneShot(new AudioClip("tail", 0.5f));
        host.Step(2);
        Assert.Equal(0f, source.Time);
        Assert.True(source.IsPlaying);
        host.Step(2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Stop_SilencesTheClipAndEveryOneShot()
    {
        using var host = new TestHost(Frame);
        AudioSource source = NewSource(new AudioClip("main", 1f), loop: true);
        source.Play();
        source.PlayOneShot(new AudioClip("shot", 1f));
        host.Step(2);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        // Further frames show that neither the loop nor the one-shot comes back after the stop.
        host.Step(2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Pause_HoldsThePosition_AndUnPauseGoesOnFromIt()
    {
        using var host = new TestHost(Frame);
        AudioSource source = NewSource(new AudioClip("one second", 1f));
        source.Play();
        source.PlayOneShot(new AudioClip("shot", 0.5f));
        host.Step(2);

        // A paused source reports that it is not playing, though it keeps its place. The 20 frames
        // are 2.5 s, longer than either sound, so a position that kept running would show.
        source.Pause();
        Assert.False(source.IsPlaying);
        host.Step(20);
        Assert.False(source.IsPlaying);
        Assert.Equal(0.25f, source.Time, 4);

        source.UnPause();
        Assert.True(source.IsPlaying);
        // From 0.25 s, five frames lead to 0.875 s and the sixth reaches the end at 1 s.
        host.Step(5);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.875f, source.Time, 4);
        host.Step();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Disabling_Stops_AndEnablingPlaysAgainWhenPlayOnAwake()
    {
        using var host = new TestHost(Frame);
        AudioSource source = NewSource(new AudioClip("one second", 1f));
        source.Play();
        host.Step(2);

        source.SceneObject.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.DoesNotContain(source, AudioSystem.Sources);

        // Enabling starts the clip from 0 instead of going on from 0.25 s. It happens because
        // playOnAwake is on unless cleared, as the second half of the test does before it enables
        // the source again.
        source.SceneObject.SetActive(true);
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        Assert.Contains(source, AudioSystem.Sources);

        source.Enabled = false;
        source.playOnAwake = false;
        source.Enabled = true;
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void PlayingADisabledSource_IsIgnoredWithAWarning()
    {
        using var host = new TestHost(Frame);
        AudioSource source = NewSource(new AudioClip("one second", 1f));
        source.playOnAwake = false;
        source.Enabled = false;

        source.Play();
        source.PlayOneShot(source.clip);
        Assert.False(source.IsPlaying);
        // Play and PlayOneShot each give one warning, and neither throws.
        Assert.Equal(2, host.Logs.Count(LogLevel.Warning));
    }

    /// <summary>
    /// The two calls differ on purpose: Play without a clip is silent, while PlayOneShot with null
    /// logs a warning.
    /// </summary>
    [Fact]
    public void NoClip_PlaysNothing_AndAOneShotWithoutClipWarns()
    {
        using var host = new TestHost(Frame);
        AudioSource source = NewSource();
        source.Play();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, host.Logs.Count(LogLevel.Warning));
        source.PlayOneShot(null);
        Assert.False(source.IsPlaying);
        Assert.Equal(1, host.Logs.Count(LogLevel.Warning));
    }

    [Fact]
    public void PlayClipAtPoint_MakesAPlacedObject_ThatGoesAwayWhenTheClipEnds()
    {
        using var host = new TestHost(Frame);
        // With game time frozen, the carrier object can only go away if its removal follows the
        // unscaled time of the clip.
        Time.TimeScale = 0f;
        AudioSource.PlayClipAtPoint(new AudioClip("boom", 0.5f), new Vec3(1, 2, 3), 0.75f);

        SceneObject carrier = Assert.Single(SceneManager.ActiveScene.GetRootObjects());
        AudioSource source = carrier.GetComponent<AudioSource>()!;
        Assert.Equal(new Vec3(1, 2, 3), carrier.Transform.Position);
        Assert.Equal(0.75f, source.volume);
        Assert.True(source.IsPlaying);

        // The 0.5 s clip lasts four frames. The object must still exist after three and be gone
        // after five, so the exact frame of its removal is left open.
        host.Step(3);
        Assert.True(carrier.IsValid());
        host.Step(2);
        Assert.False(carrier.IsValid());
        Assert.Empty(SceneManager.ActiveScene.GetRootObjects());
        Assert.Empty(AudioSystem.Sources);
    }

    [Fact]
    public void ACopiedSource_KeepsItsSettings_ButNotThePlayState()
    {
        using var host = new TestHost(Frame);
        var clip = new AudioClip("music", 2f);
        AudioSource original = NewSource(clip, loop: true);
        original.volume = 0.4f;
        original.pitch = 1.5f;
        original.mute = true;
        // Left on, playOnAwake could start the copy by itself, and the check that the play state
        // is not copied would fail for another reason.
        original.playOnAwake = false;
        original.Play();

        AudioSource copy = EngineObject.Instantiate(original);
        Assert.Same(clip, copy.clip);
        Assert.Equal((0.4f, 1.5f, true, true), (copy.volume, copy.pitch, copy.loop, copy.mute));
        Assert.False(copy.IsPlaying);
        Assert.True(original.IsPlaying);
    }
}
