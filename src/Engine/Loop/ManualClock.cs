namespace CannonSquad.Engine;

/// <summary>A clock that moves only when told, for tests and headless runs.</summary>
public sealed class ManualClock : IClock
{
    public double Seconds { get; private set; }

    public void Advance(double seconds)
    {
        if (seconds < 0) throw new ArgumentOutOfRangeException(nameof(seconds), "A clock cannot go back");
        Seconds += seconds;
    }
}
