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
            string? name = renderer.Mesh?.Name;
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

    /// <summary>
    /// A figure as the crowd draws it: the renderer's typed <see cref="MeshRenderer.figure"/>, so a unit costs no
    /// look-ups. A renderer that was given a property block may still set those values by name; they win, as
    /// overrides do.
    /// </summary>
    public static CrowdInstance Unit(MeshRenderer renderer)
    {
        Transform t = renderer.Transform;
        FigureState figure = renderer.figure;
        if (renderer.HasPropertyBlock) TakeOverrides(renderer.PropertyOverrides, ref figure);
        System.Numerics.Vector3 p = SpaceConvert.Point(t.Position);
        return new CrowdInstance
        {
            Position = new Vec3(p.X, p.Y, p.Z),
            YawDegrees = SpaceConvert.CrowdYawDegrees(t.Forward),
            Scale = t.LossyScale.y,
            StartFrame = figure.startFrame,
            EndFrame = figure.endFrame,
            FrameCount = Math.Max(figure.frameCount, 1),
            OffsetSeconds = figure.offsetSeconds,
            ColorScheme = figure.colorScheme,
            Tint = renderer.SharedMaterial?.Color ?? Rgba.White,
            Lift = figure.lift,
        };
    }

    private static void TakeOverrides(PropertyBlock block, ref FigureState figure)
    {
        if (block.TryGetFloat(FigureProperties.StartFrame, out float v)) figure.startFrame = (int)v;
        if (block.TryGetFloat(FigureProperties.EndFrame, out v)) figure.endFrame = (int)v;
        if (block.TryGetFloat(FigureProperties.FrameCount, out v)) figure.frameCount = (int)v;
        if (block.TryGetFloat(FigureProperties.OffsetSeconds, out v)) figure.offsetSeconds = v;
        if (block.TryGetFloat(FigureProperties.ColorScheme, out v)) figure.colorScheme = (int)v;
    }
}
