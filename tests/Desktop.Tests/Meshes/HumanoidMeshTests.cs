/*
 * Builds the figure at both detail levels and pins its triangle counts.
 */
namespace CannonSquad.Desktop.Tests.Meshes;

public class HumanoidMeshTests
{
    [Theory]
    [InlineData(HumanoidDetail.Near, 86)]
    [InlineData(HumanoidDetail.Far, 46)]
    public void Figure_has_the_intended_triangle_count(HumanoidDetail detail, int triangles)
    {
        HumanoidFigure figure = HumanoidMeshBuilder.Build(detail);
        Assert.Equal(triangles, figure.Mesh.TriangleCount);
        // Unshared corners would give three vertices per triangle, 258 for the near figure.
        Assert.True(figure.Mesh.VertexCount < figure.Mesh.TriangleCount * 3, "corners are shared between faces");
    }
}
