using System.Numerics;
using CannonSquad.Engine;

namespace CannonSquad.Content.Meshes;

/// <summary>
/// Collects flat-shaded faces. Every face gets its own vertices and a normal computed from its corners, so the
/// shapes read as faceted low-poly. <see cref="Transform"/> places the next shapes; <see cref="Tag"/> and
/// <see cref="Uv"/> are stamped on every vertex added while they are set.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vec3> positions = new();
    private readonly List<Vec3> normals = new();
    private readonly List<Rgba> colors = new();
    private readonly List<Vec2> uvs = new();
    private readonly List<int> tags = new();
    private readonly List<int> indices = new();

    public Matrix4x4 Transform { get; set; } = Matrix4x4.Identity;
    public int Tag { get; set; }
    public Vec2 Uv { get; set; }

    public int VertexCount => positions.Count;
    public int TriangleCount => indices.Count / 3;

    /// <summary>The <see cref="Tag"/> of every vertex so far, in vertex order.</summary>
    public IReadOnlyList<int> Tags => tags;

    public void AddTriangle(Vec3 a, Vec3 b, Vec3 c, Rgba color)
    {
        a = Place(a);
        b = Place(b);
        c = Place(c);
        Vec3 n = Vec3.Cross(b - a, c - a).Normalized;
        int first = positions.Count;
        AddVertex(a, n, color);
        AddVertex(b, n, color);
        AddVertex(c, n, color);
        indices.Add(first);
        indices.Add(first + 1);
        indices.Add(first + 2);
    }

    /// <summary>A planar quad wound a→b→c→d counter-clockwise seen from its front.</summary>
    public void AddQuad(Vec3 a, Vec3 b, Vec3 c, Vec3 d, Rgba color)
    {
        a = Place(a);
        b = Place(b);
        c = Place(c);
        d = Place(d);
        Vec3 n = Vec3.Cross(c - a, d - b).Normalized;
        int first = positions.Count;
        AddVertex(a, n, color);
        AddVertex(b, n, color);
        AddVertex(c, n, color);
        AddVertex(d, n, color);
        indices.Add(first);
        indices.Add(first + 1);
        indices.Add(first + 2);
        indices.Add(first);
        indices.Add(first + 2);
        indices.Add(first + 3);
    }

    /// <summary>A quad seen from both sides (panels, flags), wound a→b→c→d on its front.</summary>
    public void AddDoubleSidedQuad(Vec3 a, Vec3 b, Vec3 c, Vec3 d, Rgba color)
    {
        AddQuad(a, b, c, d, color);
        AddQuad(d, c, b, a, color);
    }

    /// <summary>A quad turned so that its front looks along <paramref name="facing"/> (in local space).</summary>
    public void AddQuadFacing(Vec3 a, Vec3 b, Vec3 c, Vec3 d, Vec3 facing, Rgba color)
    {
        if (Vec3.Dot(Vec3.Cross(c - a, d - b), facing) < 0f) AddQuad(d, c, b, a, color);
        else AddQuad(a, b, c, d, color);
    }

    /// <summary>A convex polygon as a fan, turned so that its front looks along <paramref name="facing"/>.</summary>
    public void AddPolygonFacing(ReadOnlySpan<Vec3> ring, Vec3 facing, Rgba color)
    {
        if (ring.Length < 3) throw new ArgumentException("A polygon needs three corners");
        bool flip = Vec3.Dot(Vec3.Cross(ring[1] - ring[0], ring[2] - ring[0]), facing) < 0f;
        for (int i = 1; i + 1 < ring.Length; i++)
        {
            if (flip) AddTriangle(ring[0], ring[i + 1], ring[i], color);
            else AddTriangle(ring[0], ring[i], ring[i + 1], color);
        }
    }

    public void AddBox(Vec3 center, Vec3 size, Rgba color, BoxFaces faces = BoxFaces.All)
    {
        Vec3 h = size * 0.5f;
        AddTaperedBox(new Vec3(center.x, center.y - h.y, center.z), new Vec2(size.x, size.z), new Vec2(size.x, size.z), size.y, color, faces);
    }

    /// <summary>A box whose bottom and top rectangles differ in size, centred on one vertical axis.</summary>
    public void AddTaperedBox(Vec3 bottomCenter, Vec2 bottomSize, Vec2 topSize, float height, Rgba color, BoxFaces faces = BoxFaces.All)
    {
        Span<Vec3> c = stackalloc Vec3[8];
        for (int i = 0; i < 8; i++)
        {
            bool top = (i & 2) != 0;
            Vec2 s = top ? topSize : bottomSize;
            float x = ((i & 1) != 0 ? 0.5f : -0.5f) * s.x;
            float z = ((i & 4) != 0 ? 0.5f : -0.5f) * s.y;
            c[i] = bottomCenter + new Vec3(x, top ? height : 0f, z);
        }
        AddHexahedron(c, color, faces);
    }

    /// <summary>Six faces over eight corners indexed by bits: 1 = +x, 2 = +y, 4 = +z.</summary>
    public void AddHexahedron(ReadOnlySpan<Vec3> c, Rgba color, BoxFaces faces = BoxFaces.All)
    {
        if ((faces & BoxFaces.PositiveX) != 0) AddQuad(c[1], c[3], c[7], c[5], color);
        if ((faces & BoxFaces.NegativeX) != 0) AddQuad(c[0], c[4], c[6], c[2], color);
        if ((faces & BoxFaces.Top) != 0) AddQuad(c[2], c[6], c[7], c[3], color);
        if ((faces & BoxFaces.Bottom) != 0) AddQuad(c[0], c[1], c[5], c[4], color);
        if ((faces & BoxFaces.Front) != 0) AddQuad(c[4], c[5], c[7], c[6], color);
        if ((faces & BoxFaces.Back) != 0) AddQuad(c[0], c[2], c[3], c[1], color);
    }

    /// <summary>An upright prism (a faceted cylinder) standing on <paramref name="bottomCenter"/>; a zero radius at
    /// one end makes it a cone.</summary>
    public void AddPrism(Vec3 bottomCenter, float bottomRadius, float topRadius, float height, int sides, Rgba color, bool top = true, bool bottom = true, float startAngle = 0f)
    {
        Span<Vec3> low = stackalloc Vec3[sides];
        Span<Vec3> high = stackalloc Vec3[sides];
        for (int i = 0; i < sides; i++)
        {
            float a = startAngle + i * MathF.Tau / sides;
            var dir = new Vec3(MathF.Cos(a), 0f, MathF.Sin(a));
            low[i] = bottomCenter + dir * bottomRadius;
            high[i] = bottomCenter + dir * topRadius + new Vec3(0f, height, 0f);
        }
        for (int i = 0; i < sides; i++)
        {
            int j = (i + 1) % sides;
            Vec3 mid = (low[i] + low[j] + high[i] + high[j]) * 0.25f;
            Vec3 axis = bottomCenter + new Vec3(0f, mid.y - bottomCenter.y, 0f);
            if (topRadius <= 0f) AddPolygonFacing([low[i], low[j], high[i]], mid - axis, color);
            else if (bottomRadius <= 0f) AddPolygonFacing([low[i], high[j], high[i]], mid - axis, color);
            else AddQuadFacing(low[i], low[j], high[j], high[i], mid - axis, color);
        }
        if (top && topRadius > 0f) AddPolygonFacing(high, Vec3.Up, color);
        if (bottom && bottomRadius > 0f) AddPolygonFacing(low, Vec3.Down, color);
    }

    /// <summary>A disc lying in the ground plane, facing up.</summary>
    public void AddDisc(Vec3 center, float radius, int sides, Rgba color)
    {
        Span<Vec3> ring = stackalloc Vec3[sides];
        for (int i = 0; i < sides; i++)
        {
            float a = i * MathF.Tau / sides;
            ring[i] = center + new Vec3(MathF.Cos(a) * radius, 0f, MathF.Sin(a) * radius);
        }
        AddPolygonFacing(ring, Vec3.Up, color);
    }

    /// <summary>A ring standing upright in the x-y plane around <paramref name="center"/>.</summary>
    public void AddTorus(Vec3 center, float ringRadius, float tubeRadius, int ringSegments, int tubeSegments, Rgba color)
    {
        for (int i = 0; i < ringSegments; i++)
        {
            for (int j = 0; j < tubeSegments; j++)
            {
                Vec3 p00 = TorusPoint(center, ringRadius, tubeRadius, i, j, ringSegments, tubeSegments);
                Vec3 p10 = TorusPoint(center, ringRadius, tubeRadius, i + 1, j, ringSegments, tubeSegments);
                Vec3 p11 = TorusPoint(center, ringRadius, tubeRadius, i + 1, j + 1, ringSegments, tubeSegments);
                Vec3 p01 = TorusPoint(center, ringRadius, tubeRadius, i, j + 1, ringSegments, tubeSegments);
                float mid = (i + 0.5f) * MathF.Tau / ringSegments;
                Vec3 tubeCenter = center + new Vec3(MathF.Cos(mid), MathF.Sin(mid), 0f) * ringRadius;
                AddQuadFacing(p00, p10, p11, p01, (p00 + p10 + p11 + p01) * 0.25f - tubeCenter, color);
            }
        }
    }

    /// <summary>The upper half of a faceted sphere, open at the bottom.</summary>
    public void AddDome(Vec3 center, float radius, int rings, int segments, Rgba color)
    {
        for (int r = 0; r < rings; r++)
        {
            float lat0 = r * (MathF.PI * 0.5f) / rings;
            float lat1 = (r + 1) * (MathF.PI * 0.5f) / rings;
            for (int s = 0; s < segments; s++)
            {
                float lon0 = s * MathF.Tau / segments;
                float lon1 = (s + 1) * MathF.Tau / segments;
                Vec3 a = center + SpherePoint(lat0, lon0) * radius;
                Vec3 b = center + SpherePoint(lat0, lon1) * radius;
                Vec3 c = center + SpherePoint(lat1, lon1) * radius;
                Vec3 d = center + SpherePoint(lat1, lon0) * radius;
                Vec3 facing = (a + b + c + d) * 0.25f - center;
                if (r == rings - 1) AddPolygonFacing([a, b, c], facing, color);
                else AddQuadFacing(a, b, c, d, facing, color);
            }
        }
    }

    public MeshData Build() =>
        new(positions.ToArray(), normals.ToArray(), colors.ToArray(), uvs.ToArray(), indices.ToArray());

    private static Vec3 TorusPoint(Vec3 center, float ringRadius, float tubeRadius, int i, int j, int ringSegments, int tubeSegments)
    {
        float u = i * MathF.Tau / ringSegments;
        float v = j * MathF.Tau / tubeSegments;
        float r = ringRadius + tubeRadius * MathF.Cos(v);
        return center + new Vec3(MathF.Cos(u) * r, MathF.Sin(u) * r, tubeRadius * MathF.Sin(v));
    }

    private static Vec3 SpherePoint(float latitude, float longitude) =>
        new(MathF.Cos(latitude) * MathF.Cos(longitude), MathF.Sin(latitude), MathF.Cos(latitude) * MathF.Sin(longitude));

    private Vec3 Place(Vec3 p)
    {
        Vector3 t = Vector3.Transform(new Vector3(p.x, p.y, p.z), Transform);
        return new Vec3(t.X, t.Y, t.Z);
    }

    private void AddVertex(Vec3 p, Vec3 n, Rgba color)
    {
        positions.Add(p);
        normals.Add(n);
        colors.Add(color);
        uvs.Add(Uv);
        tags.Add(Tag);
    }
}
