namespace CannonSquad.Engine.Tests.PhysicsTests;

/// <summary>Vector comparisons with a tolerance, printing both vectors on failure.</summary>
internal static class VecAssert
{
    public static void Near(Vec3 expected, Vec3 actual, float tolerance = 1e-4f)
    {
        float d = Vec3.Distance(expected, actual);
        Assert.True(d <= tolerance, $"expected {expected}, got {actual} (off by {d})");
    }
}
