/*
 * Tests the tweens that move, turn, scale, punch, shake, jump and lead a Transform along a path.
 * Make builds the objects, the host steps frames of 1/64 s, and Near compares vectors that pick up
 * rounding on the way. Where a tween must land exactly on its end or return to its start, Equals
 * is used instead. The last test checks that the tweens carry the transform as their target, which
 * is what Tweens.Kill and IsTweening look for.
 */
using CannonSquad.Engine.Testing;

namespace CannonSquad.Engine.Tests.Tweening;

public sealed class TransformTweenTests
{
    /// <summary>
    /// Exact in binary, so 32 steps are half a second with no remainder and a tween ends on the
    /// expected step.
    /// </summary>
    private const float Frame = 1f / 64f;

    /// <summary>
    /// Compares by distance, not axis by axis. A NaN in either vector fails too, since no
    /// comparison with NaN is true.
    /// </summary>
    private static void Near(Vec3 expected, Vec3 actual, float tolerance = 1e-4f)
    {
        Assert.True((expected - actual).Magnitude <= tolerance, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// A child must begin at its parent's origin in local space; the local path test counts its
    /// first leg from there.
    /// </summary>
    private static Transform Make(string name, Transform? parent = null)
    {
        var o = new SceneObject(name);
        if (parent != null) o.Transform.SetParent(parent, false);
        return o.Transform;
    }

    [Fact]
    public void MovesAndScales_WorkInWorldOrLocalSpace_AndSingleAxesLeaveTheOthers()
    {
        using var host = new TestHost(Frame);
        Transform parent = Make("parent");
        parent.LocalPosition = new Vec3(10f, 0f, 0f);
        parent.LocalScale = new Vec3(2f, 2f, 2f);
        Transform world = Make("world", parent), local = Make("local", parent), axes = Make("axes", parent), scaled = Make("scaled");
        axes.LocalPosition = new Vec3(1f, 2f, 3f);

        world.DOMove(new Vec3(12f, 0f, 0f), 0.5f);
        local.DOLocalMove(new Vec3(1f, 2f, 3f), 0.5f);
        axes.DOMoveY(0f, 0.5f);
        axes.DOLocalMoveZ(-1f, 0.5f);
        scaled.DOScale(3f, 0.5f);
        // The delay lets the whole scale reach 3 first. Started together, the two tweens would
        // both write x.
        scaled.DOScaleX(0.5f, 0.25f).SetDelay(0.5f);
        host.Step(64);

        // The parent sits at x = 10 with scale 2, so world 12 is local (12 - 10) / 2 = 1, and
        // local (1, 2, 3) is world (12, 4, 6). The single-axis tweens leave x of the third child
        // at 1.
        Near(new Vec3(1f, 0f, 0f), world.LocalPosition);
        Near(new Vec3(12f, 4f, 6f), local.Position);
        Near(new Vec3(1f, -0f, -1f), axes.LocalPosition);
        Assert.Equal(new Vec3(0.5f, 3f, 3f), scaled.LocalScale);
    }

    /// <summary>
    /// A turn to 360 degrees ends where it began, so the final rotation cannot tell the modes
    /// apart. The test therefore looks at the forward direction after every quarter second.
    /// </summary>
    [Fact]
    public void FastBeyond360_MakesAFullTurn_WhileFastTakesTheShortestWay()
    {
        using var host = new TestHost(Frame);
        Transform turner = Make("turner"), shortcut = Make("shortcut"), still = Make("still");
        turner.DOLocalRotate(new Vec3(0f, 360f, 0f), 1f, RotateMode.FastBeyond360).SetEase(Ease.Linear);
        shortcut.DOLocalRotate(new Vec3(0f, 270f, 0f), 1f).SetEase(Ease.Linear);
        still.DOLocalRotate(new Vec3(0f, 360f, 0f), 1f).SetEase(Ease.Linear);

        var forwards = new List<Vec3>();
        for (int quarter = 0; quarter < 4; quarter++)
        {
            host.Step(16);
            forwards.Add(turner.Forward);
            // The short way to 270 degrees is 90 degrees backwards, so at half time it stands at
            // -45 degrees, facing left and forward in equal parts.
            if (quarter == 1) Near(new Vec3(-MathF.Sqrt(0.5f), 0f, MathF.Sqrt(0.5f)), shortcut.Forward);
            Near(Vec3.Forward, still.Forward);
        }
        // Forward passes through 90, 180, 270 and 360 degrees: a true full turn.
        Near(Vec3.Right, forwards[0]);
        Near(Vec3.Back, forwards[1]);
        Near(Vec3.Left, forwards[2]);
        Near(Vec3.Forward, forwards[3]);
        Assert.True(turner.LocalRotation == Quat.Identity);
        Assert.True(shortcut.LocalRotation == Quat.Euler(0f, 270f, 0f));
    }

    [Fact]
    public void AxisAddModes_TurnAboutTheParentsOrTheObjectsOwnAxes()
    {
        using var host = new TestHost(Frame);
        Transform byWorld = Make("world"), byLocal = Make("local");
        // Tipped by 90 degrees about x, so that the object's own up axis no longer matches the
        // world's. Without this both modes would give the same result.
        byWorld.LocalRotation = Quat.Euler(90f, 0f, 0f);
        byLocal.LocalRotation = Quat.Euler(90f, 0f, 0f);
        Vec3 down = byWorld.Forward, ownUp = byLocal.Up;
        byWorld.DOLocalRotate(new Vec3(0f, 90f, 0f), 0.5f, RotateMode.WorldAxisAdd);
        byLocal.DOLocalRotate(new Vec3(0f, 90f, 0f), 0.5f, RotateMode.LocalAxisAdd);
        host.Step(32);

        // Forward now lies along the world's y axis, so a turn about that axis leaves it alone and
        // moves only right. The local turn keeps the object's own up and swings forward by 90
        // degrees, a distance of about 1.41.
        Near(down, byWorld.Forward);
        Near(new Vec3(0f, 0f, -1f), byWorld.Right);
        Near(ownUp, byLocal.Up);
        Assert.True(Vec3.Distance(down, byLocal.Forward) > 1f);
    }

    [Fact]
    public void QuaternionAndRelativeRotations_EndWhereTheySay()
    {
        using var host = new TestHost(Frame);
        Transform parent = Make("parent");
        parent.LocalRotation = Quat.Euler(0f, 45f, 0f);
        Transform q = Make("q", parent), relative = Make("relative");
        Quat target = Quat.AngleAxis(120f, new Vec3(1f, 1f, 0f));
        // A world rotation: the parent's 45 degrees must be cancelled out for the child to end on
        // it.
        q.DORotateQuaternion(target, 0.5f);
        Tweens.Sequence()
            .Append(relative.DOLocalRotate(new Vec3(0f, 90f, 0f), 0.25f).SetRelative())
            .Append(relative.DOLocalRotate(new Vec3(0f, 90f, 0f), 0.25f).SetRelative());
        host.Step(32);
        Assert.True(q.Rotation == target);
        Near(Vec3.Back, relative.Forward);
    }

    [Fact]
    public void Punches_SwingAndReturnExactlyToTheStart()
    {
        using var host = new TestHost(Frame);
        Transform t = Make("t");
        t.LocalPosition = new Vec3(1.3f, -0.7f, 2.9f);
        t.LocalScale = new Vec3(0.3f, 0.6f, 0.9f);
        t.LocalRotation = Quat.Euler(10f, 20f, 30f);
        Vec3 position = t.LocalPosition, scale = t.LocalScale;
        Quat rotation = t.LocalRotation;
        t.DOPunchPosition(new Vec3(0.5f, 0.2f, 0f), 0.5f);
        t.DOPunchScale(new Vec3(0.1f, 0.1f, 0.1f), 0.5f, vibrato: 6, elasticity: 0.5f);
        t.DOPunchRotation(new Vec3(0f, 0f, 30f), 0.5f);

        float farthest = 0f, widest = 0f, turned = 0f;
        // Stops one frame short of the 32 that make up 0.5 s, so the peaks are gathered while the
        // punches still run.
        for (int i = 0; i < 31; i++)
        {
            host.Step();
            farthest = MathF.Max(farthest, Vec3.Distance(position, t.LocalPosition));
            widest = MathF.Max(widest, MathF.Abs(t.LocalScale.x - scale.x));
            turned = MathF.Max(turned, Quat.Angle(rotation, t.LocalRotation));
            Assert.Equal(position.z, t.LocalPosition.z); // no punch on z, no drift on z
        }
        // The upper limits are the punch sizes: (0.5, 0.2, 0) is about 0.539 long. The lower
        // limits make sure that the objects really swing.
        Assert.InRange(farthest, 0.3f, 0.54f);
        Assert.InRange(widest, 0.05f, 0.1f);
        Assert.InRange(turned, 15f, 30.01f);

        host.Step();
        // After the last frame the start values must be back exactly, or repeated punches would
        // slowly shift the object.
        Assert.True(t.LocalPosition.Equals(position));
        Assert.True(t.LocalScale.Equals(scale));
        Assert.True(t.LocalRotation == rotation);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    /// <summary>
    /// Plays one shake on a host of its own and returns the position after each of its 32 frames,
    /// the last being the end of the shake.
    /// </summary>
    private static List<Vec3> RunShake()
    {
        using var host = new TestHost(Frame);
        Transform t = Make("t");
        t.LocalPosition = new Vec3(2f, 3f, 4f);
        t.DOShakePosition(0.5f, new Vec3(1f, 0.5f, 0f));
        var seen = new List<Vec3>();
        for (int i = 0; i < 32; i++)
        {
            host.Step();
            seen.Add(t.LocalPosition);
        }
        return seen;
    }

    [Fact]
    public void Shakes_RepeatExactlyRunToRun_StayWithinStrength_AndEndAtTheStart()
    {
        List<Vec3> first = RunShake(), second = RunShake();
        // Two runs must match frame by frame, so the shake may not draw on chance or on anything
        // left from the run before.
        Assert.Equal(first, second);
        Assert.True(first[^1].Equals(new Vec3(2f, 3f, 4f)));
        Assert.All(first, p =>
        {
            Assert.Equal(4f, p.z);
            // Strength 1 on x and 0.5 on y around the start (2, 3, 4); z has none and must stay at
            // 4.
            Assert.InRange(p.x, 1f, 3f);
            Assert.InRange(p.y, 2.5f, 3.5f);
        });
        // Guards against a shake that would pass the limits by hardly moving.
        Assert.True(first.Distinct().Count() > 10);

        using var host = new TestHost(Frame);
        Transform t = Make("t");
        t.DOShakeRotation(0.25f, 20f);
        t.DOShakeScale(0.25f);
        host.Step(16);
        Assert.True(t.LocalRotation == Quat.Identity);
        Assert.True(t.LocalScale.Equals(Vec3.One));
    }

    /// <summary>
    /// The height is what the hop adds to the straight line. With one jump of power 2 the arc gives
    /// 2 * 4 * 0.25 * 0.75 = 1.5 at a quarter of the way; with two jumps, a quarter is the top of
    /// the first hop and the half its landing.
    /// </summary>
    [Theory]
    [InlineData(1, 0.25f, 1.5f)]
    [InlineData(1, 0.5f, 2f)]
    [InlineData(2, 0.25f, 2f)]
    [InlineData(2, 0.5f, 0f)]
    public void Jumps_HopOnTheWayToTheEnd(int jumps, float at, float height)
    {
        using var host = new TestHost(Frame);
        Transform t = Make("t");
        t.DOJump(new Vec3(4f, 1f, 0f), 2f, jumps, 1f).SetEase(Ease.Linear);
        host.Step((int)(at * 64));
        Near(new Vec3(4f * at, at + height, 0f), t.Position);
        host.Step(64);
        Assert.True(t.Position.Equals(new Vec3(4f, 1f, 0f)));
    }

    [Fact]
    public void LinearPaths_GoThroughTheWaypointsAtAnEvenSpeed()
    {
        using var host = new TestHost(Frame);
        Transform parent = Make("parent");
        parent.LocalPosition = new Vec3(0f, 0f, 10f);
        Transform world = Make("world"), local = Make("local", parent);
        var waypoints = new[] { new Vec3(3f, 0f, 0f), new Vec3(3f, 4f, 0f) };
        world.DOPath(waypoints, 1f).SetEase(Ease.Linear);
        local.DOLocalPath(waypoints, 1f).SetEase(Ease.Linear);

        host.Step(16);
        // The path starts at the object's own position, so its legs are 3 and 4 long. A quarter of
        // 7 is 1.75; half is 3.5, which is 0.5 up the second leg.
        Near(new Vec3(1.75f, 0f, 0f), world.Position);
        host.Step(16);
        Near(new Vec3(3f, 0.5f, 0f), world.Position);
        Near(new Vec3(3f, 0.5f, 10f), local.Position);
        host.Step(32);
        Assert.True(world.Position.Equals(new Vec3(3f, 4f, 0f)));
        Assert.True(local.LocalPosition.Equals(new Vec3(3f, 4f, 0f)));
    }

    [Fact]
    public void CurvedPaths_PassThroughTheirWaypoints()
    {
        using var host = new TestHost(Frame);
        Transform t = Make("t");
        t.DOPath(new[] { new Vec3(1f, 1f, 0f), new Vec3(2f, 0f, 0f) }, 1f, PathType.CatmullRom, 20).SetEase(Ease.Linear);
        host.Step(16);
        // On a straight line x and y would both be 0.5 here; the curve has to bulge above it.
        Assert.True(t.Position.y > 0.5f && t.Position.x > 0.3f && t.Position.x < 0.7f);
        host.Step(16);
        // Start and end mirror each other around the middle waypoint, so it is reached at half
        // time. The wider tolerance allows for the curve being measured in steps.
        Near(new Vec3(1f, 1f, 0f), t.Position, 1e-3f);
        host.Step(32);
        Assert.True(t.Position.Equals(new Vec3(2f, 0f, 0f)));
    }

    [Fact]
    public void EveryTransformTween_HasTheTransformAsTarget()
    {
        using var host = new TestHost(Frame);
        Transform t = Make("t");
        Tween[] all =
        {
            t.DOMove(Vec3.One, 1f), t.DOMoveX(1f, 1f), t.DOMoveY(1f, 1f), t.DOMoveZ(1f, 1f),
            t.DOLocalMove(Vec3.One, 1f), t.DOLocalMoveX(1f, 1f), t.DOLocalMoveY(1f, 1f), t.DOLocalMoveZ(1f, 1f),
            t.DOScale(2f, 1f), t.DOScale(Vec3.One, 1f), t.DOScaleX(1f, 1f), t.DOScaleY(1f, 1f), t.DOScaleZ(1f, 1f),
            t.DORotate(Vec3.One, 1f), t.DOLocalRotate(Vec3.One, 1f), t.DORotateQuaternion(Quat.Identity, 1f),
            t.DOLocalRotateQuaternion(Quat.Identity, 1f), t.DOPunchPosition(Vec3.One, 1f), t.DOPunchScale(Vec3.One, 1f),
            t.DOPunchRotation(Vec3.One, 1f), t.DOShakePosition(1f), t.DOShakeRotation(1f), t.DOShakeScale(1f),
            t.DOJump(Vec3.One, 1f, 1, 1f), t.DOLocalJump(Vec3.One, 1f, 1, 1f),
            t.DOPath(new[] { Vec3.One }, 1f), t.DOLocalPath(new[] { Vec3.One }, 1f),
        };
        Assert.All(all, tween => Assert.Same(t, tween.Target));
        host.Step(8);
        Assert.True(Tweens.IsTweening(t));
        // Many of these tweens write the same property, yet none replaces another: after 8 frames
        // all are still running, and Kill has to count each one.
        Assert.Equal(all.Length, Tweens.Kill(t));
        Assert.False(Tweens.IsTweening(t));
        Assert.Equal(0, Tweens.ActiveCount);
    }
}
