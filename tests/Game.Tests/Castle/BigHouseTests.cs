/*
 * Drives the big house of a one-node castle through hits, countdown and explosion. The constructor
 * opens the base to attack and steps once, so the house has had a frame before a test strikes it.
 * Strikes are units spawned in contact with the wall, and the results are read from the house's
 * own state and from the countdown values that CastleWorld records with their times. The countdown
 * gives 4 about a second after the first friendly hit, 0 at about 5 s and -1 at about 6 s.
 */
using CannonSquad.Audio;
using CannonSquad.Battle;
using CannonSquad.Engine;

namespace CannonSquad.Game.Tests.Castle;

public sealed class BigHouseTests : IDisposable
{
    private readonly CastleWorld world = new();

    public BigHouseTests()
    {
        world.BuildCastle(CastleWorld.Level(1), CastleWorld.Waves(), 1);
        world.level.isCanAttackBase = true;
        world.host.Step();
    }

    public void Dispose() => world.Dispose();

    private BigHouse House => world.House;

    // A unit placed against the house's front wall touches it in the next physics step.
    private FakeUnit Strike(Camp side, float x = 0f)
    {
        // The step after spawning lets the contact reach the house before the caller looks at it.
        // The x offset moves the unit along the wall, so a test can place strikers side by side.
        FakeUnit unit = FakeUnit.Spawn(side, House.Transform.Position + new Vec3(x, 0f, -4.2f));
        world.host.Step();
        return unit;
    }

    [Fact]
    public void TheFirstFriendlyHit_CountsDown4To0_OneSecondApart_ThenTheWinComesASecondAfterTheExplosion()
    {
        Strike(Camp.Friend);
        float hit = world.Now;
        Assert.True(House.isStartTime);
        SceneObject mesh = House.houseMesh!;

        // The mesh being hidden marks the explosion, and the 0 must carry the same time, so both
        // happen in one frame.
        world.host.StepUntil(() => !mesh.ActiveSelf);
        float explosion = world.Now;
        Assert.Equal(new[] { 4, 3, 2, 1, 0 }, world.countdown.Select(c => c.Seconds));
        Assert.Equal(explosion, world.countdown[^1].At);
        Assert.True(House.boomEffect!.IsPlaying);
        // A little over the second that separates the 0 from the -1.
        world.host.StepSeconds(1.1f);

        Assert.Equal(new[] { 4, 3, 2, 1, 0, -1 }, world.countdown.Select(c => c.Seconds));
        // Measuring starts at the hit, so the 4 must also come a second after it rather than at
        // once. With 0.02 s frames the range allows one frame early or late.
        float previous = hit;
        foreach ((int _, float at) in world.countdown)
        {
            Assert.InRange(at - previous, 0.98f, 1.03f);
            previous = at;
        }
        Assert.Equal(1, world.Played(AudioName.Boom1));
        Assert.False(House.isPlayCoinAnim);
    }

    [Fact]
    public void ASecondHitDuringTheCountdown_PlaysTheHitSound_AndDoesNotRestartIt()
    {
        Strike(Camp.Friend);
        // The hit that starts the countdown makes no hit sound; only the later one does.
        Assert.Equal(0, world.Played(AudioName.AtkHouse));
        world.host.StepSeconds(2f);

        Strike(Camp.Friend, 2f);

        Assert.Equal(1, world.Played(AudioName.AtkHouse));
        Assert.Equal(2, House.enterCount);
        // Brings the time since the first hit to about 7 s, past the -1 at 6 s. A countdown
        // restarted by the second hit would show here as repeated values.
        world.host.StepSeconds(5f);
        Assert.Equal(new[] { 4, 3, 2, 1, 0, -1 }, world.countdown.Select(c => c.Seconds));
    }

    // A crowd can jam a hair short of the walls; a friend within the house's reach strikes it all the same.
    [Theory]
    [InlineData(-4.7f, true)]
    [InlineData(-5.3f, false)]
    public void AFriendJammedJustShortOfTheWall_StrikesTheHouse_AndDiesThere(float z, bool strikes)
    {
        // Strike uses -4.2, which touches the wall. At -4.7 the unit stands half a unit farther
        // out and still counts; at -5.3 it is out of reach and must not be put back.
        FakeUnit unit = FakeUnit.Spawn(Camp.Friend, House.Transform.Position + new Vec3(0f, 0f, z));
        world.host.Step();

        Assert.Equal(strikes, House.isStartTime);
        Assert.Equal(strikes ? 1 : 0, unit.putBacks);
    }

    [Fact]
    public void AnEnemyHit_IsCounted_ButStartsNoCountdown()
    {
        Strike(Camp.Enemy);

        // The hit counter rises for either camp, so it cannot be used to tell whether the
        // countdown has begun.
        Assert.Equal(1, House.enterCount);
        Assert.False(House.isStartTime);
        world.host.StepSeconds(2f);
        Assert.Empty(world.countdown);
    }

    [Fact]
    public void SmokeAndSparks_ShowOnceTheHitsReachEachThreshold_AndAllGoWithTheExplosion()
    {
        // The castle's house shows effect 0 from the first hit and effect 1 from the third.
        Strike(Camp.Friend, -2f);
        Assert.True(House.smokeList[0].SceneObject.ActiveSelf);
        Assert.True(House.sparkList[0].SceneObject.ActiveSelf);
        Assert.False(House.smokeList[1].SceneObject.ActiveSelf);

        // This makes two hits, one short of the second threshold.
        Strike(Camp.Friend, 0f);
        Assert.False(House.sparkList[1].SceneObject.ActiveSelf);
        Strike(Camp.Friend, 2f);
        Assert.True(House.smokeList[1].SceneObject.ActiveSelf);
        Assert.True(House.sparkList[1].SceneObject.ActiveSelf);

        // Called directly, so the hiding is checked without waiting for the countdown.
        House.BoomAnim();
        Assert.All(House.smokeList.Concat(House.sparkList), fx => Assert.False(fx.SceneObject.ActiveSelf));
    }

    [Fact]
    public void TheCountdownsEnd_ReleasesEveryUnit()
    {
        FakeUnit striker = Strike(Camp.Friend);
        // Placed far from the house, so only the end of the countdown can put this unit back, not
        // a touch.
        FakeUnit waiting = FakeUnit.Spawn(Camp.Friend, new Vec3(30f, 0f, 0f));
        // 5.5 s falls between the explosion at about 5 s and the -1 at about 6 s; the further 0.8
        // s passes the -1, which is when the units go.
        world.host.StepSeconds(5.5f);
        Assert.Equal(0, waiting.putBacks);

        world.host.StepSeconds(0.8f);

        Assert.Equal(1, waiting.putBacks);
        // The striker was already put back when it hit, and the general release must not do it a
        // second time.
        Assert.Equal(1, striker.putBacks);
        Assert.Empty(world.spawns.recordNPCList);
    }
}
