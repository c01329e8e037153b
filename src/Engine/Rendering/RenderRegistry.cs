using System.Runtime.InteropServices;

namespace CannonSquad.Engine;

/// <summary>
/// What the host draws this frame: every enabled camera, renderer, light and particle effect on an
/// active object. Components join when enabled and leave when disabled, so drawing needs no scene walk.
/// The spans are valid until the next enable or disable; the host reads them while drawing.
/// </summary>
public static class RenderRegistry
{
    // Cameras are few and keep their order of enabling, which breaks ties in depth and in main-camera lookup.
    private static RenderLists Lists => EngineWorld.Current.Render;

    /// <summary>Enabled Lists.Cameras in the order they were enabled.</summary>
    public static ReadOnlySpan<Camera> Cameras => CollectionsMarshal.AsSpan(Lists.Cameras);

    /// <summary>Enabled mesh renderers, in no particular order.</summary>
    public static ReadOnlySpan<MeshRenderer> MeshRenderers => Lists.MeshRenderers.Span;

    /// <summary>Enabled sprite renderers, in no particular order; the host sorts them by <see cref="Renderer.sortingOrder"/>.</summary>
    public static ReadOnlySpan<SpriteRenderer> SpriteRenderers => Lists.SpriteRenderers.Span;

    public static ReadOnlySpan<Light> Lights => Lists.Lights.Span;

    /// <summary>Enabled particle effects, in no particular order.</summary>
    public static ReadOnlySpan<ParticleEffect> ParticleEffects => Lists.ParticleEffects.Span;

    /// <summary>Enabled Lists.Cameras by depth, lowest (drawn first) first; equal depths in order of enabling.</summary>
    public static IReadOnlyList<Camera> CamerasByDepth()
    {
        Lists.CamerasByDepth.Clear();
        foreach (Camera c in Lists.Cameras)
        {
            // Insertion keeps equal depths in their enabling order.
            int i = Lists.CamerasByDepth.Count;
            while (i > 0 && Lists.CamerasByDepth[i - 1].depth > c.depth) i--;
            Lists.CamerasByDepth.Insert(i, c);
        }
        return Lists.CamerasByDepth;
    }

    internal static void Add(Camera c)
    {
        if (!Lists.Cameras.Contains(c)) Lists.Cameras.Add(c);
    }

    internal static void Remove(Camera c) => Lists.Cameras.Remove(c);

    internal static void Add(MeshRenderer r) => Lists.MeshRenderers.Add(r);
    internal static void Remove(MeshRenderer r) => Lists.MeshRenderers.Remove(r);
    internal static void Add(SpriteRenderer r) => Lists.SpriteRenderers.Add(r);
    internal static void Remove(SpriteRenderer r) => Lists.SpriteRenderers.Remove(r);
    internal static void Add(Light l) => Lists.Lights.Add(l);
    internal static void Remove(Light l) => Lists.Lights.Remove(l);
    internal static void Add(ParticleEffect e) => Lists.ParticleEffects.Add(e);
    internal static void Remove(ParticleEffect e) => Lists.ParticleEffects.Remove(e);
}
