/*
 * Checks PoolFactory on its own, without the battle fixture. Each test makes its own TestHost
 * first, because scene objects, templates and logs belong to that world, and disposes it at the
 * end. The tests follow a pool from its creation, directly or on first use of an unknown name,
 * through requests with and without a cap, to its removal.
 */
using CannonSquad.Battle;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;

namespace CannonSquad.Game.Tests.Battle;

public sealed class PoolFactoryTests
{
    /// <summary>
    /// The object is built while the template scope is open, and the scope closes as the method
    /// returns, so objects made later are ordinary ones.
    /// </summary>
    private static SceneObject Template(string name)
    {
        using (TemplateScope.Begin()) return new SceneObject(name);
    }

    [Fact]
    public void CreatingTwice_LogsAndReturnsTheFirstPool()
    {
        using var host = new TestHost();
        var factory = new PoolFactory(new SceneObject("Models"), "");
        var first = factory.CreatePool("FriendAgent", Template("Agent"), 20);
        Assert.Equal(20, first!.stack.Count);
        Assert.Same(first, factory.CreatePool("FriendAgent", Template("Other"), 5));
        Assert.True(host.Logs.Contains("FriendAgent 对象池已生成，请勿重复创建"));
        // Without a template there is nothing to copy, so the result is null and not an empty
        // pool.
        Assert.Null(factory.CreatePool("Empty", null, 3));
    }

    [Fact]
    public void UnknownNames_AreMadeFromTheResourceFolderOnFirstUse()
    {
        using var host = new TestHost();
        Resources.RegisterTemplate("CoinEffect", () => new SceneObject("CoinEffect"));
        var factory = new PoolFactory(new SceneObject("Models"), "");
        var coin = new SceneObject("loose coin");
        factory.PutBack(coin, "CoinEffect");
        Assert.Contains(coin, factory.pools["CoinEffect"].stack);
        // Putting back the loose coin first makes the missing pool with three copies, then adds
        // the coin itself, which gives four.
        Assert.Equal(4, factory.pools["CoinEffect"].stack.Count);
    }

    [Fact]
    public void CappedRequests_GiveNothingOnceThePoolMadeMoreThanTheCap()
    {
        using var host = new TestHost();
        var factory = new PoolFactory(new SceneObject("Models"), "");
        // Two copies are made, already more than the cap of 1, yet both are handed out because
        // they are in stock. The cap counts only when the stack is empty and a new copy would be
        // needed.
        factory.CreatePool("Hurt", Template("Hurt"), 2);
        Assert.NotNull(factory.GetObjectFromPool("Hurt", 1));
        Assert.NotNull(factory.GetObjectFromPool("Hurt", 1));
        Assert.Null(factory.GetObjectFromPool("Hurt", 1));
        // A cap of 0 means no limit, so a new copy is made although the stack is empty.
        Assert.NotNull(factory.GetObjectFromPool("Hurt", 0));

        factory.Clear("Hurt");
        // Clear drops the pool's entry as well, so the name is unknown again afterwards.
        Assert.False(factory.pools.ContainsKey("Hurt"));
    }
}
