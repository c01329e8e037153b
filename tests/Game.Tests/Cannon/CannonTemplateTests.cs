/*
 * Checks what registering the cannon template and building its animator controller produce,
 * without running a battle. Two tests register the template inside a TestHost and load it back by
 * path: one inspects the loaded object and the parts its CannonControls refers to, the other a
 * rotated copy. The third needs no host, because it builds the controller directly and reads its
 * parameter, default state and clip events.
 */
using CannonSquad.Battle;
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;

namespace CannonSquad.Game.Tests.Cannon;

public sealed class CannonTemplateTests
{
    [Fact]
    public void TheTemplate_WiresEveryPartTheCannonUses()
    {
        using var host = new TestHost();
        CannonTemplate.Register();
        SceneObject root = Resources.Load<SceneObject>(CannonTemplate.Path)!;
        CannonControls cannon = root.GetComponent<CannonControls>()!;

        Assert.Equal(BattleLayers.Cannon, root.Layer);
        BoxCollider body = root.GetComponent<BoxCollider>()!;
        Assert.False(body.isTrigger);
        Assert.Equal(RigidbodyType.Kinematic, root.GetComponent<Rigidbody>()!.bodyType);
        // Comparing by reference ties a field to the object at one child path, so a field wired to
        // another child of the same type fails. The NotNull fields further down are only checked
        // for being set.
        Assert.Same(root.GetComponent<Animator>(), cannon.animator);
        Assert.Same(root.Transform.Find("vehicle")!.SceneObject, cannon.vehicle);
        Assert.Same(root.Transform.Find("spawnPosition")!.SceneObject, cannon.spawnPosition);
        Assert.Same(root.Transform.Find("ChargeBar/chargeIcon")!.GetComponent<SpriteRenderer>(), cannon.chargeIcon);
        Assert.Same(root.Transform.Find("ChargeBar/finishChargeIcon")!.GetComponent<SpriteRenderer>(), cannon.finishChargeIcon);
        Assert.NotNull(cannon.maxChargeEft);
        Assert.NotNull(cannon.maxLight);
        Assert.NotNull(cannon.boomSpriteRender);
        Assert.NotNull(cannon.sandEft);
        Assert.NotNull(cannon.moveLineEft);
        Assert.NotNull(cannon.fireTips);
        Assert.Same(root.GetComponent<CannonSquad.Audio.AudioSourceCtrl>(), cannon.audioCtrl);
        Assert.Equal(CannonTemplate.MeshName, root.Transform.Find("vehicle/Mesh")!.GetComponent<MeshFilter>()!.mesh!.Name);
    }

    [Fact]
    public void Placed_TheBarrelAndTheShotsPointUpTheTrack()
    {
        using var host = new TestHost();
        CannonTemplate.Register();
        // The 30 degree yaw takes forward off the world axes, so a barrel or spawn point that kept
        // a world heading instead of turning with the cannon would fail.
        SceneObject copy = EngineObject.Instantiate(Resources.Load<SceneObject>(CannonTemplate.Path)!, Vec3.Zero, Quat.Euler(0f, 30f, 0f));
        Vec3 forward = copy.Transform.Forward;
        Vec3 barrel = copy.Transform.Find("vehicle/Mesh")!.Forward;
        Transform shots = copy.GetComponent<CannonControls>()!.spawnPosition!.Transform;
        Assert.True(Vec3.Distance(forward, barrel) < 1e-4f, $"barrel {barrel}, cannon {forward}");
        Assert.True(Vec3.Distance(forward, shots.Forward) < 1e-4f);
        // The dot product with the unit forward vector is the distance of the spawn point ahead of
        // the cannon's origin.
        Assert.True(Vec3.Dot(shots.Position - copy.Transform.Position, forward) > CannonTemplate.Muzzle.z);
    }

    [Fact]
    public void TheFireLoop_HasOneShotAndOneFlashAPass_AtSixPassesASecond()
    {
        AnimatorController controller = CannonAnimations.Build();
        Assert.Equal(AnimatorParameterType.Bool, controller.Parameters.Single(p => p.Name == CannonControls.FireParameter).Type);
        Assert.Equal(CannonAnimations.IdleState, controller.DefaultState!.Name);
        AnimationClip clip = controller.States.Single(s => s.Name == CannonAnimations.FireState).Clip!;
        Assert.True(clip.Loop);
        // A looping pass of 1/6 s with a single SpawnProjectile event gives six shots a second; a
        // second such event would double the rate.
        Assert.Equal(1f / 6f, clip.Length, 5);
        Assert.Single(clip.Events, e => e.FunctionName == nameof(CannonControls.SpawnProjectile));
        Assert.Single(clip.Events, e => e.FunctionName == nameof(CannonControls.PlayBoomAnim));
    }
}
