namespace CannonSquad.Engine;

/// <summary>Draws the mesh of its object's <see cref="MeshFilter"/> with its materials.</summary>
public sealed class MeshRenderer : Renderer
{
    /// <summary>The clip and colours of a vertex-animated figure; change it in place (<c>renderer.figure.startFrame = 60</c>).</summary>
    public FigureState figure;

    // Found on first use and again only once it is gone, so the host's per-unit drawing scans no components.
    private MeshFilter? filter;

    /// <summary>The mesh of its object's <see cref="MeshFilter"/>, or null without one.</summary>
    public Mesh? Mesh
    {
        get
        {
            if (!filter.IsValid()) filter = GetComponent<MeshFilter>();
            return filter?.mesh;
        }
    }

    /// <summary>The mesh filter's mesh bounds; an empty box at the origin without a mesh.</summary>
    public override Bounds LocalBounds => Mesh?.Bounds ?? default;

    private protected override void Register() => RenderRegistry.Add(this);

    private protected override void Unregister() => RenderRegistry.Remove(this);
}
