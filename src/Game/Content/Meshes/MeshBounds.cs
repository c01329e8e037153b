using CannonSquad.Engine;

namespace CannonSquad.Content.Meshes;

/// <summary>An axis-aligned box around a mesh's vertices, kept as its exact corners.</summary>
public readonly record struct MeshBounds(Vec3 Min, Vec3 Max)
{
    public Vec3 Center => (Min + Max) * 0.5f;
    public Vec3 Size => Max - Min;

    /// <summary>The same box as the engine keeps it (centre and size), for renderers and colliders.</summary>
    public Bounds ToBounds() => Bounds.MinMax(Min, Max);

    public static MeshBounds Of(ReadOnlySpan<Vec3> points)
    {
        if (points.Length == 0) return new MeshBounds(Vec3.Zero, Vec3.Zero);
        Vec3 min = points[0];
        Vec3 max = points[0];
        foreach (Vec3 p in points)
        {
            min = Vec3.Min(min, p);
            max = Vec3.Max(max, p);
        }
        return new MeshBounds(min, max);
    }
}
