namespace CannonSquad.Engine;

/// <summary>Draws the mesh of its object's <see cref="MeshFilter"/> with its materials.</summary>
public sealed class MeshRenderer : Renderer
{
    /// <summary>The mesh filter's mesh bounds; an empty box at the origin without a mesh.</summary>
    public override Bounds LocalBounds => GetComponent<MeshFilter>()?.mesh?.Bounds ?? default;

    private protected override void Register() => RenderRegistry.Add(this);

    private protected override void Unregister() => RenderRegistry.Remove(this);
}
