/*
 * Keeps one GPU texture per engine texture and one off-screen target per render texture, in two
 * dictionaries keyed by object identity. Get passes render textures on to GetTarget; for others it
 * compares the Version stored at the last upload with the current one, so changed pixels reach the
 * GPU only when Version has moved too. Entries stay until Dispose frees them, after which handles
 * already given out are dead.
 */
using CannonSquad.Engine;
using Raylib_cs;

namespace CannonSquad.Desktop;

/// <summary>The GPU copies of the engine's textures: uploaded on first use, again when their pixels change.</summary>
public sealed unsafe class TextureCache : IDisposable
{
    private readonly Dictionary<Texture, (Texture2D Gpu, int Version)> uploads = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<RenderTexture, RenderTexture2D> targets = new(ReferenceEqualityComparer.Instance);

    /// <summary>The drawable texture, or null for a texture without pixels.</summary>
    public Texture2D? Get(Texture? texture)
    {
        if (texture == null) return null;
        // A render texture has its picture on the GPU, so it is answered before the check for
        // missing pixels.
        if (texture is RenderTexture rt) return GetTarget(rt).Texture;
        if (texture.Pixels == null) return null;
        if (uploads.TryGetValue(texture, out var known))
        {
            if (known.Version == texture.Version) return known.Gpu;
            // This overwrites the existing GPU storage, so the new pixels must have the size and
            // RGBA layout of the first upload.
            fixed (byte* p = texture.Pixels) Raylib.UpdateTexture(known.Gpu, p);
            uploads[texture] = (known.Gpu, texture.Version);
            return known.Gpu;
        }
        Texture2D gpu;
        // Pinning for this block is enough, since the upload copies the pixels.
        fixed (byte* p = texture.Pixels)
        {
            var image = new Raylib_cs.Image
            {
                Data = p,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(gpu, texture.WrapMode == TextureWrapMode.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        uploads[texture] = (gpu, texture.Version);
        return gpu;
    }

    /// <summary>The off-screen target a camera draws into.</summary>
    public RenderTexture2D GetTarget(RenderTexture texture)
    {
        if (targets.TryGetValue(texture, out RenderTexture2D target)) return target;
        target = Raylib.LoadRenderTexture(texture.Width, texture.Height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        targets[texture] = target;
        return target;
    }

    public void Dispose()
    {
        // Unloading needs the window's GL context still open.
        foreach (var (gpu, _) in uploads.Values) Raylib.UnloadTexture(gpu);
        foreach (RenderTexture2D t in targets.Values) Raylib.UnloadRenderTexture(t);
        uploads.Clear();
        targets.Clear();
    }
}
