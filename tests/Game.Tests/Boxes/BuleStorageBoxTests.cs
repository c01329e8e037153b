/*
 * Drives a storage box with real units and physics steps, checking how it takes friendly units in,
 * hides them and lets them out when its count reaches zero. A test builds the box through
 * BoxWorld, puts units where they overlap its front face and steps the host, because a contact is
 * seen only on a step. Game time is then run short of or past the hide delay before the asserts.
 * The box's friendList and the spawner's registry are read side by side to tell stored, let-out
 * and pooled units apart.
 */
using CannonSquad.Audio;
using CannonSquad.Battle;
using CannonSquad.Engine;
using CannonSquad.Game.Tests.Battle;

namespace CannonSquad.Game.Tests.Boxes;

[Collection("Alone")]
public sealed class BuleStorageBoxTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the battle, box and units
    /// are never shared between cases.
    /// </summary>
    private readonly BoxWorld world = new();

    public void Dispose() => world.Dispose();

    private List<BaseModel> Registered => world.battle.Spawns.recordNPCList;

    [Fact]
    public void AStoredUnit_IsHiddenHalfASecondLater_AndStaysRegistered()
    {
        BuleStorageBox box = world.Blue(5);
        var unit = world.Touch<FriendAgentControls>(box, Camp.Friend);
        unit.FastStart(false);
        Assert.Equal(4, box.targetNum);
        Assert.Equal("4", box.mTxtIcon!.strValue);
        Assert.True(unit.isStorageBox);
        Assert.Equal(new BaseModel[] { unit }, box.friendList);

        // 0.44 s stops short of the half-second delay; the next 0.06 s brings the total to 0.50 s,
        // when the hide must have happened.
        world.battle.Host.StepSeconds(0.44f);
        Assert.True(unit.SceneObject.ActiveSelf);
        Assert.Null(unit.hurtEffect);
        world.battle.Host.StepSeconds(0.06f);

        // Hiding only switches the scene object off. The unit keeps its registry entry and is not
        // released, so the same instance can come out again later.
        Assert.False(unit.SceneObject.ActiveSelf);
        Assert.False(unit.isPause);
        Assert.NotNull(unit.hurtEffect);
        Assert.Contains(unit, Registered);
        Assert.False(unit.IsReleased);
    }

    [Fact]
    public void EnemiesAndUnitsAlreadyStored_AreNotTakenIn_NorDoTheyShakeTheBox()
    {
        BuleStorageBox box = world.Blue(5);
        PunchMotion shake = box.GetComponentInChildren<PunchMotion>()!;
        var enemy = world.Touch<EnemyAgentControls>(box, Camp.Enemy);
        Assert.False(shake.IsRunning);
        Assert.False(enemy.isStorageBox);

        // The flag is set after placing the unit but before the step, so the box first meets it as
        // one already stored.
        var stored = (FriendAgentControls)world.Against(box, Camp.Friend, 2f);
        stored.isStorageBox = true;
        world.battle.Host.Step();

        Assert.False(shake.IsRunning);
        Assert.Equal(5, box.targetNum);
        Assert.Empty(box.friendList);
        // One second is twice the hide delay, so a hide queued by either contact would have shown
        // by now.
        world.battle.Host.StepSeconds(1f);
        Assert.True(enemy.SceneObject.ActiveSelf && stored.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AFriendlyContact_ShakesTheBox()
    {
        BuleStorageBox box = world.Blue(5);
        world.Touch<BaseModel>(box, Camp.Friend);
        Assert.True(box.GetComponentInChildren<PunchMotion>()!.IsRunning);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WhenFull_EveryStoredUnitComesOutAtTheReleasePoint_WithItsHealthSpeedAndHeading(bool withReleasePoint)
    {
        BuleStorageBox box = world.Blue(3, withReleasePoint ? new[] { 1f, 0f, 4f } : null);
        // The release point is an offset from the box: (0, 0, 10) + (1, 0, 4) gives (1, 0, 14).
        // Without one, units come out at the box's own position.
        Vec3 releaseAt = withReleasePoint ? BoxWorld.BoxAt + new Vec3(1f, 0f, 4f) : BoxWorld.BoxAt;
        // Fetched now because the box is gone after the third contact, while its effect plays on.
        ParticleEffect boom = box.boomEft!;
        var units = new List<FriendAgentControls>();
        for (int i = 0; i < 3; i++)
        {
            var unit = (FriendAgentControls)world.Against(box, Camp.Friend, i - 1f);
            unit.FastStart(false);
            // Values differ per unit (health 5, 6, 7 and speed 2, 3, 4), so a reset or a mix-up
            // between units would fail the asserts below.
            unit.health = 5f + i;
            unit.speed = 2f + i;
            unit.SetDirection(new Vec3(i - 1f, 0f, 1f));
            units.Add(unit);
            // Waiting 0.6 s hides the first two units before the next contact. The third gets only
            // 0.02 s, enough for its contact to open the box but not for a hide.
            world.battle.Host.StepSeconds(i < 2 ? 0.6f : 0.02f);
        }

        Assert.False(box.IsValid());
        Assert.Empty(box.friendList);
        Assert.Equal(1, BoxWorld.Played(AudioName.Boom1));
        Assert.True(boom.IsValid() && boom.IsPlaying);
        for (int i = 0; i < 3; i++)
        {
            FriendAgentControls unit = units[i];
            Assert.True(unit.SceneObject.ActiveSelf);
            // Units come out paused and still flagged as stored; a box ignores units that carry
            // this flag.
            Assert.True(unit.isPause);
            Assert.True(unit.isStorageBox);
            Assert.Contains(unit, Registered);
            Assert.Equal(5f + i, unit.health);
            Assert.Equal(2f + i, unit.speed);
            // The heading is kept at unit length, so (-1, 0, 1) is expected back as about (-0.707,
            // 0, 0.707).
            Assert.Equal(new Vec3(i - 1f, 0f, 1f).Normalized, unit.direction);
        }
        Assert.All(units, u => Assert.True((u.Transform.Position - releaseAt).Magnitude < 1e-3f, $"{u.Transform.Position} is not at {releaseAt}"));
        // The burst outlives the box by a second.
        world.battle.Host.StepSeconds(1.05f);
        Assert.False(boom.IsValid());
    }

    // Frames between two contacts such that the first unit's hide falls due in the frame the box opens.
    private static readonly int HideDueFrames = (int)MathF.Round(BuleStorageBox.HideDelaySeconds / BattleFixture.Frame) - 1;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AUnitLetOutBeforeItsHideCameDue_IsNeverHidden(bool openInTheFrameTheHideFallsDue)
    {
        BuleStorageBox box = world.Blue(2);
        var first = world.Touch<FriendAgentControls>(box, Camp.Friend, -1f);
        // The second Touch takes a step of its own, which is why HideDueFrames is one less than
        // the frames in the delay: contact and due hide then meet in one frame. With 10 frames the
        // hide is still pending when the box opens.
        world.battle.Host.Step(openInTheFrameTheHideFallsDue ? HideDueFrames : 10);
        Assert.True(first.SceneObject.ActiveSelf);
        var last = world.Touch<FriendAgentControls>(box, Camp.Friend, 1f);
        Assert.False(box.IsValid());

        // Runs well past the time the first hide was due. hurtEffect is set when a unit is hidden,
        // so null shows that the hide was dropped and not merely undone.
        world.battle.Host.StepSeconds(1f);
        Assert.True(first.SceneObject.ActiveSelf && last.SceneObject.ActiveSelf);
        Assert.True(first.isPause && last.isPause);
        Assert.Null(first.hurtEffect);
    }

    [Fact]
    public void AStoredUnitReleasedToThePoolMeanwhile_IsNotLetOut()
    {
        BuleStorageBox box = world.Blue(2);
        var gone = world.Touch<FriendAgentControls>(box, Camp.Friend, -1f);
        // Taken from the pool now, so it is not the released unit handed out again.
        var last = world.battle.Friend(new Vec3(20f, 0f, 0f));
        world.battle.Host.StepSeconds(0.6f);
        // The released unit has already used one of the two places, so the count stays at 1 and a
        // single further contact opens the box.
        gone.PutBack(true);

        last.Transform.Position = BoxWorld.FaceSpot(box, 1f);
        world.battle.Host.Step();

        Assert.False(box.IsValid());
        Assert.False(gone.SceneObject.ActiveSelf);
        Assert.DoesNotContain(gone, Registered);
        Assert.True(last.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TakingUnitsIn_AllocatesNothing()
    {
        // The same contacts on a first box take the code paths and the physics' pair tables through their first
        // use; those units are hidden by the time the measured ones arrive.
        BuleStorageBox warmUp = world.Blue(30, at: new Vec3(-20f, 0f, 10f));
        // Ten contacts leave 30 - 10 = 20, so neither box opens and the measurement covers intake
        // alone.
        BuleStorageBox box = world.Blue(30);
        // Both groups are spawned ahead of the measurement, at x 40 and 60, so creating units is
        // not counted.
        List<BaseModel> early = Parked(10, 0f), measured = Parked(10, 20f);
        world.battle.Host.Step();
        Press(early, warmUp);
        world.battle.Host.StepSeconds(0.6f);
        // Proves that the warm-up really ran the contacts through to the hide.
        Assert.Equal(10, warmUp.friendList.Count(u => !u.SceneObject.ActiveSelf));
        // Each counter looks a digit's sprite up once, on its first showing.
        foreach (char c in "0123456789") box.mTxtIcon!.strTxt = CharNames.Of(c);

        // This counter covers the calling thread only, and the two calls between the readings are
        // all that is measured.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Press(measured, box);
        world.battle.Host.Step();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The lists are compared element by element, so units must also be stored in row order.
        Assert.Equal(measured, box.friendList);
        Assert.Equal(0, allocated);
    }

    // Standing units well away from the boxes and from each other.
    private List<BaseModel> Parked(int count, float x)
    {
        var units = new List<BaseModel>();
        for (int i = 0; i < count; i++) units.Add(world.battle.Friend(new Vec3(x + 40f, 0f, i * 3f)));
        return units;
    }

    // In a row along the box's front face.
    private static void Press(List<BaseModel> units, Component box)
    {
        // Ten units span x -2.25 to 2.25, inside the 5-wide face, so one step brings all ten
        // contacts.
        for (int i = 0; i < units.Count; i++) units[i].Transform.Position = BoxWorld.FaceSpot(box, i * 0.5f - 2.25f);
    }
}
