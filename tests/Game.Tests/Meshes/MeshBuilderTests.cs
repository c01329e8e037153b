/*
 * Checks the triangle counts, facing, placement and vertex labels of the shapes MeshBuilder makes,
 * and how MeshWelder merges their corners. Each test fills its own builder, calls Build and reads
 * the flat arrays, in which three indices in a row make one triangle. AssertOutward is the shared
 * facing check for closed or domed shapes. The expected counts are written as sums that follow how
 * each shape is split up.
 */
using System.Numerics;
using CannonSquad.Content.Meshes;
using CannonSquad.Engine;

namespace CannonSquad.Game.Tests.Meshes;

public class MeshBuilderTests
{
    [Fact]
    public void A_box_has_twelve_triangles_facing_outwards()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vec3(1f, 2f, 3f), new Vec3(2f, 2f, 2f), Rgba.White);
        MeshData box = b.Build();
        Assert.Equal(12, box.TriangleCount);
        // Six faces with four corners of their own, not eight shared ones, so that each face can
        // keep a flat normal.
        Assert.Equal(24, box.VertexCount);
        AssertOutward(box, new Vec3(1f, 2f, 3f));
    }

    [Theory]
    [InlineData(BoxFaces.NoBottom, 10)]
    [InlineData(BoxFaces.Sides, 8)]
    [InlineData(BoxFaces.Top | BoxFaces.Front, 4)]
    public void Box_faces_can_be_left_out(BoxFaces faces, int triangles)
    {
        var b = new MeshBuilder();
        b.AddBox(Vec3.Zero, Vec3.One, Rgba.White, faces);
        // Two triangles per face kept: five faces without the bottom give 10, the four sides 8,
        // top and front 4.
        Assert.Equal(triangles, b.TriangleCount);
    }

    [Fact]
    public void A_prism_is_closed_and_faces_outwards()
    {
        var b = new MeshBuilder();
        b.AddPrism(Vec3.Zero, 1f, 1f, 2f, 8, Rgba.White);
        MeshData prism = b.Build();
        // Eight sides of two triangles, plus two caps. A cap with 8 corners needs 8 - 2 = 6
        // triangles.
        Assert.Equal(8 * 2 + 6 * 2, prism.TriangleCount);
        AssertOutward(prism, new Vec3(0f, 1f, 0f));
    }

    [Fact]
    public void A_cone_uses_one_triangle_per_side()
    {
        var b = new MeshBuilder();
        b.AddPrism(Vec3.Zero, 1f, 0f, 2f, 6, Rgba.White);
        MeshData cone = b.Build();
        // With a top radius of zero the upper cap drops out and each side shrinks to one triangle:
        // 6 sides plus 6 - 2 = 4 for the base.
        Assert.Equal(6 + 4, cone.TriangleCount);
        AssertOutward(cone, new Vec3(0f, 0.5f, 0f));
    }

    [Fact]
    public void Torus_and_dome_face_away_from_their_middle()
    {
        var b = new MeshBuilder();
        b.AddTorus(Vec3.Zero, 2f, 0.3f, 12, 6, Rgba.White);
        MeshData torus = b.Build();
        Assert.Equal(12 * 6 * 2, torus.TriangleCount);
        for (int t = 0; t < torus.Indices.Length; t += 3)
        {
            Vec3 p = torus.Positions[torus.Indices[t]];
            // The ring lies in the xy plane, so dropping z and scaling to radius 2 gives the
            // middle of the tube nearest to p. The normal must point away from there, not from the
            // torus's centre, or the inner side would fail.
            var ring = new Vec3(p.x, p.y, 0f).Normalized * 2f;
            Assert.True(Vec3.Dot(torus.Normals[torus.Indices[t]], p - ring) > 0f);
        }

        var d = new MeshBuilder();
        d.AddDome(Vec3.Zero, 3f, 3, 10, Rgba.White);
        MeshData dome = d.Build();
        // Two bands of ten quads give 40 triangles and the cap round the top gives 10. There is no
        // base; one lying in the plane of the middle point would fail the outward check.
        Assert.Equal(10 * 2 * 2 + 10, dome.TriangleCount);
        AssertOutward(dome, Vec3.Zero);
    }

    [Fact]
    public void Facing_turns_quads_and_polygons_round()
    {
        var b = new MeshBuilder();
        var a = new Vec3(0f, 0f, 0f);
        var c = new Vec3(1f, 0f, 0f);
        var e = new Vec3(1f, 0f, 1f);
        var f = new Vec3(0f, 0f, 1f);
        // The corners come in the same order each time, so only the facing argument can decide
        // which way the shape turns.
        b.AddQuadFacing(a, c, e, f, Vec3.Up, Rgba.White);
        b.AddQuadFacing(a, c, e, f, Vec3.Down, Rgba.White);
        b.AddPolygonFacing([a, c, e, f], Vec3.Up, Rgba.White);
        MeshData mesh = b.Build();
        // Each shape adds four vertices, so 0, 4 and 8 are the first corners of the three shapes.
        Assert.Equal(1f, mesh.Normals[0].y, 5);
        Assert.Equal(-1f, mesh.Normals[4].y, 5);
        Assert.Equal(1f, mesh.Normals[8].y, 5);
    }

    [Fact]
    public void Transform_places_shapes_and_normals_follow()
    {
        // System.Numerics applies the left matrix first. In the other order the lift of 5 would be
        // turned as well and end up along z.
        var b = new MeshBuilder { Transform = Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 5f, 0f) };
        b.AddDisc(Vec3.Zero, 1f, 8, Rgba.White);
        MeshData disc = b.Build();
        // Turned a quarter about x, the ground disc stands upright facing +z, raised to y = 5.
        Assert.All(disc.Positions, p => Assert.Equal(0f, p.z, 4));
        Assert.All(disc.Positions, p => Assert.InRange(p.y, 4f - 1e-4f, 6f + 1e-4f));
        Assert.All(disc.Normals, n => Assert.Equal(1f, n.z, 4));
    }

    [Fact]
    public void Tags_and_uvs_are_stamped_on_new_vertices()
    {
        var b = new MeshBuilder { Tag = 3, Uv = new Vec2(2f, 0f) };
        b.AddTriangle(Vec3.Zero, Vec3.Right, Vec3.Up, Rgba.White);
        // A tag applies to vertices added after it is set; the first three keep 3. Uv is not
        // touched and goes on applying.
        b.Tag = 5;
        b.AddTriangle(Vec3.Zero, Vec3.Right, Vec3.Up, Rgba.White);
        Assert.Equal([3, 3, 3, 5, 5, 5], b.Tags);
        Assert.All(b.Build().Uvs, uv => Assert.Equal(2f, uv.x));
    }

    [Fact]
    public void Welding_shares_corners_and_keeps_the_triangles()
    {
        var b = new MeshBuilder();
        b.AddBox(Vec3.Zero, Vec3.One, Rgba.White);
        MeshData box = b.Build();
        (MeshData welded, int[] tags) = MeshWelder.Weld(box, b.Tags);
        // The box's 24 vertices fall to its 8 corners, so welding joins vertices even where their
        // normals differ.
        Assert.Equal(8, welded.VertexCount);
        Assert.Equal(8, tags.Length);
        Assert.Equal(box.TriangleCount, welded.TriangleCount);
        // Compares index by index, so the welder must keep the order of triangles and of the
        // corners within them.
        for (int i = 0; i < box.Indices.Length; i++) Assert.Equal(box.Positions[box.Indices[i]], welded.Positions[welded.Indices[i]]);
    }

    [Fact]
    public void Welding_keeps_corners_of_different_colours_apart()
    {
        var b = new MeshBuilder();
        b.AddBox(Vec3.Zero, Vec3.One, Rgba.White, BoxFaces.Sides);
        b.AddBox(Vec3.Zero, Vec3.One, Rgba.Red, BoxFaces.Top);
        (MeshData welded, _) = MeshWelder.Weld(b.Build(), b.Tags);
        // The top's four corners lie on corners of the sides, but red and white do not merge: 8 +
        // 4 = 12.
        Assert.Equal(12, welded.VertexCount);
    }

    /// <summary>
    /// Compares the stored normal of each triangle's first corner with the direction from the
    /// middle to the triangle's centre. The middle must lie inside the shape, and the shape must
    /// bulge outwards all round, which is why the torus has its own check.
    /// </summary>
    private static void AssertOutward(MeshData mesh, Vec3 middle)
    {
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            Vec3 centroid = (mesh.Positions[mesh.Indices[t]] + mesh.Positions[mesh.Indices[t + 1]] + mesh.Positions[mesh.Indices[t + 2]]) / 3f;
            Assert.True(Vec3.Dot(mesh.Normals[mesh.Indices[t]], centroid - middle) > 0f, $"triangle {t / 3} faces inwards");
        }
    }
}
