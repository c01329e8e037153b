/*
 * Uploads a figure's mesh and its baked animation to the GPU and owns both until Dispose, so
 * create and dispose it while the window is open.
 */
using CannonSquad.Content.Meshes;
using Raylib_cs;

namespace CannonSquad.Desktop;

/// <summary>A humanoid on the GPU: its mesh with its instance buffer, and its vertex-animation texture.</summary>
public sealed unsafe class AnimatedFigureModel : IDisposable
{
    public AnimatedFigureModel(HumanoidFigure figure, BakedAnimation animation, int capacity)
    {
        // The texture is as wide as the mesh has vertices, one column each; another width would
        // not line up with them.
        if (animation.Width != figure.Mesh.VertexCount) throw new ArgumentException("The animation was baked for another mesh");
        Mesh = new InstancedMesh(figure.Mesh, CrowdInstancePacking.FloatsPerInstance, capacity);
        fixed (float* texels = animation.Texels)
        {
            TextureId = Rlgl.LoadTexture(texels, animation.Width, animation.Height, PixelFormat.UncompressedR32G32B32A32, 1);
        }
        if (TextureId == 0) throw new InvalidOperationException("Could not create the vertex-animation texture");
        FramesPerSecond = animation.FramesPerSecond;
    }

    public uint TextureId { get; private set; }
    public InstancedMesh Mesh { get; }
    public float FramesPerSecond { get; }

    public void Dispose()
    {
        Mesh.Dispose();
        if (TextureId != 0) Rlgl.UnloadTexture(TextureId);
        // Zero marks the texture as released, so a second Dispose does not unload it again.
        TextureId = 0;
    }
}
