namespace CannonSquad.Engine;

/// <summary>Routine wait: until the condition holds (checked once a frame after the updates).</summary>
public sealed class WaitUntil : IWaitCondition
{
    private readonly Func<bool> condition;
    public WaitUntil(Func<bool> condition) => this.condition = condition;
    public bool KeepWaiting => !condition();
}
