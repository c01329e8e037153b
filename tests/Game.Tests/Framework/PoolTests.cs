/*
 * Pins down the rules of the two pools, BhvEasyPool as a component and SceneObjectPool as a plain
 * object: how copies are made, named and placed, when they go back, and what happens to them on
 * clearing. Template builds the object to copy and MakePool wakes a pool on a root that may
 * already have children. The tests then read the pool's stack, the copies' active state and
 * parent, and the calls noted by Hook. Delays and lifetimes run on the shared host's clock, so
 * time moves only when a test steps it.
 */
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using KorvoUtils;

namespace CannonSquad.Game.Tests.Framework;

/// <summary>
/// Sharing this collection name with PoolScaleTests makes xUnit run the two classes one after the
/// other, not side by side.
/// </summary>
[Collection("Alone")]
public sealed class PoolTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Keeps the callbacks in the order they came, so a test can tell a missing or repeated call
    /// from a right one.
    /// </summary>
    private sealed class Hook : Behaviour, BhvEasyPool.IPoolRecycle
    {
        public readonly List<string> calls = new();
        public void OnRecycleGet() => calls.Add("get");
        public void OnRecyclePut() => calls.Add("put");
    }

    /// <summary>
    /// The scale and position differ from the defaults, so a copy that failed to take them over
    /// from the template would be noticed.
    /// </summary>
    private static SceneObject Template(string name = "Coin")
    {
        using (TemplateScope.Begin())
        {
            var t = new SceneObject(name);
            t.Transform.LocalScale = new Vec3(2, 2, 2);
            t.Transform.Position = new Vec3(1, 0, 3);
            t.AddComponent<Hook>();
            return t;
        }
    }

    /// <summary>
    /// The root stays inactive until its children and initCacheSize are in place, so the pool wakes
    /// with both set. The first child then serves as cloneObject; with no children the caller must
    /// set cloneObject or call Init before Get can make a copy.
    /// </summary>
    private static BhvEasyPool MakePool(int initCacheSize, int existingChildren = 0)
    {
        var root = new SceneObject("Pool");
        root.SetActive(false);
        for (int i = 0; i < existingChildren; i++)
            new SceneObject(i == 0 ? "Template" : "Extra" + i).Transform.SetParent(root.Transform);
        var pool = root.AddComponent<BhvEasyPool>();
        pool.initCacheSize = initCacheSize;
        root.SetActive(true);
        return pool;
    }

    [Fact]
    public void FreshPool_MakesCopiesOnDemand_NamedWithClone_PlacedLikeTheTemplate()
    {
        BhvEasyPool pool = MakePool(0);
        pool.cloneObject = Template();
        SceneObject a = pool.Get();
        Assert.Equal("Coin(Clone)", a.Name);
        Assert.True(a.ActiveSelf);
        Assert.Same(pool.Transform, a.Transform.Parent);
        Assert.Equal(new Vec3(2, 2, 2), a.Transform.LocalScale);
        Assert.Equal(new Vec3(1, 0, 3), a.Transform.Position);
        Assert.Equal(new[] { "get" }, a.GetComponent<Hook>()!.calls);
    }

    public static TheoryData<string> SecondPuts => new() { "same pool", "another pool", "plain pool" };

    [Theory]
    [MemberData(nameof(SecondPuts))]
    public void PuttingBackWhatIsAlreadyInAPool_IsAnError_AndStoresItOnce(string secondPut)
    {
        BhvEasyPool pool = MakePool(0), other = MakePool(0);
        pool.cloneObject = other.cloneObject = Template();
        var plain = new SceneObjectPool(Template(), new SceneObject("Plain"), 0, -1);
        SceneObject a = pool.Get();
        pool.Put(a);
        // The copy already lies in the first pool. Whichever pool gets the second put must refuse
        // it with an error and leave the copy's parent, state and place in the stack as they were.
        switch (secondPut)
        {
            case "same pool": pool.Put(a); break;
            case "another pool": other.Put(a); break;
            default: plain.Put(a); break;
        }
        Assert.True(host.Logs.Contains("Coin(Clone) is already in a pool", LogLevel.Error));
        Assert.False(a.ActiveSelf);
        Assert.Same(pool.Transform, a.Transform.Parent);
        Assert.Single(pool.stack);
        Assert.Empty(other.stack);
        Assert.Empty(plain.stack);
        // The first Get returns the stored copy and the second must make another. Had the copy
        // been stored twice, both would return it.
        Assert.Same(a, pool.Get());
        Assert.NotSame(a, pool.Get());
        // The refused put leaves no second "put" in the list, so the hook is told only of puts
        // that were accepted.
        Assert.Equal(new[] { "get", "put", "get" }, a.GetComponent<Hook>()!.calls);

        // Once taken out again it may go back.
        pool.Put(a);
        Assert.Equal(1, host.Logs.Count(LogLevel.Error));
        // Nothing is checked after this line: putting back null just has to pass without an
        // exception.
        pool.Put(null);
    }

    [Fact]
    public void CopiesKeptAfterThePlainPoolForgetsThem_MayBePutBackAgain()
    {
        var plain = new SceneObjectPool(Template(), new SceneObject("Plain"), 2, -1);
        SceneObject kept = plain.stack.Peek();
        // Clearing without destroying empties the stack but leaves the copies alive. It must also
        // release them from membership, or the put below would be refused as already in a pool.
        plain.Clear(destroyAll: false);
        plain.Put(kept);
        Assert.Single(plain.stack);
        Assert.False(host.Logs.Contains("already in a pool"));
    }

    [Fact]
    public void InitCopies_CarryTheBareName_AndAdvanceFillingSkipsFullPools()
    {
        BhvEasyPool pool = MakePool(0);
        // Copies made ahead by Init carry the template's bare name, while those made by Get on an
        // empty pool, or by the filling at wake-up, end in "(Clone)".
        pool.Init(Template(), 3);
        Assert.Equal(3, pool.stack.Count);
        Assert.All(pool.stack, o => Assert.Equal("Coin", o.Name));

        // Six children against a cache size of 5 means nothing is added, and the extra children
        // are not put on the stack either. Below, a pool with only its template child gets five
        // copies, so the template does not count as one of them.
        BhvEasyPool full = MakePool(5, existingChildren: 6);
        Assert.Equal(6, full.Transform.ChildCount);
        Assert.Empty(full.stack);
        Assert.False(full.cloneObject!.ActiveSelf);

        BhvEasyPool filled = MakePool(5, existingChildren: 1);
        Assert.Equal(5, filled.stack.Count);
        Assert.Equal("Template(Clone)", filled.stack.Peek().Name);
    }

    [Fact]
    public void FillChild_TrimsOrTopsUpALayout()
    {
        BhvEasyPool pool = MakePool(0);
        pool.cloneObject = Template("Tile");
        var layout = new SceneObject("Layout").Transform;
        pool.FillChild(layout, 5);
        Assert.Equal(5, layout.ChildCount);
        Assert.All(layout.Children, c => Assert.Equal("Tile", c.SceneObject.Name));
        Transform first = layout.GetChild(0), third = layout.GetChild(2);

        // Going from 5 to 3 takes the surplus off the end: the first and third children keep their
        // places, and the two removed ones land on the pool's stack.
        pool.FillChild(layout, 3);
        Assert.Equal(3, layout.ChildCount);
        Assert.Same(first, layout.GetChild(0));
        Assert.Same(third, layout.GetChild(2));
        Assert.Equal(2, pool.stack.Count);

        pool.FillChild(null, 3);
        Assert.True(host.Logs.Contains("FillChild", LogLevel.Error));
    }

    [Fact]
    public void ClearAll_KeepsTheTemplateChild_AndDestroysLiveCopiesAtTheEndOfTheFrame()
    {
        BhvEasyPool pool = MakePool(2, existingChildren: 1);
        SceneObject template = pool.cloneObject!;
        SceneObject live = pool.Get();
        pool.ClearAll();
        Assert.Empty(pool.stack);
        // ClearAll empties the stack at once, but the copy in use is destroyed only at the end of
        // the frame, so a step is needed before checking it.
        host.Step();
        Assert.False(live.IsValid());
        Assert.True(template.IsValid());
        Assert.Equal(1, pool.Transform.ChildCount);
    }

    [Fact]
    public void DelayedPut_HappensAfterItsTime_UnlessThePoolIsDisabled()
    {
        BhvEasyPool pool = MakePool(0);
        pool.cloneObject = Template();
        SceneObject a = pool.Get(), b = pool.Get();
        pool.Put(a, 0.5f);
        // With a delay of 0.5 the copy is still out after 0.4 seconds and is back after 0.6 in
        // all.
        host.StepSeconds(0.4f);
        Assert.True(a.ActiveSelf);
        host.StepSeconds(0.2f);
        Assert.False(a.ActiveSelf);

        pool.Put(b, 0.5f);
        // Disabling the pool while the put is pending cancels it: b is still active after a full
        // second.
        pool.Enabled = false;
        host.StepSeconds(1f);
        Assert.True(b.ActiveSelf);
    }

    [Fact]
    public void Recycle_ReturnsToTheNearestPool_OrDestroys_AndZeroLifetimeNeverReturns()
    {
        BhvEasyPool pool = MakePool(0);
        SceneObject template;
        using (TemplateScope.Begin())
        {
            template = new SceneObject("Fx");
            template.AddComponent<BhvEasyRecycle>().lifeTimeMax = 0.5f;
        }
        pool.cloneObject = template;
        SceneObject fx = pool.Get();
        // The lifetime is 0.5, so the copy is still active at 0.45 seconds and back in the pool at
        // 0.55.
        host.StepSeconds(0.45f);
        Assert.True(fx.ActiveSelf);
        host.StepSeconds(0.1f);
        Assert.False(fx.ActiveSelf);
        Assert.Contains(fx, pool.stack);

        var loose = new SceneObject("Loose");
        // This object has no pool above it, so the end of its lifetime destroys it instead of
        // putting it away.
        loose.AddComponent<BhvEasyRecycle>().ResetLifeTime(0.1f);
        host.StepSeconds(0.3f);
        Assert.False(loose.IsValid());

        var forever = new SceneObject("Forever");
        forever.AddComponent<BhvEasyRecycle>().ResetLifeTime(0f);
        host.StepSeconds(2f);
        Assert.True(forever.IsValid());
    }

    [Fact]
    public void PlainPool_UsesItsParent_AndWarnsWithoutATemplate()
    {
        var parent = new SceneObject("Clouds");
        new SceneObject("Cloud").Transform.SetParent(parent.Transform);
        // With no template given, the parent's child becomes the template and two copies are made
        // ahead. One is then taken, and PutAll brings the stack back to 2.
        var pool = new SceneObjectPool(null, parent, 2, 10);
        Assert.Equal("Cloud", pool.cloneObject!.Name);
        Assert.Equal(2, pool.stack.Count);
        SceneObject c = pool.Get()!;
        Assert.Same(parent.Transform, c.Transform.Parent);
        pool.PutAll();
        Assert.Equal(2, pool.stack.Count);
        pool.Clear(destroyAll: true);
        Assert.Empty(pool.stack);

        // With neither template nor parent the constructor must still succeed; Get then returns
        // null and logs a warning.
        var empty = new SceneObjectPool(null, null, 2, -1);
        Assert.Null(empty.Get());
        Assert.True(host.Logs.Contains("CloneObject Is Null!", LogLevel.Warning));
    }

    [Fact]
    public void PuttingBackEveryCopyMade_AllocatesNothing()
    {
        BhvEasyPool pool = MakePool(0);
        // This template carries no Hook, because the hook's list would grow on each put and spoil
        // the count.
        using (TemplateScope.Begin()) pool.cloneObject = new SceneObject("Spark");
        var live = new List<SceneObject>();
        for (int i = 0; i < 300; i++) live.Add(pool.Get());
        // Once through the put path first, so a first call's one-off set-up is not counted.
        pool.Put(live[0]);
        live[0] = pool.Get();

        long before = GC.GetAllocatedBytesForCurrentThread();
        // The stack has held at most one copy so far, so room for all 300 must be reserved before
        // this loop; growing it during a put would show up as allocation.
        foreach (SceneObject copy in live) pool.Put(copy);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(300, pool.stack.Count);
        Assert.Equal(0, allocated);
    }
}
