namespace CannonSquad.Content.Meshes;

/// <summary>The humanoid's rest-pose mesh and the rigid part each vertex belongs to.</summary>
public sealed class HumanoidFigure
{
    public HumanoidFigure(MeshData mesh, HumanoidPart[] vertexParts)
    {
        if (vertexParts.Length != mesh.VertexCount) throw new ArgumentException("One part per vertex");
        Mesh = mesh;
        VertexParts = vertexParts;
    }

    /// <summary>Rest pose; vertex colours are the friendly scheme and u holds the <see cref="FigureSlot"/>.</summary>
    public MeshData Mesh { get; }

    public HumanoidPart[] VertexParts { get; }
}
