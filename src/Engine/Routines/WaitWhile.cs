namespace CannonSquad.Engine;

/// <summary>Routine wait: while the condition holds.</summary>
public sealed class WaitWhile : IWaitCondition
{
    private readonly Func<bool> condition;
    public WaitWhile(Func<bool> condition) => this.condition = condition;
    public bool KeepWaiting => condition();
}
