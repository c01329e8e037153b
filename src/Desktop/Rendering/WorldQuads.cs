/*
 * Draws the sprites and particle effects listed in RenderRegistry into the 3D view, passing over
 * layers the camera does not see. Each pass flushes raylib's batch before changing GL state and
 * again before restoring it, because batched vertices are drawn with the state that holds at the
 * flush. Positions go from object space to the engine's world and then through SpaceConvert.Point.
 * Sprite textures belong to the shared TextureCache, while the particle dot is made and freed
 * here.
 */
using System.Numerics;
using CannonSquad.Engine;
using Raylib_cs;
using Transform = CannonSquad.Engine.Transform;
using Camera = CannonSquad.Engine.Camera;

namespace CannonSquad.Desktop;

/// <summary>Flat things in the 3D world: sprites on their object's plane, and particles as soft camera-facing dots.</summary>
public sealed unsafe class WorldQuads : IDisposable
{
    private const int DotSize = 64;

    private readonly TextureCache textures;
    private readonly Texture2D dot;

    public WorldQuads(TextureCache textures)
    {
        this.textures = textures;
        dot = MakeSoftDot();
    }

    public void DrawSprites(Camera camera)
    {
        ReadOnlySpan<SpriteRenderer> sprites = RenderRegistry.SpriteRenderers;
        if (sprites.Length == 0) return;
        Rlgl.DrawRenderBatchActive();
        // Sprites can be seen from behind, and mirroring z reverses a quad's winding, so culling
        // would drop some of them.
        Rlgl.DisableBackfaceCulling();
        foreach (SpriteRenderer s in sprites)
        {
            if (s.sprite == null || !camera.SeesLayer(s.SceneObject.Layer)) continue;
            DrawSprite(s);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawSprite(SpriteRenderer s)
    {
        Sprite sprite = s.sprite!;
        Texture2D? tex = textures.Get(sprite.Texture);
        if (tex is not { } t) return;
        Rect r = sprite.Rect;
        // Pixels become world units: a rectangle 128 wide at 100 pixels per unit is 1.28 units,
        // and a pivot of 0.5 makes it run from -0.64 to 0.64.
        float w = r.width / sprite.PixelsPerUnit, h = r.height / sprite.PixelsPerUnit;
        float x0 = -sprite.Pivot.x * w, y0 = -sprite.Pivot.y * h;
        float u0 = r.x / t.Width, u1 = (r.x + r.width) / t.Width;
        // Sprite rectangles count rows from the texture's bottom; raylib's coordinates from its top.
        float v0 = 1f - r.y / t.Height, v1 = 1f - (r.y + r.height) / t.Height;
        // Flipping swaps texture coordinates and leaves the corners, so the sprite keeps its place
        // about an off-centre pivot.
        if (s.flipX) (u0, u1) = (u1, u0);
        if (s.flipY) (v0, v1) = (v1, v0);
        Color c = s.color.ToRaylib();
        Transform tr = s.Transform;
        Rlgl.SetTexture(t.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Corner(tr, x0, y0, u0, v0);
        Corner(tr, x0, y0 + h, u0, v1);
        Corner(tr, x0 + w, y0 + h, u1, v1);
        Corner(tr, x0 + w, y0, u1, v0);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(Transform t, float x, float y, float u, float v)
    {
        Vector3 p = SpaceConvert.Point(t.TransformPoint(new Vec3(x, y, 0f)));
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    public void DrawParticles(Camera camera, Camera3D view)
    {
        ReadOnlySpan<ParticleEffect> effects = RenderRegistry.ParticleEffects;
        if (effects.Length == 0) return;
        Rlgl.DrawRenderBatchActive();
        // With depth writes off, overlapping dots blend and do not cut holes in one another.
        Rlgl.DisableDepthMask();
        Raylib.BeginBlendMode(BlendMode.Alpha);
        foreach (ParticleEffect effect in effects)
        {
            if (effect.ParticleCount == 0 || !camera.SeesLayer(effect.SceneObject.Layer)) continue;
            bool local = effect.simulationSpace == ParticleSimulationSpace.Local;
            Transform t = effect.Transform;
            foreach (Particle p in effect.Particles)
            {
                // Only the position is transformed; the particle's size goes to the billboard as
                // it is.
                Vec3 world = local ? t.TransformPoint(p.position) : p.position;
                Raylib.DrawBillboard(view, dot, SpaceConvert.Point(world), p.size, p.color.ToRaylib());
            }
        }
        Raylib.EndBlendMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    private static Texture2D MakeSoftDot()
    {
        var pixels = new byte[DotSize * DotSize * 4];
        float half = DotSize / 2f;
        for (int y = 0; y < DotSize; y++)
        {
            for (int x = 0; x < DotSize; x++)
            {
                // Distance from the pixel's centre to the image's centre, where 1 is the circle
                // touching the edges. Pixel (32, 32) gives about 0.022, so its alpha is 0.978² ×
                // 255, cut to 243; a corner pixel gives about 1.39 and clamps to 0.
                float d = MathF.Sqrt((x + 0.5f - half) * (x + 0.5f - half) + (y + 0.5f - half) * (y + 0.5f - half)) / half;
                float a = Mathf.Clamp01(1f - d);
                int i = (y * DotSize + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)(a * a * 255f);
            }
        }
        fixed (byte* data = pixels)
        {
            var image = new Raylib_cs.Image { Data = data, Width = DotSize, Height = DotSize, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Texture2D texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
    }

    /// <summary>
    /// The TextureCache was handed in and is left for its owner to dispose.
    /// </summary>
    public void Dispose() => Raylib.UnloadTexture(dot);
}
