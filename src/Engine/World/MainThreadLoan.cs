namespace CannonSquad.Engine;

/// <summary>A world's main thread lent to the thread that made the loan, until it is disposed (see <see cref="EngineWorld.LendMainThread"/>).</summary>
public readonly struct MainThreadLoan : IDisposable
{
    private readonly EngineWorld world;
    private readonly int lender;

    internal MainThreadLoan(EngineWorld world)
    {
        this.world = world;
        lender = world.MainThreadId;
        world.MainThreadId = Environment.CurrentManagedThreadId;
    }

    public void Dispose()
    {
        if (world != null) world.MainThreadId = lender;
    }
}
