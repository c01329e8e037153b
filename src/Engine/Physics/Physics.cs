namespace CannonSquad.Engine;

/// <summary>The battle's physics on the ground plane.</summary>
public static class Physics
{
    internal static void Reset()
    {
    }

    internal static void Simulate(float step)
    {
    }
}
