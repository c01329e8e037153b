/*
 * Checks the two things the end line does: it loses the level when an enemy reaches it, and it
 * warns while one is near. The constructor builds two nodes with one spawner each, wakes the first
 * and lays the line at z = -2, so a unit's distance from the line is its z plus 2. Losing the
 * level switches the castle off after a delay, which the tests read from the first spawner's
 * isActive.
 */
using CannonSquad.Audio;
using CannonSquad.Battle;
using CannonSquad.Content;
using CannonSquad.Engine;

namespace CannonSquad.Game.Tests.Castle;

public sealed class EndLineTests : IDisposable
{
    private readonly CastleWorld world = new();
    private readonly OverBox line;

    public EndLineTests()
    {
        world.BuildCastle(CastleWorld.Level(2), CastleWorld.Waves(), 1, 1);
        world.castle.ActivateEnemy();
        line = CastlePieces.EndLine(new SceneObject("Track").Transform, new Vec3(0f, 0f, -2f), 13f);
        world.host.Step();
    }

    public void Dispose() => world.Dispose();

    private EnemySpawner Spawner => world.Spawner(0);

    [Fact]
    public void TheLevelIsLostOnce_HoweverManyEnemiesArrive_AndEachArrivingEnemyIsRemoved()
    {
        FakeUnit friend = FakeUnit.Spawn(Camp.Friend, new Vec3(0f, 0f, 10f));
        // Cleared first, so that finding it set afterwards shows that the loss locked the cannon.
        world.cannon.isLockMoving = false;
        // Both enemies stand on the line in the same step, so two arrivals compete for a single
        // loss.
        FakeUnit first = FakeUnit.Spawn(Camp.Enemy, new Vec3(-3f, 0f, -2f));
        FakeUnit second = FakeUnit.Spawn(Camp.Enemy, new Vec3(3f, 0f, -2f));
        world.host.Step();

        Assert.Equal(1, first.putBacks);
        Assert.Equal(1, second.putBacks);
        Assert.DoesNotContain(first, world.spawns.recordNPCList);
        Assert.True(line.isFinished);
        Assert.True(world.cannon.isLockMoving);
        Assert.Equal(1, friend.putBacks);
        Assert.True(Spawner.isActive);

        // The castle must still be on at 1.45 s and off at 1.55 s, which pins the delay to about
        // 1.5 s.
        world.host.StepSeconds(1.45f);
        Assert.True(Spawner.isActive);
        world.host.StepSeconds(0.1f);
        Assert.False(Spawner.isActive);

        // Were the level lost again, the castle would be switched off again.
        Spawner.isActive = true;
        FakeUnit late = FakeUnit.Spawn(Camp.Enemy, new Vec3(0f, 0f, -2f));
        // Longer than the 1.5 s delay, so a second loss would have switched the spawner off by
        // now. The late enemy is still removed although the line is finished.
        world.host.StepSeconds(2f);
        Assert.Equal(1, late.putBacks);
        Assert.True(Spawner.isActive);
    }

    [Fact]
    public void FriendsCrossingTheLine_AreLeftAlone()
    {
        FakeUnit friend = FakeUnit.Spawn(Camp.Friend, new Vec3(0f, 0f, -2f));
        world.host.StepSeconds(2f);

        Assert.Equal(0, friend.putBacks);
        Assert.False(line.isFinished);
        Assert.True(Spawner.isActive);
    }

    [Fact]
    public void EnemiesNearTheLine_ShowTheWarning_AndSoundItAtMostOncePerTenSeconds()
    {
        SceneObject warning = line.warnning!;
        Assert.False(warning.ActiveSelf);
        // Eight units from the line, which is near enough to warn; the test below uses z = 9,
        // eleven units away, which is not.
        FakeUnit lingering = FakeUnit.Spawn(Camp.Enemy, new Vec3(0f, 0f, 6f));
        world.host.StepSeconds(0.6f);
        Assert.True(warning.ActiveSelf);

        var sounded = new List<float>();
        int heard = 0;
        // 1250 frames of 0.02 s make 25 s. Comparing the running total with the previous frame's
        // turns each rise into one sounding with its time.
        for (int frame = 0; frame < 1250; frame++)
        {
            world.host.Step();
            int now = world.Played(AudioName.Warning);
            if (now > heard) sounded.Add(world.Now);
            heard = now;
        }

        Assert.Equal(2, sounded.Count);
        Assert.InRange(sounded[1] - sounded[0], 9.99f, 10.6f);

        // Once the unit is no longer paused, the warning must go again within 0.6 s.
        lingering.isPause = false;
        world.host.StepSeconds(0.6f);
        Assert.False(warning.ActiveSelf);
    }

    [Fact]
    public void EnemiesFarFromTheLine_ShowNoWarning()
    {
        FakeUnit.Spawn(Camp.Enemy, new Vec3(0f, 0f, 9f));
        // Twice the 0.6 s within which a near enemy brings up the warning, so a late one would
        // still be caught.
        world.host.StepSeconds(1.2f);

        Assert.False(line.warnning!.ActiveSelf);
    }
}
