namespace CannonSquad.Engine;

/// <summary>Pointer and keyboard state, sampled at the start of each frame.</summary>
public static class Input
{
    internal static void Reset()
    {
    }

    internal static void BeginFrame()
    {
    }
}
