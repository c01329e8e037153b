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
    private static readonly List<Camera> cameras = new();
    private static readonly List<Camera> camerasByDepth = new();
    private static readonly RegisteredList<MeshRenderer> meshRenderers = new();
    private static readonly RegisteredList<SpriteRenderer> spriteRenderers = new();
    private static readonly RegisteredList<Light> lights = new();
    private static readonly RegisteredList<ParticleEffect> particleEffects = new();

    /// <summary>Enabled cameras in the order they were enabled.</summary>
    public static ReadOnlySpan<Camera> Cameras => CollectionsMarshal.AsSpan(cameras);

    /// <summary>Enabled mesh renderers, in no particular order.</summary>
    public static ReadOnlySpan<MeshRenderer> MeshRenderers => meshRenderers.Span;

    /// <summary>Enabled sprite renderers, in no particular order; the host sorts them by <see cref="Renderer.sortingOrder"/>.</summary>
    public static ReadOnlySpan<SpriteRenderer> SpriteRenderers => spriteRenderers.Span;

    public static ReadOnlySpan<Light> Lights => lights.Span;

    /// <summary>Enabled particle effects, in no particular order.</summary>
    public static ReadOnlySpan<ParticleEffect> ParticleEffects => particleEffects.Span;

    /// <summary>Enabled cameras by depth, lowest (drawn first) first; equal depths in order of enabling.</summary>
    public static IReadOnlyList<Camera> CamerasByDepth()
    {
        camerasByDepth.Clear();
        foreach (Camera c in cameras)
        {
            // Insertion keeps equal depths in their enabling order.
            int i = camerasByDepth.Count;
            while (i > 0 && camerasByDepth[i - 1].depth > c.depth) i--;
            camerasByDepth.Insert(i, c);
        }
        return camerasByDepth;
    }

    internal static void Add(Camera c)
    {
        if (!cameras.Contains(c)) cameras.Add(c);
    }

    internal static void Remove(Camera c) => cameras.Remove(c);

    internal static void Add(MeshRenderer r) => meshRenderers.Add(r);
    internal static void Remove(MeshRenderer r) => meshRenderers.Remove(r);
    internal static void Add(SpriteRenderer r) => spriteRenderers.Add(r);
    internal static void Remove(SpriteRenderer r) => spriteRenderers.Remove(r);
    internal static void Add(Light l) => lights.Add(l);
    internal static void Remove(Light l) => lights.Remove(l);
    internal static void Add(ParticleEffect e) => particleEffects.Add(e);
    internal static void Remove(ParticleEffect e) => particleEffects.Remove(e);

    internal static void Reset()
    {
        cameras.Clear();
        camerasByDepth.Clear();
        meshRenderers.Clear();
        spriteRenderers.Clear();
        lights.Clear();
        particleEffects.Clear();
    }
}
