/*
 * Checks the meshes the library hands out by name: sound indices, normals, colours and bounds,
 * winding, repeatable building, and the sizes that play depends on. Tests that take Names run once
 * for each name the library lists, so a newly listed mesh is covered without a change here. Other
 * tests pin single pieces, the road and its edging, and what happens with unknown names. The
 * library keeps its meshes for the whole process, so these tests share them and must not change
 * them.
 */
using CannonSquad.Content.Meshes;
using CannonSquad.Engine;

namespace CannonSquad.Game.Tests.Meshes;

public class MeshLibraryTests
{
    /// <summary>
    /// Public and static because xUnit reads it through MemberData to create the test cases.
    /// </summary>
    public static TheoryData<string> Names()
    {
        var data = new TheoryData<string>();
        foreach (string name in MeshLibrary.Names) data.Add(name);
        return data;
    }

    [Fact]
    public void Library_has_every_track_piece_and_figure()
    {
        string[] expected =
        [
            "Track", "Gate", "GatePanel", "Door", "DoorPanel", "Block", "SinkLine", "Lever", "SpeedPlatform", "Portal",
            "Box", "BoxRed", "BoxBlue", "EndLine", "Spawner", "BigHouse", "Shield", "Cannon", "Coin", "Humanoid", "HumanoidFar",
            "Terrain", "TerrainSand", "TerrainWater",
        ];
        // Looks only for missing names; the library may hold more than these. The name is passed
        // as the message so that a failure says which one is absent.
        foreach (string name in expected) Assert.True(MeshLibrary.Has(name), name);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Mesh_data_is_consistent(string name)
    {
        MeshData mesh = MeshLibrary.Data(name);
        Assert.True(mesh.TriangleCount > 0);
        // A 16-bit index reaches 0 to 65535, which makes 65536 vertices the most a mesh can have.
        Assert.True(mesh.VertexCount <= ushort.MaxValue + 1, "raylib indexes with 16 bits");
        foreach (int index in mesh.Indices) Assert.InRange(index, 0, mesh.VertexCount - 1);
        foreach (Vec3 n in mesh.Normals) Assert.InRange(n.Magnitude, 0.999f, 1.001f);
        foreach (Rgba c in mesh.Colors)
        {
            Assert.InRange(c.r, 0f, 1f);
            Assert.InRange(c.g, 0f, 1f);
            Assert.InRange(c.b, 0f, 1f);
            Assert.InRange(c.a, 0f, 1f);
        }
        foreach (Vec3 p in mesh.Positions)
        {
            // Compared without tolerance, so the bounds have to come from the very positions
            // stored in the mesh.
            Assert.True(p.x >= mesh.Bounds.Min.x && p.y >= mesh.Bounds.Min.y && p.z >= mesh.Bounds.Min.z);
            Assert.True(p.x <= mesh.Bounds.Max.x && p.y <= mesh.Bounds.Max.y && p.z <= mesh.Bounds.Max.z);
        }
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Triangles_are_not_degenerate(string name)
    {
        MeshData mesh = MeshLibrary.Data(name);
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            Vec3 a = mesh.Positions[mesh.Indices[t]];
            Vec3 b = mesh.Positions[mesh.Indices[t + 1]];
            Vec3 c = mesh.Positions[mesh.Indices[t + 2]];
            // The cross product's length is twice the triangle's area. It is zero when two corners
            // coincide or all three lie on one line.
            Assert.True(Vec3.Cross(b - a, c - a).Magnitude > 1e-7f, $"{name}: triangle {t / 3} has no area");
        }
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Faces_wind_towards_their_normals(string name)
    {
        // The humanoid shares corners between faces and is lit per pixel, so its vertex normals are averages.
        if (name.StartsWith("Humanoid", StringComparison.Ordinal)) return;
        MeshData mesh = MeshLibrary.Data(name);
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            Vec3 a = mesh.Positions[mesh.Indices[t]];
            Vec3 b = mesh.Positions[mesh.Indices[t + 1]];
            Vec3 c = mesh.Positions[mesh.Indices[t + 2]];
            // The order of the corners alone gives this direction. All three stored normals must
            // lie within about 8 degrees of it (cosine 0.99), so flipping either the winding or
            // the normals alone fails.
            Vec3 face = Vec3.Cross(b - a, c - a).Normalized;
            for (int k = 0; k < 3; k++)
                Assert.True(Vec3.Dot(face, mesh.Normals[mesh.Indices[t + k]]) > 0.99f, $"{name}: triangle {t / 3} winds against its normal");
        }
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Building_twice_gives_the_same_mesh(string name)
    {
        MeshData first = MeshLibrary.Data(name);
        MeshData second = Rebuild(name);
        // Guards the comparison itself: if Rebuild returned the kept mesh, the checks below would
        // compare it with itself and always pass.
        Assert.NotSame(first, second);
        Assert.Equal(first.Positions, second.Positions);
        Assert.Equal(first.Colors, second.Colors);
        Assert.Equal(first.Indices, second.Indices);
    }

    [Theory]
    [InlineData("Gate", 3f, 4f)]
    [InlineData("Spawner", 2f, 6f)]
    [InlineData("BigHouse", 6f, 12f)]
    [InlineData("Humanoid", 0.8f, 1.1f)]
    public void Pieces_have_sensible_heights(string name, float min, float max)
    {
        MeshData mesh = MeshLibrary.Data(name);
        // The top of the bounds serves as the height, which works because the next check keeps the
        // bottom from going more than 0.05 below the road.
        Assert.InRange(mesh.Bounds.Max.y, min, max);
        Assert.True(mesh.Bounds.Min.y > -0.05f, "pieces stand on the road");
    }

    // Colliders and triggers are sized from these meshes' bounds, so a new look must not change how the battle plays.
    [Theory]
    [InlineData("Portal", 3.64f, 3.77f, 0.9f)]
    [InlineData("Lever", 8f, 1.05f, float.NaN)]
    [InlineData("Block", 4.1f, 1.6f, 1.7f)]
    [InlineData("BoxRed", 2.4f, 2.4f, 2.44f)]
    [InlineData("BoxBlue", 2.4f, 2.4f, 2.44f)]
    [InlineData("SpeedPlatform", 4f, float.NaN, 6f)]
    [InlineData("SinkLine", float.NaN, float.NaN, 0.5f)]
    public void Pieces_sized_by_their_bounds_keep_their_size(string name, float x, float y, float z)
    {
        Vec3 size = MeshLibrary.Data(name).Bounds.Size;
        // NaN marks an axis that is not pinned. It has to be tested with IsNaN, since NaN is not
        // equal even to itself. Lever, for example, fixes x at 8 and y at 1.05 and leaves z free.
        if (!float.IsNaN(x)) Assert.Equal(x, size.x, 2);
        if (!float.IsNaN(y)) Assert.Equal(y, size.y, 2);
        if (!float.IsNaN(z)) Assert.Equal(z, size.z, 2);
    }

    [Fact]
    public void Track_top_is_at_zero_with_raised_edges()
    {
        // The first argument is the width along x, the second the length along z. The driving
        // surface is at y = 0, with the edges rising above it and the slab reaching below.
        MeshData track = TrackMeshes.Segment(14f, 20f);
        Assert.Equal(TrackMeshes.EdgeHeight, track.Bounds.Max.y, 4);
        Assert.Equal(-TrackMeshes.SlabDepth, track.Bounds.Min.y, 4);
        Assert.Equal(14f, track.Bounds.Size.x, 3);
        Assert.Equal(20f, track.Bounds.Size.z, 3);
        Assert.Contains(track.Colors, c => c == MeshPalette.TrackStrip);
        Assert.Contains(track.Colors, c => c == MeshPalette.TrackSurface);
    }

    [Theory]
    [InlineData(TerrainStyle.Grass)]
    [InlineData(TerrainStyle.Sand)]
    [InlineData(TerrainStyle.Water)]
    public void Every_style_has_its_edging_beside_the_road_and_never_on_it(TerrainStyle style)
    {
        AssertBesideTheRoad(style, MeshNames.Edging(style), TrackEdging.Length);
        // The join piece has its own name and length but must keep to the same rules as the normal
        // edging.
        AssertBesideTheRoad(style, MeshNames.JoinEdging(style), TrackEdging.JoinLength);
    }

    /// <summary>
    /// Checks one edging mesh, which runs along z from 0 to the given length with the road's middle
    /// at x = 0.
    /// </summary>
    private static void AssertBesideTheRoad(TerrainStyle style, string name, float length)
    {
        MeshData edging = MeshLibrary.Data(name);
        // Being listed also brings the piece under all the tests that run over Names.
        Assert.Contains(name, MeshLibrary.Names);
        Assert.Equal(length, edging.Bounds.Max.z, 1);
        // Water has its own level; the other styles lie level with the underside of the road slab.
        // The edging's lowest point must sit there, give or take a few hundredths.
        float surface = style == TerrainStyle.Water ? TrackEdging.WaterLevel : -TrackMeshes.SlabDepth;
        Assert.InRange(edging.Bounds.Min.y, surface - 0.01f, surface + 0.05f);
        // The loop below leaves a strip 0.3 wide inside each road edge out of the height rule, so
        // edging may rise there. Nearer the middle every point must stay below 0.
        float half = TrackEdging.RoadWidth * 0.5f;
        for (int i = 0; i < edging.Positions.Length; i++)
        {
            Vec3 p = edging.Positions[i];
            // Over the road it stays under the road's top, hidden by the slab.
            if (MathF.Abs(p.x) < half - 0.3f) Assert.True(p.y < 0f, $"{style}: a point at {p} stands on the road");
            // The ends meet the next road at ground height, so a corner never shows a dune through the road.
            if (p.z < 0.01f || p.z > length - 0.01f) Assert.InRange(p.y, surface - 0.01f, surface + 0.03f);
        }
    }

    [Fact]
    public void Translucent_pieces_carry_alpha()
    {
        foreach (string name in new[] { "GatePanel", "DoorPanel", "Shield" })
            Assert.All(MeshLibrary.Data(name).Colors, c => Assert.InRange(c.a, 0.05f, 0.95f));
        // The gate's frame is a separate mesh from its panel and has to stay fully opaque.
        Assert.All(MeshLibrary.Data("Gate").Colors, c => Assert.Equal(1f, c.a));
    }

    [Fact]
    public void Unknown_names_are_reported()
    {
        // Data throws for an unknown name, whereas Find, Bounds and CreateMesh return null or
        // empty results and log an error.
        Assert.Throws<KeyNotFoundException>(() => MeshLibrary.Data("Dragon"));
    }

    [Fact]
    public void An_unknown_name_is_logged_as_an_error_once_whichever_way_it_is_asked_for()
    {
        // A name no other test uses: the library remembers reported names for the whole process.
        const string name = "GateWithATypo";
        using LogCapture log = Log.Capture();
        // The capture has to be open before this first request, because only the first one logs.
        // The three requests after it go through other methods or repeat this one, and must add no
        // second error.
        Assert.Null(MeshLibrary.Find(name));
        Assert.Equal(default, MeshLibrary.Bounds(name));
        Assert.Equal(default, MeshLibrary.CreateMesh(name).Bounds);
        Assert.Null(MeshLibrary.Find(name));
        Assert.Single(log.Messages(LogLevel.Error), m => m.Contains(name, StringComparison.Ordinal));
        Assert.False(MeshLibrary.Has(name));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Bounds_by_name_are_the_drawn_vertices_bounds(string name)
    {
        // Colliders are sized from these, so they must enclose exactly what the host draws.
        MeshBounds drawn = MeshLibrary.Data(name).Bounds;
        Bounds bounds = MeshLibrary.Bounds(name);
        // The two bounds are of different types, so they are compared corner by corner with a
        // small tolerance.
        AssertClose(drawn.Min, bounds.Min);
        AssertClose(drawn.Max, bounds.Max);
        Mesh mesh = MeshLibrary.CreateMesh(name);
        Assert.Equal(name, mesh.Name);
        // Here the comparison is exact: a mesh made by name must carry the same bounds that the
        // library reports for that name.
        Assert.Equal(bounds, mesh.Bounds);
    }

    private static MeshData Rebuild(string name)
    {
        // The library keeps every mesh for the process, and the humanoid's builder hands out the kept figure,
        // so build them again from scratch to compare.
        return name switch
        {
            "Humanoid" => HumanoidMeshBuilder.Build(HumanoidDetail.Near).Mesh,
            "HumanoidFar" => HumanoidMeshBuilder.Build(HumanoidDetail.Far).Mesh,
            _ => MeshLibrary.BuildAgain(name),
        };
    }

    /// <summary>
    /// Compares each axis to four decimals, so a failure shows the one coordinate that is off.
    /// </summary>
    private static void AssertClose(Vec3 expected, Vec3 actual)
    {
        Assert.Equal(expected.x, actual.x, 4);
        Assert.Equal(expected.y, actual.y, 4);
        Assert.Equal(expected.z, actual.z, 4);
    }
}
