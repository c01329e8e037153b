namespace CannonSquad.Engine;

/// <summary>Anything a routine can yield to wait until it says so (a scene load, a task, another routine).</summary>
public interface IWaitCondition
{
    /// <summary>True while the waiter must keep waiting.</summary>
    bool KeepWaiting { get; }
}
