/*
 * Runs enemy spawners inside a simulated castle and checks how they take damage, send waves, place
 * their aiming arc and attract friendly units. Each test builds a castle through CastleWorld,
 * usually wakes the current node with ActivateEnemy, advances the host's clock, then reads back
 * the units sent, the sounds played and the spawner's own state. The castle has to be built before
 * a spawner can be looked up, and a node index has to be set before ActivateEnemy. xUnit creates
 * the class anew for each test, so no clock, registry or sound count carries over.
 */
using CannonSquad.Audio;
using CannonSquad.Battle;
using CannonSquad.Config;
using CannonSquad.Engine;

namespace CannonSquad.Game.Tests.Castle;

public sealed class EnemySpawnerTests : IDisposable
{
    private readonly CastleWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void HealthThree_FallsOnTheThirdHit_AndLaterHitsDoNothing()
    {
        world.BuildCastle(CastleWorld.Level(2, 3, 1), CastleWorld.Waves(), 1, 1);
        world.castle.ActivateEnemy();
        EnemySpawner spawner = world.Spawner(0);
        world.host.Step();
        Assert.Equal("3", spawner.txtIconComponent!.strValue);

        // Two hits take the counter from 3 to 1, and the fall's sound must not have played yet.
        spawner.TakeDamage();
        spawner.TakeDamage();
        Assert.True(spawner.isActive);
        Assert.Equal("1", spawner.txtIconComponent.strValue);
        Assert.Equal(0, world.Played(AudioName.Boom1));

        spawner.TakeDamage();
        Assert.False(spawner.isActive);
        Assert.Equal(0, spawner.Health);
        Assert.False(spawner.baseMeshRender!.ActiveSelf);
        Assert.True(spawner.baseBoom!.IsPlaying);
        Assert.Equal(1, world.Played(AudioName.Boom1));
        Assert.Equal(1, world.Played(AudioName.DesPerson));

        // Health must stop at 0 instead of going negative, and the sounds must not play a second
        // time.
        spawner.TakeDamage();
        spawner.TakeDamage();
        Assert.Equal(0, spawner.Health);
        Assert.Equal(1, world.Played(AudioName.Boom1));
        Assert.Equal(1, world.Played(AudioName.DesPerson));

        // No time has passed since the fall, so these two steps place the hiding of the whole
        // object between 1.5 and 1.7 seconds after it, well after the mesh itself is gone.
        world.host.StepSeconds(1.5f);
        Assert.True(spawner.SceneObject.ActiveSelf);
        world.host.StepSeconds(0.2f);
        Assert.False(spawner.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AHit_ShakesTheMesh_WhichSettlesWhereItStood_AndHitsDuringTheShakeDoNotRestartIt()
    {
        world.BuildCastle(CastleWorld.Level(2, 5, 1), CastleWorld.Waves(), 1, 1);
        world.castle.ActivateEnemy();
        EnemySpawner spawner = world.Spawner(0);
        world.host.Step();
        Transform mesh = spawner.baseMeshRender!.Transform;

        spawner.TakeDamage();
        // Two steps carry the mesh away from its rest position, so the next hit lands in the
        // middle of the shake.
        world.host.Step(2);
        Vec3 swung = mesh.LocalPosition;
        spawner.TakeDamage();
        // Keeps the largest offset seen in the three steps after the second hit. A restarted shake
        // would swing out beyond the offset measured before that hit; the 1e-4 margin only absorbs
        // rounding.
        float furthest = 0f;
        for (int i = 0; i < 3; i++)
        {
            world.host.Step();
            furthest = MathF.Max(furthest, mesh.LocalPosition.Magnitude);
        }

        Assert.NotEqual(Vec3.Zero, swung);
        Assert.True(furthest < swung.Magnitude + 1e-4f, "the second hit began a new punch");
        // Seven steps after the first hit the mesh must be back at exactly zero, so repeated
        // shakes cannot make it drift.
        world.host.Step(2);
        Assert.Equal(Vec3.Zero, mesh.LocalPosition);
        // The second hit did not restart the shake but still cost health: 5 - 2 = 3.
        Assert.Equal(3, spawner.Health);
    }

    [Fact]
    public void WaveOfTwoSmallAndOneGiant_SpreadOverThreeSeconds_SendsThemOneSecondApart()
    {
        // Three units share a spread of 3 seconds, which gives 3 / 3 = 1 second between them, and
        // the first leaves 5 seconds after waking.
        world.BuildCastle(CastleWorld.Level(2), CastleWorld.Waves(times: 5f, intervalTimes: 3f, little: new[] { 2, 1 }), 1, 1);
        world.castle.ActivateEnemy();
        float start = world.Now;

        world.host.StepSeconds(4.9f);
        Assert.Empty(world.sent);
        // This brings the clock to 8.9 seconds: past the sends due at about 5, 6 and 7, but short
        // of the next wave at 10.
        world.host.StepSeconds(4f);

        Assert.Equal(new[] { NPCType.General, NPCType.General, NPCType.Giant }, world.sent.Select(s => s.Kind));
        Assert.InRange(world.sent[0].At - start, 4.98f, 5.05f);
        Assert.InRange(world.sent[1].At - world.sent[0].At, 0.98f, 1.03f);
        Assert.InRange(world.sent[2].At - world.sent[1].At, 0.98f, 1.03f);
        // The sound belongs to the wave, not to the unit: three units, one play.
        Assert.Equal(1, world.Played(AudioName.CreateEnemy));
    }

    // A wave of one small and one giant unit: the giant follows one spacing after the small one.
    [Theory]
    [InlineData(10f, 2f, 2f)]
    [InlineData(4f, 5f, 2f)]
    [InlineData(12f, 5f, 5f)]
    public void Spacing_IsTheWaveSpreadShared_ButNeverMoreThanTheTimeBetweenWaves(float intervalTimes, float times, float spacing)
    {
        // Two units share the spread, capped by the time between waves: 10 / 2 = 5 is cut to 2, 4
        // / 2 = 2 stays below 5, and 12 / 2 = 6 is cut to 5.
        world.BuildCastle(CastleWorld.Level(2), CastleWorld.Waves(times: times, intervalTimes: intervalTimes, little: new[] { 1, 1 }), 1, 1);
        world.castle.ActivateEnemy();

        world.host.StepSeconds(times + spacing + 0.5f);

        // Taking the first of each kind matters where the cap applies, because the second wave's
        // small unit is then due at about the same time as the first wave's giant.
        float firstSmall = world.sent.First(s => s.Kind == NPCType.General).At;
        float firstGiant = world.sent.First(s => s.Kind == NPCType.Giant).At;
        Assert.InRange(firstGiant - firstSmall, spacing - 0.03f, spacing + 0.03f);
    }

    // little sends one small unit, many one giant: the kinds show which group each wave took.
    [Theory]
    [InlineData(0, new[] { 1, 2 }, "General Giant General Giant General")]
    [InlineData(1, new[] { 2, 2, 1 }, "Giant Giant General Giant Giant")]
    [InlineData(0, new[] { 7 }, "General General General General General")]
    public void RuleList_ChoosesEachWavesGroup_AndWrapsAround(int node, int[] rules, string kinds)
    {
        // Rule 1 picks little and 2 picks many, while 7 also ends up with little. Both lists get
        // the same rules, so the expected order does not depend on which of them the node reads.
        EnemyCloneCfg waves = CastleWorld.Waves(times: 1f, intervalTimes: 0.5f, rule1: rules, rule2: rules);
        world.BuildCastle(CastleWorld.Level(3), waves, 1, 1, 1);
        world.castle.index = node;
        world.castle.ActivateEnemy();

        // Waves come at 1, 2, 3, 4 and 5 seconds, so five are seen. With the rules 2, 2, 1 the
        // fourth and fifth start the list again and send two giants.
        world.host.StepSeconds(5.5f);

        Assert.Equal(kinds, string.Join(" ", world.sent.Select(s => s.Kind == NPCType.General ? "General" : "Giant")));
    }

    [Theory]
    [InlineData(150, true)]
    [InlineData(151, false)]
    public void NoWaveStarts_WhileMoreThan150EnemiesAreOnTheTrack(int enemies, bool sends)
    {
        world.BuildCastle(CastleWorld.Level(2), CastleWorld.Waves(times: 1f), 1, 1);
        // These units have no speed and stand two apart, far from the castle, so the registry
        // count stays at the number under test.
        for (int i = 0; i < enemies; i++) FakeUnit.Spawn(Camp.Enemy, new Vec3(100f + 2f * i, 0f, 0f));
        world.castle.ActivateEnemy();

        // Wave times at 1, 2 and 3 seconds pass, so with 151 enemies a later wave must be held
        // back as well as the first.
        world.host.StepSeconds(3.5f);

        Assert.Equal(sends, world.sent.Count > 0);
        Assert.Equal(sends, world.Played(AudioName.CreateEnemy) > 0);
    }

    [Fact]
    public void WaveEnds_WhenItsSpawnerFalls()
    {
        // Two spawners, each sending three small units a second apart, ten seconds after waking.
        world.BuildCastle(CastleWorld.Level(2), CastleWorld.Waves(times: 10f, intervalTimes: 3f, little: new[] { 3, 0 }), 2, 1);
        world.castle.ActivateEnemy();
        // Half a second into the wave each spawner has sent only its first unit.
        world.host.StepSeconds(10.5f);
        Assert.Equal(2, world.sent.Count);

        world.Spawner(0, 0).TakeDamage();
        world.host.StepSeconds(3f);

        // The surviving spawner sends its other two at about 11 and 12 seconds, 2 + 2 = 4. Had the
        // fallen one carried on, there would be 6.
        Assert.Equal(4, world.sent.Count);
    }

    [Fact]
    public void EnemiesAim_AtTheEightPointArcBehindTheSpawner()
    {
        world.BuildCastle(CastleWorld.Level(2), CastleWorld.Waves(), 1, 1);
        EnemySpawner spawner = world.Spawner(0);
        // Turned before the step, so the points have to follow the spawner's rotation and not a
        // fixed world direction.
        spawner.Transform.Rotation = Quat.Euler(0f, 90f, 0f);
        world.host.Step();

        Assert.Equal(8, spawner.vertices.Count);
        for (int i = 0; i < 8; i++)
        {
            Vec3 arm = spawner.vertices[i] - spawner.thisPos;
            Assert.Equal(5f, arm.Magnitude, 3);
            // Behind a spawner facing +x is -x; the arc runs from 15° one side to 6° the other.
            Assert.Equal(-15f + 3f * i, Vec3.SignedAngle(Vec3.Left, arm, Vec3.Up), 2);
        }
    }

    [Fact]
    public void FriendsNearby_WithoutALiveTarget_AreDrawnToTheSpawner_EveryFifthOfASecond()
    {
        world.BuildCastle(CastleWorld.Level(2), CastleWorld.Waves(), 2, 1);
        world.castle.ActivateEnemy();
        EnemySpawner spawner = world.Spawner(0, 0), other = world.Spawner(0, 1);
        world.host.Step();
        Vec3 at = spawner.thisPos;
        // At 14 units this friend is within reach, while the next one at 16 is not. The three
        // after them are close enough, so each must be passed over for another reason: standing
        // still, wrong camp, or a live target.
        FakeUnit near = FakeUnit.Spawn(Camp.Friend, at + new Vec3(0f, 0f, -14f));
        FakeUnit far = FakeUnit.Spawn(Camp.Friend, at + new Vec3(0f, 0f, -16f));
        FakeUnit standing = FakeUnit.Spawn(Camp.Friend, at + new Vec3(1f, 0f, -3f));
        standing.isPause = false;
        FakeUnit enemy = FakeUnit.Spawn(Camp.Enemy, at + new Vec3(0f, 0f, -3f));
        FakeUnit taken = FakeUnit.Spawn(Camp.Friend, at + new Vec3(-1f, 0f, -3f));
        taken.targetEnemySpawner = other;

        // Slightly longer than the fifth of a second between searches, so at least one has run.
        world.host.StepSeconds(0.25f);

        Assert.Same(spawner, near.drawnTo);
        Assert.Null(far.drawnTo);
        Assert.Null(standing.drawnTo);
        Assert.Null(enemy.drawnTo);
        Assert.Same(other, taken.targetEnemySpawner);

        // One hit fells the other spawner, so the unit's target is no longer alive and the next
        // search may claim it.
        other.TakeDamage();
        world.host.StepSeconds(0.25f);
        Assert.Same(spawner, taken.drawnTo);
    }
}
