/*
 * Checks that a static WorldLocal holds a separate value for each engine world. The first test
 * opens two hosts one after the other on the same thread, the second opens two at once on separate
 * threads; both go through the same static fields, so a value leaking between worlds would show
 * up.
 */
using CannonSquad.Engine.Testing;

namespace CannonSquad.Engine.Tests.World;

public sealed class WorldLocalTests
{
    private static readonly WorldLocal<SceneObject?> Remembered = new();
    /// <summary>
    /// The factory builds a new list per call, so changing one world's list cannot alter the next
    /// world's starting value.
    /// </summary>
    private static readonly WorldLocal<List<int>> Counts = new(() => [7]);

    [Fact]
    public void EachWorld_StartsFromTheInitialValue_MadeAfreshForIt()
    {
        List<int> first;
        using (new TestHost())
        {
            Assert.Null(Remembered.Value);
            Remembered.Value = new SceneObject("Manager");
            first = Counts.Value;
            // Changes the list in place: a shared initial value would read [7, 8] in the second
            // world instead of [7].
            first.Add(8);
            Assert.Equal([7, 8], Counts.Value);
        }
        using (new TestHost())
        {
            Assert.Null(Remembered.Value);
            Assert.Equal([7], Counts.Value);
            Assert.NotSame(first, Counts.Value);
        }
    }

    [Fact]
    public void WorldsSideBySide_EachKeepTheirOwnValue()
    {
        var seen = new SceneObject?[2];
        var names = new string[2];
        using var together = new Barrier(2);
        Thread[] threads = [.. Enumerable.Range(0, 2).Select(i => new Thread(() =>
        {
            using var host = new TestHost();
            Remembered.Value = new SceneObject($"Manager {i}");
            // Both threads have stored their manager before either reads back, so a shared slot
            // would give both the same name.
            together.SignalAndWait();
            host.Step();
            seen[i] = Remembered.Value;
            names[i] = Remembered.Value!.Name;
        }))];
        foreach (Thread t in threads) t.Start();
        foreach (Thread t in threads) t.Join();
        Assert.Equal(["Manager 0", "Manager 1"], names);
        Assert.NotSame(seen[0], seen[1]);
    }
}
