/*
 * Checks how a particle effect ends: when it stops emitting, when it counts as stopped, and what
 * it then does. Each test opens a host with 0.125 s frames, makes an effect, steps the host and
 * compares state and the number of stop reports. An emission rate of 8 therefore gives one
 * particle per frame, so particle counts can be read straight from frame counts. The host has to
 * exist before the effect is made and is disposed when the test ends.
 */
using CannonSquad.Engine.Testing;

namespace CannonSquad.Engine.Tests.Particles;

public sealed class ParticleStopTests
{
    [Fact]
    public void SingleCycle_EndsEmittingAfterItsDuration_AndStopsWhenTheLastParticleDies()
    {
        // The values are exact binary fractions, so sums of frame times carry no rounding error:
        // the 1 s duration is exactly 8 frames and the 0.5 s lifetime exactly 4.
        using var host = new TestHost(0.125f);
        int stops = 0;
        ParticleEffect e = Effects.Make(e =>
        {
            e.loop = false;
            e.duration = 1f;
            e.emissionRate = 8f;
            e.startLifetime = 0.5f;
        });
        e.OnStopped += _ => stops++;

        // At the end of the duration emission is over, but the effect still counts as playing
        // because particles are left.
        host.Step(8);
        Assert.False(e.IsEmitting);
        Assert.True(e.IsPlaying);
        Assert.True(e.IsAlive());

        // The last particle, born in frame 8, lives four more frames.
        host.Step(3);
        Assert.Equal(1, e.ParticleCount);
        Assert.Equal(0, stops);
        host.Step();
        Assert.Equal(0, e.ParticleCount);
        Assert.False(e.IsPlaying);
        Assert.False(e.IsAlive());
        Assert.Equal(1, stops);

        // Further frames must not report the same stop again.
        host.Step(10);
        Assert.Equal(1, stops);
    }

    /// <summary>
    /// The C# event fires for all four actions, while the message counted by the listener arrives
    /// for Callback alone. Disable leaves a valid but inactive object; Destroy leaves an invalid
    /// one.
    /// </summary>
    [Theory]
    [InlineData(ParticleStopAction.None, true, true, 0)]
    [InlineData(ParticleStopAction.Disable, false, true, 0)]
    [InlineData(ParticleStopAction.Destroy, false, false, 0)]
    [InlineData(ParticleStopAction.Callback, true, true, 1)]
    public void StopAction_IsCarriedOutOnce_AfterTheStopCallback(ParticleStopAction action, bool activeAfter, bool validAfter, int messages)
    {
        using var host = new TestHost(0.125f);
        int stops = 0;
        ParticleEffect e = Effects.Make(e =>
        {
            e.loop = false;
            e.duration = 0.25f;
            e.emissionRate = 0f;
            e.bursts = new[] { new ParticleBurst(0f, 3) };
            e.startLifetime = 0.25f;
            e.stopAction = action;
        });
        var listener = e.SceneObject.AddComponent<StopListener>();
        // Held in a local so that the object's state can still be asked for after Destroy has
        // taken it away.
        SceneObject o = e.SceneObject;
        e.OnStopped += stopped =>
        {
            Assert.Same(e, stopped);
            stops++;
        };

        // The burst comes in the first frame. Duration and lifetime are two frames each, so six
        // frames in all are more than enough for the stop.
        host.Step(1);
        Assert.Equal(3, e.ParticleCount);
        host.Step(5);

        Assert.Equal(1, stops);
        Assert.Equal(activeAfter, o.ActiveSelf);
        Assert.Equal(validAfter, o.IsValid());
        Assert.Equal(messages, listener.stops);
    }

    [Fact]
    public void StoppedLoop_IsNotPlayingAtOnce_ReportsWhenItsParticlesAreGone_AndCanPlayAgain()
    {
        using var host = new TestHost(0.125f);
        int stops = 0;
        ParticleEffect e = Effects.Make(e =>
        {
            e.emissionRate = 8f;
            e.startLifetime = 0.5f;
        });
        e.OnStopped += _ => stops++;
        host.Step(8);
        Assert.True(e.IsPlaying);

        // Stop without clear ends playing and emitting at once but leaves the living particles.
        // The newest was born in frame 8, so the report comes four frames later, not from within
        // Stop.
        e.Stop();
        Assert.False(e.IsPlaying);
        Assert.False(e.IsEmitting);
        Assert.True(e.IsAlive());
        host.Step(3);
        Assert.Equal(0, stops);
        host.Step();
        Assert.Equal(1, stops);

        e.Play();
        Assert.True(e.IsPlaying);
        host.Step(2);
        Assert.Equal(2, e.ParticleCount);
        // Clearing removes the particles immediately, yet the second report is looked for after
        // one more frame.
        e.Stop(clear: true);
        Assert.Equal(0, e.ParticleCount);
        host.Step();
        Assert.Equal(2, stops);
    }

    [Fact]
    public void Play_WhilePlaying_GoesOnUndisturbed()
    {
        using var host = new TestHost(0.125f);
        ParticleEffect e = Effects.Make(e => e.duration = 1f);
        host.Step(3);

        // A restart would set the time back to 0; three frames of 0.125 s give 0.375.
        e.Play();

        Assert.Equal(0.375f, e.PlaybackTime);
    }

    [Fact]
    public void PlayOnAwake_StartsAgainEachTimeTheObjectIsActivated_AndDeactivationClears()
    {
        using var host = new TestHost(0.125f);
        ParticleEffect e = Effects.Make(e => e.emissionRate = 8f);
        host.Step(4);
        Assert.Equal(4, e.ParticleCount);

        // Deactivation empties the effect without a call to Stop, and activation starts it from
        // time 0 without a call to Play.
        e.SceneObject.SetActive(false);
        Assert.Equal(0, e.ParticleCount);
        Assert.False(e.IsPlaying);
        e.SceneObject.SetActive(true);
        Assert.True(e.IsPlaying);
        Assert.Equal(0f, e.PlaybackTime);
    }

    [Fact]
    public void WithoutPlayOnAwake_NothingHappensUntilPlay()
    {
        using var host = new TestHost(0.125f);
        ParticleEffect e = Effects.Make(e =>
        {
            e.playOnAwake = false;
            e.emissionRate = 8f;
        });
        host.Step(4);
        Assert.False(e.IsPlaying);
        Assert.Equal(0, e.ParticleCount);

        e.Play();
        host.Step(4);
        Assert.Equal(4, e.ParticleCount);
    }

    /// <summary>
    /// The parent emits nothing itself, so whatever is alive below it belongs to the child. That is
    /// why IsAlive differs with and without children after the parent alone is stopped.
    /// </summary>
    [Fact]
    public void PlayStopAndClear_ReachChildEffects_UnlessToldNot()
    {
        using var host = new TestHost(0.125f);
        ParticleEffect parent = Effects.Make(e =>
        {
            e.playOnAwake = false;
            e.emissionRate = 0f;
        }, "glow");
        ParticleEffect child = Effects.Make(e =>
        {
            e.playOnAwake = false;
            e.emissionRate = 8f;
        }, "sparks", parent.Transform);

        parent.Play(withChildren: false);
        Assert.False(child.IsPlaying);
        parent.Play();
        Assert.True(child.IsPlaying);
        host.Step(2);

        parent.Stop(withChildren: false);
        Assert.True(child.IsPlaying);
        Assert.True(parent.IsAlive());
        Assert.False(parent.IsAlive(withChildren: false));
        // Clear takes the child's particles; the later Stop is what ends its playing.
        parent.Clear();
        Assert.Equal(0, child.ParticleCount);
        parent.Stop(clear: true);
        Assert.False(child.IsPlaying);
        Assert.False(parent.IsAlive());
    }

    [Fact]
    public void ThrowingStopCallback_IsLogged_AndTheStopActionStillRuns()
    {
        using var host = new TestHost(0.125f);
        ParticleEffect e = Effects.Make(e =>
        {
            e.loop = false;
            e.duration = 0.125f;
            e.emissionRate = 0f;
            e.stopAction = ParticleStopAction.Disable;
        });
        // With no particles and a duration of one frame, two frames bring the effect to its stop,
        // where this exception must not keep the Disable action from running.
        e.OnStopped += _ => throw new InvalidOperationException("bad listener");

        host.Step(2);

        Assert.True(host.Logs.Contains("bad listener", LogLevel.Error));
        Assert.False(e.SceneObject.ActiveSelf);
    }
}
