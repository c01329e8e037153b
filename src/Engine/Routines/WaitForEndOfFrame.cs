namespace CannonSquad.Engine;

/// <summary>Routine wait: until the end of this frame, after drawing.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}
