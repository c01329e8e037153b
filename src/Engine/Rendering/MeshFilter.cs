namespace CannonSquad.Engine;

/// <summary>Holds the mesh its object's <see cref="MeshRenderer"/> draws.</summary>
public sealed class MeshFilter : Component
{
    /// <summary>Shared with every copy of the template, as meshes are assets.</summary>
    public Mesh? mesh;
}
