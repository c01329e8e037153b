using CannonSquad.Content.Meshes;
using Raylib_cs;

namespace CannonSquad.Desktop;

/// <summary>A humanoid on the GPU: its mesh, its vertex-animation texture and its instance buffer.</summary>
public sealed unsafe class AnimatedFigureModel : IDisposable
{
    private Mesh mesh;

    public AnimatedFigureModel(HumanoidFigure figure, BakedAnimation animation, int capacity)
    {
        if (animation.Width != figure.Mesh.VertexCount) throw new ArgumentException("The animation was baked for another mesh");
        mesh = RaylibMeshUpload.Upload(figure.Mesh);
        fixed (float* texels = animation.Texels)
        {
            TextureId = Rlgl.LoadTexture(texels, animation.Width, animation.Height, PixelFormat.UncompressedR32G32B32A32, 1);
        }
        if (TextureId == 0) throw new InvalidOperationException("Could not create the vertex-animation texture");
        Instances = new InstanceBuffer(mesh.VaoId, CrowdInstancePacking.FloatsPerInstance / 4, capacity);
        FramesPerSecond = animation.FramesPerSecond;
    }

    public uint TextureId { get; private set; }
    public InstanceBuffer Instances { get; }
    public float FramesPerSecond { get; }
    public int IndexCount => mesh.TriangleCount * 3;

    public void Dispose()
    {
        Instances.Dispose();
        if (TextureId != 0) Rlgl.UnloadTexture(TextureId);
        TextureId = 0;
        if (mesh.VaoId != 0) Raylib.UnloadMesh(mesh);
        mesh = default;
    }
}
