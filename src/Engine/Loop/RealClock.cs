using System.Diagnostics;

namespace CannonSquad.Engine;

/// <summary>The wall clock the desktop host runs on.</summary>
public sealed class RealClock : IClock
{
    private readonly Stopwatch watch = Stopwatch.StartNew();

    public double Seconds => watch.Elapsed.TotalSeconds;
}
