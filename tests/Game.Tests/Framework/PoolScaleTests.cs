/*
 * Checks that BhvEasyPool stays cheap and exact with many copies: warm cycles allocate nothing,
 * and a thousand copies put back come out as the same thousand objects. UnitPool builds the
 * template and an empty pool around it, so Get makes the copies on first demand. Cycle then takes
 * a whole crowd out and puts it back, with a frame after each half so that the copies' behaviours
 * run.
 */
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using KorvoUtils;

namespace CannonSquad.Game.Tests.Framework;

/// <summary>Pools under battle load: a unit-like copy with a body, a collider, a renderer and behaviours.</summary>
[Collection("Alone")]
public sealed class PoolScaleTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Gives each live copy an Update to run, so the frames stepped in Cycle do work per unit and
    /// any allocation there is counted too.
    /// </summary>
    private sealed class Walker : Behaviour
    {
        public float speed = 1f;

        protected override void Update() => Transform.Position += new Vec3(0, 0, speed * Time.DeltaTime);
    }

    /// <summary>
    /// Counts the pool's callbacks in plain integers, so the hook adds no allocation of its own to
    /// the measured cycles.
    /// </summary>
    private sealed class CountingHook : Component, BhvEasyPool.IPoolRecycle
    {
        public int gets;
        public int puts;

        public void OnRecycleGet() => gets++;

        public void OnRecyclePut() => puts++;
    }

    private static BhvEasyPool UnitPool()
    {
        SceneObject template;
        using (TemplateScope.Begin())
        {
            template = new SceneObject("Unit");
            template.AddComponent<MeshFilter>().mesh = new Mesh("Humanoid", new Bounds(Vec3.Zero, Vec3.One));
            template.AddComponent<MeshRenderer>();
            template.AddComponent<SphereCollider>().radius = 0.3f;
            template.AddComponent<Rigidbody>().useGravity = false;
            template.AddComponent<Walker>();
            template.AddComponent<CountingHook>();
        }
        var pool = new SceneObject("Units").AddComponent<BhvEasyPool>();
        pool.Init(template, 0);
        return pool;
    }

    // Gets a crowd, lets it run a frame, puts it all back and lets a frame pass, as a battle's waves do.
    private void Cycle(BhvEasyPool pool, SceneObject[] live)
    {
        for (int i = 0; i < live.Length; i++) live[i] = pool.Get();
        host.Step();
        for (int i = 0; i < live.Length; i++) pool.Put(live[i]);
        host.Step();
    }

    [Fact]
    public void GetPutCycles_AllocateNothingOnceWarm()
    {
        BhvEasyPool pool = UnitPool();
        var live = new SceneObject[50];
        // These cycles make the 50 copies and get first-run costs out of the way before the
        // measurement. The counter read next covers the current thread only.
        for (int i = 0; i < 5; i++) Cycle(pool, live);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++) Cycle(pool, live);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(50, pool.createdCount);
        // 5 warm-up cycles and 20 measured ones make 25 gets and 25 puts for a copy, because each
        // cycle takes all 50. createdCount staying at 50 shows that later cycles only reuse.
        Assert.Equal(25, live[0].GetComponent<CountingHook>()!.gets);
        Assert.Equal(25, live[0].GetComponent<CountingHook>()!.puts);
    }

    [Fact]
    public void AThousandPutBack_ThenAThousandTaken_AreAThousandDistinctLiveCopies()
    {
        BhvEasyPool pool = UnitPool();
        var live = new SceneObject[1000];
        for (int i = 0; i < live.Length; i++) live[i] = pool.Get();
        foreach (SceneObject unit in live) pool.Put(unit);
        Assert.Equal(1000, pool.stack.Count);

        var again = new SceneObject[1000];
        for (int i = 0; i < again.Length; i++) again[i] = pool.Get();

        Assert.Equal(1000, again.Distinct().Count());
        // Sets are compared because the order of the copies does not matter. The Distinct count
        // above shows that no copy was handed out twice.
        Assert.Equal(live.ToHashSet(), again.ToHashSet());
        Assert.All(again, u => Assert.True(u.ActiveSelf));
        Assert.Empty(pool.stack);
        Assert.Equal(1000, pool.createdCount);
        host.Step();
        Assert.Equal(0, host.Logs.Count(LogLevel.Error));
    }
}
