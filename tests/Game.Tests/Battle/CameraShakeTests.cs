/*
 * Checks that a camera shake moves the camera for a while and leaves no trace in its final
 * position. The constructor builds a main camera at a known rest position, adds the shake and
 * steps one frame; the tests then kick it, sometimes with a tween or a second kick running, and
 * compare positions.
 */
using CannonSquad.Battle;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;

namespace CannonSquad.Game.Tests.Battle;

public sealed class CameraShakeTests : IDisposable
{
    private readonly TestHost host = new(1f / 60f);
    private readonly CameraShake shake;
    private readonly Vec3 rest = new(1.25f, 26.5f, -13.75f);

    public CameraShakeTests()
    {
        var cam = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>();
        cam.Transform.Position = rest;
        shake = cam.AddComponent<CameraShake>();
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Compares without tolerance, so even a tiny rounding drift left by adding and removing the
    /// offset fails.
    /// </summary>
    private static void AssertExactly(Vec3 expected, Vec3 actual)
    {
        Assert.Equal(expected.x, actual.x);
        Assert.Equal(expected.y, actual.y);
        Assert.Equal(expected.z, actual.z);
    }

    [Theory]
    [InlineData(0.35f, 0.35f)]
    [InlineData(1.1f, 0.8f)]
    [InlineData(0.1f, 0.05f)]
    public void AShake_MovesTheCamera_ThenLeavesItExactlyAtItsRest(float strength, float seconds)
    {
        Assert.Same(shake, CameraShake.Main);
        shake.Kick(strength, seconds);
        host.Step(2);
        Assert.True((shake.Transform.Position - rest).Magnitude > 1e-3f);
        // RestPosition must exclude the shake's offset while the camera itself is displaced.
        AssertExactly(rest, shake.RestPosition);

        host.StepSeconds(seconds + 0.05f);

        Assert.False(shake.IsShaking);
        AssertExactly(rest, shake.Transform.Position);
    }

    [Fact]
    public void ACameraFlownWhileItShakes_EndsExactlyWhereItsFlightTookIt()
    {
        var end = new Vec3(-4.5f, 20f, 7.25f);
        shake.Kick(0.8f, 0.6f);
        shake.Transform.DOMove(end, 0.3f);

        // 0.7 s outlasts both the 0.3 s flight and the 0.6 s shake.
        host.StepSeconds(0.7f);

        AssertExactly(end, shake.Transform.Position);
    }

    [Fact]
    public void AWeakerKick_LeavesAStrongerShakeRunning()
    {
        shake.Kick(1f, 1f);
        host.Step(3);
        shake.Kick(0.05f, 0.1f);
        // The weak kick lasts 0.1 s, so a shake still running after 0.3 s must be the strong one.
        host.StepSeconds(0.3f);

        Assert.True(shake.IsShaking);
        host.StepSeconds(0.8f);
        AssertExactly(rest, shake.Transform.Position);
    }
}
