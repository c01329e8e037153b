using System.Runtime.InteropServices;
using CannonSquad.Content.Meshes;
using CannonSquad.Engine;
using Transform = CannonSquad.Engine.Transform;

namespace CannonSquad.Desktop;

/// <summary>
/// Sorts what one camera sees among the enabled mesh renderers: figures become crowd units, props are drawn
/// opaque or, with a transparent material, after everything opaque. Needs no window. Its buffers only grow, so
/// collecting a frame allocates nothing.
/// </summary>
public sealed class MeshDrawList
{
    private readonly List<PropDraw> opaque = new();
    private readonly List<PropDraw> translucent = new();
    private CrowdInstance[] units = new CrowdInstance[256];
    private int unitCount;

    /// <summary>The figures, in the order of the renderers.</summary>
    public ReadOnlySpan<CrowdInstance> Units => units.AsSpan(0, unitCount);

    public ReadOnlySpan<PropDraw> Opaque => CollectionsMarshal.AsSpan(opaque);

    /// <summary>Props with a transparent material, drawn last without writing depth.</summary>
    public ReadOnlySpan<PropDraw> Translucent => CollectionsMarshal.AsSpan(translucent);

    /// <summary>Takes every enabled mesh renderer that <paramref name="camera"/> sees.</summary>
    public void Collect(Camera camera) => Collect(camera, RenderRegistry.MeshRenderers);

    public void Collect(Camera camera, ReadOnlySpan<MeshRenderer> renderers)
    {
        opaque.Clear();
        translucent.Clear();
        unitCount = 0;
        foreach (MeshRenderer renderer in renderers)
        {
            if (!camera.SeesLayer(renderer.SceneObject.Layer)) continue;
            string? name = renderer.GetComponent<MeshFilter>()?.mesh?.Name;
            if (name == null) continue;
            if (name == MeshNames.Humanoid)
            {
                if (unitCount == units.Length) Array.Resize(ref units, unitCount * 2);
                units[unitCount++] = Unit(renderer);
                continue;
            }
            // An unknown name is logged once by the library and then skipped.
            if (MeshLibrary.Find(name) == null) continue;
            Material? material = renderer.SharedMaterial;
            var prop = new PropDraw(renderer, name, material);
            if (material != null && material.Shader == ShaderKind.Transparent) translucent.Add(prop);
            else opaque.Add(prop);
        }
    }

    private static CrowdInstance Unit(MeshRenderer renderer)
    {
        Transform t = renderer.Transform;
        PropertyBlock block = renderer.PropertyOverrides;
        Material? material = renderer.SharedMaterial;
        float scheme = block.GetFloat(FigureProperties.ColorScheme);
        if (scheme == 0f && material != null) scheme = material.GetFloat(FigureProperties.ColorScheme);
        int frames = Math.Max(block.GetInt(FigureProperties.FrameCount), 1);
        System.Numerics.Vector3 p = SpaceConvert.Point(t.Position);
        return new CrowdInstance
        {
            Position = new Vec3(p.X, p.Y, p.Z),
            YawDegrees = SpaceConvert.CrowdYawDegrees(t.Forward),
            Scale = t.LossyScale.y,
            StartFrame = block.GetInt(FigureProperties.StartFrame),
            EndFrame = block.GetInt(FigureProperties.EndFrame),
            FrameCount = frames,
            OffsetSeconds = block.GetFloat(FigureProperties.OffsetSeconds),
            ColorScheme = (int)scheme,
            Tint = material?.Color ?? Rgba.White,
        };
    }
}
