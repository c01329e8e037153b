/*
 * Checks a box that counts down by one per friendly contact and bursts at zero, sinking its door
 * if it has one. Tests build the box through BoxWorld, bring contacts by placing units on its
 * front face and stepping, then compare count, collider, visuals, sound and the absorbed unit's
 * return to the pool. Delays run from the step that made the contact, so the waits fall just short
 * of and just past each deadline. Enemies and units already due for release must leave the count
 * alone.
 */
using CannonSquad.Audio;
using CannonSquad.Battle;
using CannonSquad.Content;
using CannonSquad.Engine;

namespace CannonSquad.Game.Tests.Boxes;

public sealed class RedOverBoxTests : IDisposable
{
    private readonly BoxWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// True while the punch motion found under the box is still playing, so it must be read soon
    /// after the contact.
    /// </summary>
    private static bool Shaking(Component box) => box.GetComponentInChildren<PunchMotion>()!.IsRunning;

    [Fact]
    public void ThirtyFriendlyContacts_BurstTheBox_OnTheThirtieth()
    {
        RedOverBox box = world.Red(30);
        BoxCollider solid = box.GetComponent<BoxCollider>()!;

        // Friends steps once per unit, so 29 contacts take 29 frames and leave 30 - 29 = 1, with
        // no sign of the burst yet.
        world.Friends(box, 29);
        Assert.Equal(1, box.targetNum);
        Assert.True(solid.Enabled);
        Assert.True(box.baseMeshRender!.SceneObject.ActiveSelf);
        Assert.False(box.boomEft!.IsPlaying);
        Assert.Equal(0, BoxWorld.Played(AudioName.Boom1));

        world.Touch<BaseModel>(box, Camp.Friend);
        Assert.Equal(0, box.targetNum);
        // The box object outlives its burst for a while. Collider, mesh and counter are switched
        // off one by one so that the effect can still play on it.
        Assert.False(solid.Enabled);
        Assert.False(box.baseMeshRender.SceneObject.ActiveSelf);
        Assert.False(box.mTxtIcon!.SceneObject.ActiveSelf);
        Assert.True(box.boomEft.IsPlaying);
        Assert.Equal(1, BoxWorld.Played(AudioName.Boom1));
    }

    [Fact]
    public void AnAbsorbedFriend_BurstsAndGoesBackToThePool_OneSecondLater()
    {
        RedOverBox box = world.Red(30);
        var unit = world.Touch<FriendAgentControls>(box, Camp.Friend);
        // Both marks are set in the contact frame, although the unit stays visible until its
        // delayed release.
        Assert.True(unit.isUnderwayDelayPut);
        Assert.NotNull(unit.hurtEffect);

        // 0.9 s is short of the one-second delay; 0.15 s more makes 1.05 s, just past it.
        world.battle.Host.StepSeconds(0.9f);
        Assert.True(unit.SceneObject.ActiveSelf);
        world.battle.Host.StepSeconds(0.15f);
        Assert.False(unit.SceneObject.ActiveSelf);
        Assert.DoesNotContain(unit, world.battle.Spawns.recordNPCList);
    }

    [Fact]
    public void EnemyContacts_ShakeTheBox_ButNeverLowerTheCount()
    {
        RedOverBox box = world.Red(3);
        var enemy = world.Touch<EnemyAgentControls>(box, Camp.Enemy);
        Assert.True(Shaking(box));
        world.battle.Host.StepSeconds(0.2f);
        Assert.False(Shaking(box));

        // With the first enemy this makes five contacts against a target of 3, so a count that
        // enemies could lower would have reached zero.
        for (int i = 0; i < 4; i++) world.Touch<EnemyAgentControls>(box, Camp.Enemy, i - 1.5f);
        // Longer than the one-second release delay, so an enemy absorbed by mistake would have
        // vanished before the asserts.
        world.battle.Host.StepSeconds(1.5f);

        Assert.Equal(3, box.targetNum);
        Assert.Equal("3", box.mTxtIcon!.strValue);
        Assert.True(enemy.SceneObject.ActiveSelf);
        Assert.False(enemy.isUnderwayDelayPut);
        Assert.True(box.GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void AUnitAlreadyWaitingForItsDelayedRelease_IsIgnored()
    {
        RedOverBox box = world.Red(5);
        var unit = (FriendAgentControls)world.Against(box, Camp.Friend);
        // Starts the delayed release before the step that brings the contact. Five seconds keeps
        // the unit active during that step, so only the pending release can make the box ignore
        // it.
        unit.DelayPutPool(5f).Forget();
        world.battle.Host.Step();

        Assert.Equal(5, box.targetNum);
        Assert.False(Shaking(box));
        Assert.Null(unit.hurtEffect);
    }

    [Theory]
    [InlineData(30, 0, "30")]
    [InlineData(30, 1, "29")]
    [InlineData(12, 3, "9")]
    [InlineData(2, 1, "1")]
    public void TheCounter_ShowsHowManyAreStillToCome(int targetNum, int contacts, string shown)
    {
        RedOverBox box = world.Red(targetNum);
        world.Friends(box, contacts);

        Assert.Equal(shown, box.mTxtIcon!.strValue);
        // One image is active per digit shown. Going from 12 to 9 must therefore switch the second
        // image off, not just change the first.
        Assert.Equal(shown.Length, box.mTxtIcon.listImg.Count(i => i.SceneObject.ActiveSelf));
    }

    [Fact]
    public void TheDoor_BlocksUntilTheBurst_ThenSinksToTheRoadInHalfASecond_AndLetsUnitsThrough()
    {
        // The door stands beside the box's line, so a runner meets the door and not the box.
        RedOverBox box = world.Red(1, door: new[] { 6f, 0f, 4f });
        Transform door = box.door!.Transform;
        Collider wall = box.door.GetComponent<Collider>()!;
        // The door's y tells its state: DoorHeight when shut, 0 when sunk.
        Assert.Equal(BoxPieces.DoorHeight, door.Position.y, 4);
        float doorZ = door.Position.z;
        FriendAgentControls runner = world.battle.RunningFriend(new Vec3(door.Position.x, 0f, doorZ - 3f));
        // Gives the runner, which starts 3 units short, time to reach the door and be held there.
        world.battle.Host.StepSeconds(2f);
        Assert.True(runner.Transform.Position.z < doorZ);

        world.Touch<BaseModel>(box, Camp.Friend);
        float burst = world.Now;
        world.battle.Host.StepSeconds(0.25f);
        // Halfway through, the door must be strictly between both ends, while its collider still
        // blocks.
        Assert.InRange(door.Position.y, 0.01f, BoxPieces.DoorHeight - 0.01f);
        Assert.True(wall.Enabled);

        world.battle.Host.StepUntil(() => !wall.Enabled);
        // StepUntil stops on the first frame with the collider off, so the range allows for frame
        // steps around half a second.
        Assert.InRange(world.Now - burst, 0.48f, 0.53f);
        Assert.Equal(0f, door.Position.y);
        Assert.False(box.door.GetComponentInChildren<MeshRenderer>()!.Enabled);
        world.battle.Host.StepSeconds(1f);
        Assert.True(runner.Transform.Position.z > doorZ + 1f);
    }

    [Fact]
    public void TheBurstBox_IsDestroyedOneSecondLater_AndTheSunkDoorStays()
    {
        RedOverBox box = world.Red(1, door: new[] { 0f, 0f, 3f });
        // Kept separately because the box is destroyed before the door is checked.
        SceneObject door = box.door!;
        world.Touch<BaseModel>(box, Camp.Friend);

        // 0.95 s and then 1.05 s bracket the one-second life left after the burst.
        world.battle.Host.StepSeconds(0.95f);
        Assert.True(box.IsValid());
        world.battle.Host.StepSeconds(0.1f);
        Assert.False(box.IsValid());
        Assert.True(door.IsValid());
        Assert.Equal(0f, door.Transform.Position.y);
    }

    [Fact]
    public void LaterContacts_AfterTheBurst_DoNothing()
    {
        RedOverBox box = world.Red(1);
        world.Touch<BaseModel>(box, Camp.Friend);
        // Arrives a frame after the burst, while the box object still exists but its collider is
        // off. The count must stay at 0 and not go to -1.
        var late = (FriendAgentControls)world.Against(box, Camp.Friend);
        world.battle.Host.Step();

        Assert.Equal(0, box.targetNum);
        Assert.False(late.isUnderwayDelayPut);
        Assert.Equal(1, BoxWorld.Played(AudioName.Boom1));
    }
}
