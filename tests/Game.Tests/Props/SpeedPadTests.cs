/*
 * Checks that a speed pad turns a friendly unit to the pad's own heading and raises its speed,
 * leaves an enemy alone, and does this once in a unit's life. The constructor places a pad turned
 * by PadYaw, RunOnto sends a unit straight up the track onto it, and AssertBoosted reads the
 * heading and speed that result. The count of AddSpeed sounds confirms how many boosts took place.
 */
using CannonSquad.Audio;
using CannonSquad.Battle;
using CannonSquad.Content;
using CannonSquad.Engine;

namespace CannonSquad.Game.Tests.Props;

public sealed class SpeedPadTests : IDisposable
{
    private const float PadYaw = 20f;
    private static readonly Vec3 PadForward = Quat.Euler(0f, PadYaw, 0f) * Vec3.Forward;

    private readonly PropsWorld world = new();
    private readonly SpeedUpPlatform pad;

    public SpeedPadTests()
    {
        PropData prop = PropsWorld.Prop(SegmentFormat.SpeedPadKind, new Vec3(0f, 0f, 4f), PadYaw);
        prop.width = 4f;
        prop.length = 3f;
        pad = ObstaclePieces.SpeedPad(world.props, prop).GetComponent<SpeedUpPlatform>()!;
    }

    public void Dispose() => world.Dispose();

    // A unit set running up the track from in front of the pad, stepped until it is on the pad (about a third of a second).
    private BaseModel RunOnto(BaseModel unit)
    {
        unit.Transform.Position = Vec3.Zero;
        unit.FastStart(false);
        unit.SetDirection(Vec3.Forward);
        world.StepSeconds(0.4f);
        return unit;
    }

    private static void AssertBoosted(BaseModel unit, bool boosted)
    {
        // The unit runs straight ahead and the pad is turned by 20 degrees, so matching headings
        // mean that the pad turned it. With boosted false the heading must differ and the speed
        // must be 20 or less.
        Assert.True(boosted == ((unit.direction - PadForward).Magnitude < 1e-4f), $"heading {unit.direction}, speed {unit.speed}, pad {PadForward}");
        Assert.Equal(boosted, unit.speed > 20f);
    }

    [Theory]
    [InlineData(Camp.Friend, true)]
    [InlineData(Camp.Enemy, false)]
    public void APad_BoostsAFriendlyUnitAlongItself_AndNoEnemy(Camp camp, bool boosted)
    {
        BaseModel unit = camp == Camp.Friend ? world.battle.Friend(Vec3.Zero) : world.battle.Enemy(Vec3.Zero, yaw: 0f);
        RunOnto(unit);
        AssertBoosted(unit, boosted);
        Assert.Equal(boosted ? 1 : 0, PropsWorld.Played(AudioName.AddSpeed));
        if (boosted) Assert.True(((FriendAgentControls)unit).IsSlowingDown);
    }

    [Fact]
    public void AUnit_IsBoostedOncePerLife_AndAgainAfterItWasPooled()
    {
        FriendAgentControls unit = world.battle.Friend(Vec3.Zero);
        RunOnto(unit);
        AssertBoosted(unit, true);

        // Gives the first boost time to pass, then sends the same living unit over the pad; no
        // second boost or sound may follow.
        world.StepSeconds(3f);
        RunOnto(unit);
        AssertBoosted(unit, false);
        Assert.Equal(1, PropsWorld.Played(AudioName.AddSpeed));

        unit.PutBack(true);
        Assert.Empty(pad.listObjRecord);
        FriendAgentControls again = world.battle.Friend(Vec3.Zero);
        // The pool must hand back the same object, or the next boost would only show that a
        // different unit can be boosted.
        Assert.Same(unit, again);
        RunOnto(again);
        AssertBoosted(again, true);
        Assert.Equal(2, PropsWorld.Played(AudioName.AddSpeed));
    }
}
