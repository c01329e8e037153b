using System.Numerics;
using CannonSquad.Engine;
using Raylib_cs;
using Image = CannonSquad.Engine.Image;

namespace CannonSquad.Desktop;

/// <summary>
/// Draws every screen-space canvas in sorting order: images (simple, sliced, tiled, filled) as textured quads,
/// raw images (render textures included) and texts (as the engine laid them out), each clipped to the masks above it
/// (<see cref="RectMask2D"/>, by the scissor test). Interface positions are screen pixels with y up;
/// raylib's 2D space has y down, so every point is flipped against the game area's height.
/// </summary>
public sealed class UiRenderer
{
    private readonly TextureCache textures;
    private readonly TextRenderer text;
    private readonly List<Canvas> canvases = new();
    private readonly List<Graphic> graphics = new();
    private readonly List<UIQuad> quads = new();
    private float screenHeight;
    private bool clipping;
    private Rect clipRect;

    public UiRenderer(TextureCache textures, TextRenderer text)
    {
        this.textures = textures;
        this.text = text;
    }

    /// <summary>Graphics drawn in the last frame; the benchmark and tests read it.</summary>
    public int DrawnGraphics { get; private set; }

    public void Draw(int height)
    {
        screenHeight = height;
        DrawnGraphics = 0;
        Canvas.GetCanvasesInDrawOrder(canvases);
        Rlgl.DisableBackfaceCulling();
        foreach (Canvas canvas in canvases)
        {
            if (canvas.renderMode == CanvasRenderMode.WorldSpace) continue;
            canvas.GetGraphicsInDrawOrder(graphics);
            foreach (Graphic g in graphics) DrawGraphic(g);
        }
        SetClip(false, default);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawGraphic(Graphic g)
    {
        if (!g.IsActiveAndEnabled) return;
        Rgba color = g.GetDrawColor();
        if (color.a <= 0.001f) return;
        bool masked = RectMask2D.TryGetClipRect(g.SceneObject, out Rect clip);
        if (masked && (clip.width <= 0f || clip.height <= 0f)) return;
        SetClip(masked, clip);
        switch (g)
        {
            case Image image:
                quads.Clear();
                image.PopulateQuads(quads);
                DrawQuads(image.rectTransform, textures.Get(image.sprite?.Texture), color, flipV: false);
                break;
            case RawImage raw:
                quads.Clear();
                quads.Add(raw.GetQuad());
                // Render targets are stored upside down.
                DrawQuads(raw.rectTransform, textures.Get(raw.texture), color, flipV: raw.texture is RenderTexture);
                break;
            case Text label:
                text.Draw(label, screenHeight);
                break;
            default:
                return;
        }
        DrawnGraphics++;
    }

    // Scissor changes flush the batch, so they happen only when the clip really changes between graphics.
    private void SetClip(bool on, Rect clip)
    {
        if (on == clipping && (!on || clip == clipRect)) return;
        if (clipping) Raylib.EndScissorMode();
        clipping = on;
        clipRect = clip;
        if (!on) return;
        int left = (int)MathF.Floor(clip.XMin), right = (int)MathF.Ceiling(clip.XMax);
        int top = (int)MathF.Floor(screenHeight - clip.YMax), bottom = (int)MathF.Ceiling(screenHeight - clip.YMin);
        Raylib.BeginScissorMode(left, top, right - left, bottom - top);
    }

    private void DrawQuads(RectTransform rect, Texture2D? texture, Rgba color, bool flipV)
    {
        if (quads.Count == 0) return;
        Rlgl.SetTexture(texture?.Id ?? Rlgl.GetTextureIdDefault());
        Rlgl.Begin((int)DrawMode.Quads);
        Color c = color.ToRaylib();
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        foreach (UIQuad q in quads)
        {
            Corner(rect, q.p0, q.uv0, flipV);
            Corner(rect, q.p1, q.uv1, flipV);
            Corner(rect, q.p2, q.uv2, flipV);
            Corner(rect, q.p3, q.uv3, flipV);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // Engine texture coordinates start at the texture's lower left; raylib's at its top row.
    private void Corner(RectTransform rect, Vec2 local, Vec2 uv, bool flipV)
    {
        Vec3 p = rect.TransformPoint(new Vec3(local.x, local.y, 0f));
        Rlgl.TexCoord2f(uv.x, flipV ? uv.y : 1f - uv.y);
        Rlgl.Vertex2f(p.x, screenHeight - p.y);
    }
}
