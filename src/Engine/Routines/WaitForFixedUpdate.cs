namespace CannonSquad.Engine;

/// <summary>Routine wait: until after the next physics step.</summary>
public sealed class WaitForFixedUpdate
{
    public static readonly WaitForFixedUpdate Instance = new();
}
