using CannonSquad.Engine;

namespace CannonSquad.Content.Meshes;

/// <summary>
/// A star of cracks in a wall, about two units across, lying in the plane z = 0 and facing -z (out of a wall that
/// faces the track): a few jagged arms from a broken centre, each tapering to a hair, some forking. Dark, so it
/// reads on any stone.
/// </summary>
public static class CrackMesh
{
    private static readonly Rgba Dark = new(0.16f, 0.13f, 0.13f, 1f);

    public static MeshData Build()
    {
        var b = new MeshBuilder();
        // Fixed numbers: the same cracks every build.
        var random = new Random(1624);
        const int arms = 5;
        for (int i = 0; i < arms; i++)
        {
            float angle = MathF.PI * 2f * (i + 0.3f * (float)random.NextDouble()) / arms;
            Arm(b, random, new Vec2(0f, 0f), angle, 0.17f, 0.9f + 0.4f * (float)random.NextDouble(), fork: true);
        }
        return b.Build();
    }

    // A jagged line out from a point, narrowing to its end, maybe with a fork of its own half way.
    private static void Arm(MeshBuilder b, Random random, Vec2 from, float angle, float width, float length, bool fork)
    {
        const int steps = 4;
        Vec2 p = from;
        float step = length / steps;
        for (int s = 0; s < steps; s++)
        {
            angle += ((float)random.NextDouble() - 0.5f) * 0.9f;
            var next = new Vec2(p.x + MathF.Cos(angle) * step, p.y + MathF.Sin(angle) * step);
            float w0 = width * (1f - s / (float)steps);
            float w1 = width * (1f - (s + 1) / (float)steps) + 0.012f;
            Segment(b, p, next, w0, w1);
            if (fork && s == 1) Arm(b, random, next, angle + (random.NextDouble() < 0.5 ? 0.7f : -0.7f), w1, length * 0.45f, fork: false);
            p = next;
        }
    }

    private static void Segment(MeshBuilder b, Vec2 a, Vec2 c, float wa, float wc)
    {
        var d = new Vec2(c.x - a.x, c.y - a.y);
        float len = MathF.Max(MathF.Sqrt(d.x * d.x + d.y * d.y), 1e-4f);
        var n = new Vec2(-d.y / len, d.x / len);
        b.AddQuadFacing(
            new Vec3(a.x + n.x * wa * 0.5f, a.y + n.y * wa * 0.5f, 0f),
            new Vec3(a.x - n.x * wa * 0.5f, a.y - n.y * wa * 0.5f, 0f),
            new Vec3(c.x - n.x * wc * 0.5f, c.y - n.y * wc * 0.5f, 0f),
            new Vec3(c.x + n.x * wc * 0.5f, c.y + n.y * wc * 0.5f, 0f),
            Vec3.Back, Dark);
    }
}
