using CannonSquad.Engine;

namespace CannonSquad.Engine.Tests.PhysicsTests;

/// <summary>The helper threads a large step shares its pieces with: each piece runs once, failures reach the caller.</summary>
public sealed class PhysicsWorkersTests
{
    [Theory]
    [InlineData(1, 5)]
    [InlineData(2, 3)]
    [InlineData(4, 8)]
    [InlineData(4, 64)]
    public void EveryPiece_RunsExactlyOnce_RunAfterRun(int threads, int pieces)
    {
        var workers = new PhysicsWorkers();
        workers.Use(threads);
        var runs = new int[pieces];
        for (int run = 0; run < 500; run++)
        {
            // Every few runs the helpers are woken ahead, as a step does; the others find them lingering or asleep.
            if (run % 3 == 0) workers.WakeUp();
            workers.Run(pieces, piece => Interlocked.Increment(ref runs[piece]));
            Assert.All(runs, n => Assert.Equal(run + 1, n));
        }
    }

    [Fact]
    public void AFailingPiece_ThrowsOnTheCaller_AfterTheOtherPiecesRan()
    {
        var workers = new PhysicsWorkers();
        workers.Use(4);
        var ran = new int[16];
        var e = Assert.Throws<InvalidOperationException>(() => workers.Run(16, piece =>
        {
            Interlocked.Increment(ref ran[piece]);
            if (piece == 5) throw new InvalidOperationException("piece 5");
        }));
        Assert.Equal("piece 5", e.Message);
        Assert.All(ran, n => Assert.Equal(1, n));

        // And the next run goes on as usual.
        workers.Run(16, piece => Interlocked.Increment(ref ran[piece]));
        Assert.All(ran, n => Assert.Equal(2, n));
    }
}
