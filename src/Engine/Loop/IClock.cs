namespace CannonSquad.Engine;

/// <summary>The source of real time for the frame loop.</summary>
public interface IClock
{
    /// <summary>Monotonic seconds since an arbitrary start.</summary>
    double Seconds { get; }
}
