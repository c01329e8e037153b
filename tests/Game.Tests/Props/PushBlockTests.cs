/*
 * Checks the block that two camps push against each other: who counts as a pusher, how fast it
 * moves, and the number and colour it shows. Most tests register pushers directly through SetDrive
 * with units standing far away, so the counts are exact and no collision interferes. One test lets
 * running units collide with the block instead, to show that contact registers them too. The world
 * then steps, and the block's position and lists are read.
 */
using CannonSquad.Battle;
using CannonSquad.Content;
using CannonSquad.Engine;

namespace CannonSquad.Game.Tests.Props;

/// <summary>
/// Sharing this collection name keeps the class from running in parallel with others that use it.
/// </summary>
[Collection("Alone")]
public sealed class PushBlockTests : IDisposable
{
    private readonly PropsWorld world = new();

    public void Dispose() => world.Dispose();

    private MoveBlock Block(Vec3 at, float yaw = 0f, int moveSpeed = 1)
    {
        PropData prop = PropsWorld.Prop(SegmentFormat.MoveBlockKind, at, yaw);
        prop.moveSpeed = moveSpeed;
        return ObstaclePieces.PushBlock(world.props, prop).GetComponent<MoveBlock>()!;
    }

    // Pushers standing far off the track: they count without touching anything.
    private void AddPushers(MoveBlock block, int friends, int enemies)
    {
        // Friends line up to the right and enemies to the left, 2 apart, so that they touch
        // neither the block nor one another.
        for (int i = 0; i < friends; i++) block.SetDrive(world.battle.Friend(new Vec3(40f + 2f * i, 0f, 0f)));
        for (int i = 0; i < enemies; i++) block.SetDrive(world.battle.Enemy(new Vec3(-40f - 2f * i, 0f, 0f)));
    }

    private static Rgba ColorOf(MoveBlock block) => block.mesh!.Material!.Color;

    /// <summary>
    /// The speed is moveSpeed plus 0.1 per pusher of difference: 5 against 2 with moveSpeed 1 gives
    /// 1 + 0.3 = 1.3. If the enemies lead it is negative, and a tie gives 0 whatever moveSpeed is.
    /// The counter shows the difference without a sign.
    /// </summary>
    [Theory]
    [InlineData(5, 2, 1, 0f, 1.3f, "3")]
    [InlineData(2, 5, 1, 0f, -1.3f, "3")]
    [InlineData(3, 3, 1, 0f, 0f, "0")]
    [InlineData(5, 2, 3, 0f, 3.3f, "3")]
    [InlineData(12, 0, 0, 0f, 1.2f, "12")]
    [InlineData(5, 2, 1, 90f, 1.3f, "3")]
    public void TheLargerSidePushes_ATenthFasterPerPusherOfDifference_AndColoursTheBlock(
        int friends, int enemies, int moveSpeed, float yaw, float metresPerSecond, string counter)
    {
        MoveBlock block = Block(Vec3.Zero, yaw, moveSpeed);
        AddPushers(block, friends, enemies);

        world.StepSeconds(1f);

        Vec3 forward = Quat.Euler(0f, yaw, 0f) * Vec3.Forward;
        Vec3 moved = block.Transform.Position;
        Assert.Equal(metresPerSecond, Vec3.Dot(moved, forward), 3);
        // What remains after removing the forward part must be zero: a turned block moves along
        // its own axis without drifting sideways.
        Assert.Equal(0f, (moved - forward * Vec3.Dot(moved, forward)).Magnitude, 4);
        Assert.Equal(counter, block.txtIconComponent!.strValue);
        Rgba expected = friends > enemies ? MoveBlock.FriendColor : friends < enemies ? MoveBlock.EnemyColor : Rgba.White;
        Assert.Equal(expected, ColorOf(block));
    }

    [Fact]
    public void ABlockNobodyPushes_ShowsZero_AndStays()
    {
        MoveBlock block = Block(new Vec3(0f, 0f, 5f));
        world.StepSeconds(1f);
        Assert.Equal("0", block.txtIconComponent!.strValue);
        Assert.Equal(new Vec3(0f, 0f, 5f), block.Transform.Position);
    }

    [Fact]
    public void APusherIsCountedOnce_AndStaysCountedAfterItDies()
    {
        MoveBlock block = Block(Vec3.Zero);
        FriendAgentControls friend = world.battle.Friend(new Vec3(40f, 0f, 0f));
        block.SetDrive(friend);
        // The second call with the same unit must not add it again, and returning the unit
        // afterwards must not remove it.
        block.SetDrive(friend);
        friend.PutBack(true);
        Assert.Single(block.otherFriendList);
        Assert.Empty(block.otherEnemyList);
    }

    [Fact]
    public void UnitsThatRunIntoTheBlock_OrIntoAUnitPushingIt_BecomeItsPushers()
    {
        MoveBlock block = Block(new Vec3(0f, 0f, 4f));
        FriendAgentControls first = world.battle.RunningFriend(Vec3.Zero);
        // The second friend starts 2 behind the first, so it runs into the first one's back and
        // has to be counted through it.
        FriendAgentControls second = world.battle.RunningFriend(new Vec3(0.1f, 0f, -2f));
        EnemyAgentControls enemy = world.battle.Enemy(new Vec3(1.5f, 0f, 9f));
        enemy.FastStart(false);

        world.StepSeconds(0.6f);
        // A unit that has joined the push reports the block as its resistance; the friend behind
        // is checked later because it arrives later.
        Assert.Same(block, first.GetMoveResist());
        Assert.Same(block, enemy.GetMoveResist());
        world.StepSeconds(0.6f);
        Assert.Same(block, second.GetMoveResist());
        Assert.Equal(new BaseModel[] { first, second }, block.otherFriendList);
        Assert.Equal(new BaseModel[] { enemy }, block.otherEnemyList);
        Assert.Equal(MoveBlock.FriendColor, ColorOf(block));
        // Two friends against one enemy push the block up the track, away from its start at z 4.
        Assert.True(block.Transform.Position.z > 4f);
    }

    [Fact]
    public void ASteadyPush_AllocatesNothingPerFrame()
    {
        MoveBlock block = Block(Vec3.Zero);
        AddPushers(block, 7, 3);
        // The battle's own set-up allocates in its first frames, so counting starts after it.
        world.Step(PropsWorld.SettleFrames);
        long before = GC.GetAllocatedBytesForCurrentThread();
        world.Step(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Seven against three should move the block at 1.4 a second, so this confirms that the
        // measured frames had a moving block.
        Assert.True(block.Transform.Position.z > 1f);
    }
}
