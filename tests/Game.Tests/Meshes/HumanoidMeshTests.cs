/*
 * Checks the shape, part labels and colour slots of the built humanoid at both detail levels, the
 * palette behind those slots, and how a pose turns joint angles into one matrix per part. Mesh
 * tests build a fresh figure and read its arrays, where VertexParts names the body part of a
 * vertex. Pose tests index the matrices by the numeric value of HumanoidPart, so the enum's order
 * and the matrix order must agree.
 */
using CannonSquad.Content.Meshes;
using CannonSquad.Engine;

namespace CannonSquad.Game.Tests.Meshes;

public class HumanoidMeshTests
{
    [Theory]
    [InlineData(HumanoidDetail.Near, 86)]
    [InlineData(HumanoidDetail.Far, 46)]
    public void Figure_has_the_intended_triangle_count(HumanoidDetail detail, int triangles)
    {
        HumanoidFigure figure = HumanoidMeshBuilder.Build(detail);
        Assert.Equal(triangles, figure.Mesh.TriangleCount);
        // Without sharing, a mesh has three vertices per triangle, 258 for the near figure. The
        // limit is half of that: 86 * 3 / 2 = 129, and 69 for the far one.
        Assert.True(figure.Mesh.VertexCount < figure.Mesh.TriangleCount * 3 / 2, "corners are shared between faces");
    }

    [Theory]
    [InlineData(HumanoidDetail.Near)]
    [InlineData(HumanoidDetail.Far)]
    public void Figure_stands_about_one_unit_tall_on_the_ground_facing_forward(HumanoidDetail detail)
    {
        MeshData mesh = HumanoidMeshBuilder.Build(detail).Mesh;
        Assert.Equal(0f, mesh.Bounds.Min.y, 3);
        Assert.InRange(mesh.Bounds.Max.y, 0.85f, 1.0f);
        Assert.InRange(mesh.Bounds.Center.x, -0.01f, 0.01f);
        Assert.InRange(mesh.Bounds.Size.x, 0.4f, 0.6f);
    }

    [Fact]
    public void Every_part_has_vertices_and_the_far_figure_has_no_shins()
    {
        HumanoidFigure near = HumanoidMeshBuilder.Build(HumanoidDetail.Near);
        HumanoidFigure far = HumanoidMeshBuilder.Build(HumanoidDetail.Far);
        // Goes through the enum itself, so a newly added part fails here until the near figure has
        // vertices for it.
        foreach (HumanoidPart part in Enum.GetValues<HumanoidPart>()) Assert.Contains(part, near.VertexParts);
        Assert.DoesNotContain(HumanoidPart.ShinLeft, far.VertexParts);
        Assert.DoesNotContain(HumanoidPart.ShinRight, far.VertexParts);
    }

    [Fact]
    public void Colour_slots_sit_in_u_and_vertex_colours_are_the_friendly_scheme()
    {
        MeshData mesh = HumanoidMeshBuilder.Build(HumanoidDetail.Near).Mesh;
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            float slot = mesh.Uvs[i].x;
            // The slot must be an exact whole number because the cast below truncates: 1.9999
            // would pick slot 1 instead of 2.
            Assert.Equal(MathF.Round(slot), slot);
            Assert.InRange((int)slot, 0, FigureColorSchemes.SlotCount - 1);
            Assert.Equal(FigureColorSchemes.Color(FigureColorSchemes.Friendly, (FigureSlot)(int)slot), mesh.Colors[i]);
        }
        Assert.Contains(mesh.Uvs, uv => uv.x == (float)FigureSlot.Eyes);
    }

    [Fact]
    public void There_are_at_least_six_schemes_with_blue_friends_and_red_enemies()
    {
        Assert.True(FigureColorSchemes.Count >= 6);
        Rgba friend = FigureColorSchemes.Color(FigureColorSchemes.Friendly, FigureSlot.Shirt);
        Rgba enemy = FigureColorSchemes.Color(FigureColorSchemes.Enemy, FigureSlot.Shirt);
        Assert.True(friend.b > friend.r + 0.3f);
        Assert.True(enemy.r > enemy.b + 0.3f);
        // Schemes times slots must fit the palette, so with six schemes there is room for at most
        // ten slots each.
        Assert.True(FigureColorSchemes.Count * FigureColorSchemes.SlotCount <= 64, "the shaders hold 64 palette entries");
        // A scheme number out of range falls back to the friendly colours. 99 is surely out of
        // range, as the line above keeps the count at 64 or less.
        Assert.Equal(friend, FigureColorSchemes.Color(99, FigureSlot.Shirt));
    }

    [Fact]
    public void Rest_pose_leaves_every_vertex_in_place()
    {
        var pose = new HumanoidPose();
        foreach (var m in pose.ComputePartMatrices().ToArray()) Assert.True(m.IsIdentity || IsNearlyIdentity(m));
    }

    [Fact]
    public void Turning_the_body_carries_head_and_arms_but_not_legs()
    {
        // Only the torso is turned, so any change in the head or arm matrices must have come down
        // from it, while the legs must not inherit it.
        var pose = new HumanoidPose { [HumanoidPart.Torso] = new(60f, 0f, 0f) };
        var m = pose.ComputePartMatrices().ToArray();
        Assert.False(IsNearlyIdentity(m[(int)HumanoidPart.Head]));
        Assert.False(IsNearlyIdentity(m[(int)HumanoidPart.ArmLeft]));
        Assert.True(IsNearlyIdentity(m[(int)HumanoidPart.ThighLeft]));
        Assert.True(IsNearlyIdentity(m[(int)HumanoidPart.ShinRight]));
        // A forward bow moves the head forward (+z) and down.
        var head = System.Numerics.Vector3.Transform(new System.Numerics.Vector3(0f, 0.75f, 0f), m[(int)HumanoidPart.Head]);
        // A 60 degree turn about a pivot at height h takes this point to z = (0.75 - h) * 0.87 and
        // y = h + (0.75 - h) / 2. Both limits hold when the pivot is below about 0.4.
        Assert.True(head.Z > 0.3f && head.Y < 0.6f);
    }

    /// <summary>
    /// Adds up the absolute differences, so the tolerance covers all twelve entries together. Row 4
    /// holds the translation; the fourth column is left out because rotations and translations keep
    /// it at 0, 0, 0, 1.
    /// </summary>
    private static bool IsNearlyIdentity(System.Numerics.Matrix4x4 m)
    {
        var d = m - System.Numerics.Matrix4x4.Identity;
        return MathF.Abs(d.M11) + MathF.Abs(d.M12) + MathF.Abs(d.M13) + MathF.Abs(d.M21) + MathF.Abs(d.M22) + MathF.Abs(d.M23)
            + MathF.Abs(d.M31) + MathF.Abs(d.M32) + MathF.Abs(d.M33) + MathF.Abs(d.M41) + MathF.Abs(d.M42) + MathF.Abs(d.M43) < 1e-5f;
    }
}
