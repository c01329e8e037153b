/*
 * Checks that Needed.Of hands back a manager that exists, and that without one it gives null and
 * logs one error for each kind of asking behaviour. The tests open a TestHost or a BattleFixture,
 * put the asking components on fresh scene objects, and then read the error log of that same
 * world. The last test goes through the battle fixture instead of calling Needed.Of itself, to
 * show that real units are set up by the same rule.
 */
using CannonSquad.Battle;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using CannonSquad.Game.Tests.Battle;
using KorvoUtils;

namespace CannonSquad.Game.Tests.Framework;

public sealed class NeededTests
{
    [Fact]
    public void AMissingManager_IsToldOnceForEachKindOfBehaviour_NamingBoth()
    {
        using var host = new TestHost();
        var gate = new SceneObject("Gate A").AddComponent<Multiplier>();
        var other = new SceneObject("Gate B").AddComponent<Multiplier>();
        var box = new SceneObject("Box").AddComponent<OverBox>();

        // Four calls give two errors: gate logs for Multiplier, other is of the same kind and
        // stays silent, gate asked again stays silent too, and box logs for OverBox. The message
        // names the first asker, hence Gate A in errors[0].
        Assert.Null(Needed.Of(SpawnManager.Instance, gate));
        Assert.Null(Needed.Of(SpawnManager.Instance, other));
        Assert.Null(Needed.Of(SpawnManager.Instance, gate));
        Assert.Null(Needed.Of(SpawnManager.Instance, box));

        string[] errors = host.Logs.Messages(LogLevel.Error).ToArray();
        Assert.Equal(2, errors.Length);
        Assert.Equal("Multiplier on Gate A needs a SpawnManager and there is none in this world: it goes on without it", errors[0]);
        Assert.Contains("OverBox on Box needs a SpawnManager", errors[1]);
    }

    [Fact]
    public void AManagerThatIsThere_IsGivenBack_AndNothingIsLogged()
    {
        using var host = new TestHost();
        var manager = new SceneObject("Spawns").AddComponent<SpawnManager>();
        var gate = new SceneObject("Gate").AddComponent<Multiplier>();

        Assert.Same(manager, Needed.Of(SpawnManager.Instance, gate));
        Assert.Empty(host.Logs.Entries);
    }

    [Fact]
    public void ANewWorld_TellsAgain()
    {
        using (var first = new TestHost())
            Needed.Of(SpawnManager.Instance, new SceneObject("Gate").AddComponent<Multiplier>());
        // The first host is disposed before this one is made, so an error here shows that the
        // memory of what was told does not outlive its world.
        using var second = new TestHost();
        Needed.Of(SpawnManager.Instance, new SceneObject("Gate").AddComponent<Multiplier>());
        Assert.Single(second.Logs.Messages(LogLevel.Error));
    }

    [Fact]
    public void AUnitSetUpWithNoSpawnManager_GoesOnWithoutIt_AndTheLogSaysSoOnce()
    {
        using var battle = new BattleFixture();
        // DestroyImmediate acts at once, so Instance is already invalid on the next line with no
        // frame stepped.
        EngineObject.DestroyImmediate(battle.Spawns.SceneObject);
        Assert.False(SpawnManager.Instance.IsValid());

        FriendAgentControls first = battle.Friend(new Vec3(0f, 0f, 5f));
        FriendAgentControls second = battle.Friend(new Vec3(1f, 0f, 5f));

        Assert.True(first.IsValid() && second.IsValid(), "the units are there without the registry");
        // The fixture has no level table and no home scene, and says so; this is the units' word.
        string error = Assert.Single(battle.Host.Logs.Messages(LogLevel.Error), e => e.Contains("needs a", StringComparison.Ordinal));
        Assert.StartsWith("FriendAgentControls on ", error);
        Assert.Contains("needs a SpawnManager and there is none in this world", error);
    }
}
