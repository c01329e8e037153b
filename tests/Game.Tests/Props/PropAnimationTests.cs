/*
 * Checks that the animated parts of portals, speed pads and doors move at the right pace and stop
 * when they should. The tests build an obstacle under the props node, run one frame so that the
 * animation has started, and then compare rotations or colours between frames. Colour animations
 * are read from ColourCycle, rotations from the transforms. One test changes the global time
 * scale, which is why disposal restores it.
 */
using CannonSquad.Battle;
using CannonSquad.Content;
using CannonSquad.Engine;

namespace CannonSquad.Game.Tests.Props;

/// <summary>The props' moving parts: a portal's ring turning, a speed pad's arrows running, a door's field shimmering.</summary>
public sealed class PropAnimationTests : IDisposable
{
    private readonly PropsWorld world = new();

    public void Dispose()
    {
        // The time scale is static, so a value of 0 left behind would freeze tests that run later.
        Time.TimeScale = 1f;
        world.Dispose();
    }

    [Fact]
    public void APortalsRing_TurnsAtItsRateWhileActive_TheSwirlTheOtherWay_AndBothStopWhenThePortalIsOff()
    {
        SceneObject portal = ObstaclePieces.Portal(world.props, Prop(SegmentFormat.PortalKind));
        Transform ring = portal.Transform.Find(ObstaclePieces.PortalRingName)!;
        Transform disc = portal.Transform.Find(ObstaclePieces.PortalDiscName)!;
        Transform exitRing = portal.Transform.Find("PortalEnd/" + ObstaclePieces.PortalRingName)!;
        world.Step();

        Quat ringBefore = ring.LocalRotation, discBefore = disc.LocalRotation, exitBefore = exitRing.LocalRotation;
        world.StepSeconds(0.5f);
        // Turned about the track's axis only, by the rate times the time.
        Assert.InRange(Quat.Angle(ringBefore, ring.LocalRotation), ObstaclePieces.PortalRingDegreesPerSecond * 0.5f - 2f, ObstaclePieces.PortalRingDegreesPerSecond * 0.5f + 2f);
        Assert.InRange(Quat.Angle(exitBefore, exitRing.LocalRotation), ObstaclePieces.PortalRingDegreesPerSecond * 0.5f - 2f, ObstaclePieces.PortalRingDegreesPerSecond * 0.5f + 2f);
        // The forward axis must hardly move, which rules out a tilt that the angle checks above
        // would count as turning.
        Assert.InRange(Vec3.Angle(ring.LocalRotation * Vec3.Forward, Vec3.Forward), 0f, 0.5f);
        float ringZ = Roll(ringBefore, ring.LocalRotation), discZ = Roll(discBefore, disc.LocalRotation);
        // Turns in opposite directions have opposite signs, so their product is negative; a part
        // that stood still would give zero and fail too.
        Assert.True(ringZ * discZ < 0f, $"the ring turned {ringZ}° and the swirl {discZ}°: not opposite ways");

        portal.SetActive(false);
        Quat stopped = ring.LocalRotation;
        world.StepSeconds(0.5f);
        Assert.Equal(stopped, ring.LocalRotation);

        portal.SetActive(true);
        // The portal is active again but game time stands still, so an unchanged rotation shows
        // that the ring follows scaled time.
        Time.TimeScale = 0f;
        world.StepSeconds(0.5f);
        Assert.Equal(stopped, ring.LocalRotation);
    }

    [Fact]
    public void ASpeedPadsArrows_LightOneAfterAnother_FromItsBackToItsFront()
    {
        SceneObject pad = ObstaclePieces.SpeedPad(world.props, Prop(SegmentFormat.SpeedPadKind));
        var arrows = new ColourCycle[ObstaclePieces.PadArrows];
        for (int i = 0; i < arrows.Length; i++)
        {
            Transform arrow = pad.Transform.Find("Arrow" + i)!;
            arrows[i] = arrow.GetComponent<ColourCycle>()!;
            if (i > 0) Assert.True(arrow.LocalPosition.z > pad.Transform.Find("Arrow" + (i - 1))!.LocalPosition.z, "the arrows run from back to front");
        }
        world.Step();

        // Each arrow is brightest a third of a cycle after the one behind it, counted in the host's frames.
        int cycle = (int)MathF.Round(ObstaclePieces.PadArrowSeconds / Time.DeltaTime);
        var brightestAt = new float[arrows.Length];
        var brightest = new float[arrows.Length];
        for (int frame = 0; frame < cycle; frame++)
        {
            world.Step();
            for (int i = 0; i < arrows.Length; i++)
            {
                float b = arrows[i].Current.b;
                // The strict comparison keeps the first frame of the highest blue, so a plateau
                // does not shift the recorded peak.
                if (b > brightest[i])
                {
                    brightest[i] = b;
                    brightestAt[i] = frame;
                }
            }
        }
        for (int i = 1; i < arrows.Length; i++)
        {
            // Adding the cycle before the remainder handles a peak that wraps round: with 30
            // frames, peaks at 25 and then 5 give (5 - 25 + 30) % 30 = 10, a third of the cycle.
            float lag = (brightestAt[i] - brightestAt[i - 1] + cycle) % cycle;
            // Peaks are caught in whole frames, so the lag may be off by up to a frame and a half.
            Assert.InRange(lag, (float)cycle / arrows.Length - 1.5f, (float)cycle / arrows.Length + 1.5f);
        }
        MeshRenderer look = arrows[0].GetComponent<MeshRenderer>()!;
        // The colour has to reach the renderer as a property override, not just exist in the
        // animation.
        Assert.True(look.PropertyOverrides.TryGetColor(Material.ColorProperty, out Rgba shown));
        Assert.Equal(arrows[0].Current, shown);
    }

    [Fact]
    public void ALitDoorsField_Shimmers_AndHoldsStillWhileTheDoorIsDark()
    {
        PropData prop = Prop(SegmentFormat.DoorKind);
        prop.showTime = 3f;
        prop.hideTime = 6f;
        ObstacleDoor door = ObstaclePieces.Door(world.props, prop).GetComponent<ObstacleDoor>()!;
        world.Step();
        Assert.True(door.IsLit);
        ColourCycle field = door.doorEft!.GetComponentInChildren<ColourCycle>()!;

        var seen = new HashSet<Rgba>();
        // These 24 frames are about half a second, well inside the 3 s for which the door is lit.
        for (int frame = 0; frame < 24; frame++)
        {
            world.Step();
            seen.Add(field.Current);
        }
        Assert.True(seen.Count > 10, $"the lit field showed {seen.Count} colours over 24 frames");

        // This lands at about 4 s, and the next second ends at about 5 s, both in the dark phase
        // between 3 s and 6 s.
        world.StepSeconds(3.5f);
        Assert.False(door.IsLit);
        Rgba dark = field.Current;
        world.StepSeconds(1f);
        Assert.Equal(dark, field.Current);
    }

    private static PropData Prop(string kind)
    {
        PropData prop = PropsWorld.Prop(kind, new Vec3(0f, 0f, 10f));
        prop.width = 4f;
        prop.length = 6f;
        prop.exit = new[] { 0f, 0f, 20f };
        return prop;
    }

    // The signed turn about z from one rotation to the other, in degrees.
    private static float Roll(Quat from, Quat to)
    {
        // Turns the right-hand axis by both rotations and takes the angle between the results: the
        // cross product along z gives the sine, the dot product the cosine. From 0° to 30° yields
        // +30. A turn past 180° would come back with the opposite sign, so readings must be less
        // than half a turn apart.
        Vec3 a = from * Vec3.Right, b = to * Vec3.Right;
        return MathF.Atan2(Vec3.Dot(Vec3.Cross(a, b), Vec3.Forward), Vec3.Dot(a, b)) * 180f / MathF.PI;
    }
}
