/*
 * Checks an obstacle door's cycle of lit and dark, its icon, and what it does to units that touch
 * it. Both times count from the start of a cycle: the door goes dark at showTime and begins again
 * at hideTime. Setting isRandomOpen stops that clock and holds the current state, which the unit
 * tests use to pin a door lit or dark. Because the clock starts with the door, the moments at
 * which a test steps or spawns a unit decide which phase it sees.
 */
using CannonSquad.Audio;
using CannonSquad.Battle;
using CannonSquad.Config;
using CannonSquad.Content;
using CannonSquad.Engine;

namespace CannonSquad.Game.Tests.Props;

public sealed class ObstacleDoorTests : IDisposable
{
    private readonly PropsWorld world = new();

    public void Dispose() => world.Dispose();

    private ObstacleDoor Door(Vec3 at, float showTime = 3f, float hideTime = 6f, bool isConstant = false, bool isRandomOpen = false)
    {
        PropData prop = PropsWorld.Prop(SegmentFormat.DoorKind, at);
        prop.showTime = showTime;
        prop.hideTime = hideTime;
        prop.isConstant = isConstant;
        prop.isRandomOpen = isRandomOpen;
        return ObstaclePieces.Door(world.props, prop).GetComponent<ObstacleDoor>()!;
    }

    /// <summary>
    /// The trigger, both effects and the icon have to switch together, so each is compared with the
    /// same expected state.
    /// </summary>
    private static void AssertLit(ObstacleDoor door, bool lit, string when)
    {
        Assert.True(lit == door.IsLit, $"{when}: the door's trigger should be {(lit ? "on" : "off")}");
        Assert.Equal(lit, door.doorEft!.ActiveSelf);
        Assert.Equal(lit, door.lightningOrbBlue!.ActiveSelf);
        Assert.Equal(lit, door.icon!.ActiveSelf);
    }

    /// <summary>
    /// With times 3 and 6 the door is lit to 3 s, dark to 6 s, lit again to 9 s. Times of 0 and 0
    /// give the same results as 3 and 6 at the moments tried.
    /// </summary>
    [Theory]
    [InlineData(3f, 6f, 0.5f, true)]
    [InlineData(3f, 6f, 2.9f, true)]
    [InlineData(3f, 6f, 3.1f, false)]
    [InlineData(3f, 6f, 5.9f, false)]
    [InlineData(3f, 6f, 6.2f, true)]
    [InlineData(3f, 6f, 9.1f, false)]
    [InlineData(0f, 0f, 2.9f, true)]
    [InlineData(0f, 0f, 3.1f, false)]
    [InlineData(0f, 0f, 6.2f, true)]
    [InlineData(1f, 4f, 1.1f, false)]
    [InlineData(1f, 4f, 4.2f, true)]
    public void ADoor_IsLitForItsShowTime_DarkUntilItsHideTime_ThenStartsOver(float showTime, float hideTime, float at, bool lit)
    {
        ObstacleDoor door = Door(new Vec3(0f, 0f, 10f), showTime, hideTime);
        world.StepSeconds(at);
        AssertLit(door, lit, $"at {at} s");
    }

    [Fact]
    public void ARelitDoorsIcon_GrowsFromNothingOverASecond()
    {
        ObstacleDoor door = Door(new Vec3(0f, 0f, 10f));
        world.StepSeconds(6.1f);
        Assert.True(door.IsLit);
        Assert.InRange(door.icon!.Transform.LocalScale.x, 0f, 0.1f);
        world.StepSeconds(1f);
        Assert.InRange(door.icon.Transform.LocalScale.x, ObstacleDoor.IconScale - 0.01f, 0.4f);
        // This brings the clock to 9.1 s, just past the second lit phase, where the icon's scale
        // is back at zero.
        world.StepSeconds(2f);
        Assert.Equal(Vec3.Zero, door.icon.Transform.LocalScale);
    }

    [Fact]
    public void AConstantDoor_DrawsNewWholeSecondTimesEveryCycle()
    {
        ObstacleDoor door = Door(new Vec3(0f, 0f, 10f), isConstant: true);
        var drawn = new HashSet<(float, float)>();
        for (int frame = 0; frame < 150 * 50; frame++)
        {
            world.Step();
            // A clock near zero means a cycle has just begun, so its freshly drawn times are read
            // here. The set drops repeated pairs.
            if (door.time < 0.02f) drawn.Add((door.showTime, door.hideTime));
        }
        // No cycle is longer than 10 s, so 150 s hold about 15 or more; asking for five different
        // pairs leaves room for repeats.
        Assert.True(drawn.Count >= 5, $"only {drawn.Count} different cycles in 150 s");
        foreach ((float show, float hide) in drawn)
        {
            Assert.InRange(show, 1f, 5f);
            Assert.InRange(hide, 6f, 10f);
            Assert.Equal(MathF.Round(show), show);
            Assert.Equal(MathF.Round(hide), hide);
        }
    }

    /// <summary>
    /// The switch falls at 1 s in the lit phase or at 4 s in the dark one; 0 means the flag is
    /// already set in the door's data.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(1f, true)]
    [InlineData(4f, false)]
    public void ADoorThatKeepsItsState_StaysLitOrDark_AndItsClockStands(float switchedAt, bool lit)
    {
        ObstacleDoor door = Door(new Vec3(0f, 0f, 10f), isRandomOpen: switchedAt == 0f);
        if (switchedAt > 0f)
        {
            world.StepSeconds(switchedAt);
            door.isRandomOpen = true;
        }
        float time = door.time;
        // Twelve seconds span two full default cycles, so a clock that still ran would show up as
        // a change of state.
        for (int second = 0; second < 12; second++)
        {
            world.StepSeconds(1f);
            AssertLit(door, lit, $"{second + 1} s after");
        }
        Assert.Equal(time, door.time);
    }

    [Theory]
    [InlineData(Camp.Friend, true)]
    [InlineData(Camp.Enemy, true)]
    [InlineData(Camp.Friend, false)]
    [InlineData(Camp.Enemy, false)]
    public void ALitDoor_KillsAUnitOfEitherCampThatEntersIt_ADarkOneLetsItPass(Camp camp, bool lit)
    {
        ObstacleDoor door = Door(new Vec3(0f, 0f, 4f), isRandomOpen: true);
        world.Step();
        // With the clock held, a door put out by hand stays dark for the rest of the test.
        if (!lit) door.HideDoor();
        // Either camp starts 4 short of the door at z 4: friends run up the track from 0, enemies
        // down it from 8.
        BaseModel unit = camp == Camp.Friend
            ? world.battle.Friend(Vec3.Zero)
            : world.battle.Enemy(new Vec3(0f, 0f, 8f));
        unit.FastStart(false);

        // The units reach the door after about half a second; a burst lasts half a second.
        world.StepSeconds(0.8f);

        Assert.Equal(lit, unit.IsReleased);
        Assert.Equal(lit ? 0 : 1, world.Count(camp));
        Assert.Equal(lit ? 1 : 0, PropsWorld.Played(AudioName.Door1));
        Assert.Equal(lit ? 1 : 0, world.battle.LiveCopies(PoolConfig.friendHurtEffect));
        if (!lit) Assert.True(camp == Camp.Friend ? unit.Transform.Position.z > 4.5f : unit.Transform.Position.z < 3.5f, $"stopped at {unit.Transform.Position}");
    }

    [Fact]
    public void AUnitStandingInADarkDoor_DiesWhenTheDoorLightsUp()
    {
        // The default door is dark from 3 s to 6 s. The unit appears at 3.5 s, is still alive at
        // 5.5 s, and is gone at 6.5 s although it never moved into the trigger.
        ObstacleDoor door = Door(new Vec3(0f, 0f, 4f));
        world.StepSeconds(3.5f);
        FriendAgentControls unit = world.battle.Friend(new Vec3(0f, 0f, 4f));
        world.StepSeconds(2f);
        Assert.False(unit.IsReleased);

        world.StepSeconds(1f);
        Assert.True(door.IsLit);
        Assert.True(unit.IsReleased);
    }
}
