using System.Diagnostics;
using System.Numerics;
using CannonSquad.Content.Meshes;
using CannonSquad.Engine;
using Raylib_cs;

namespace CannonSquad.Desktop;

/// <summary>
/// Pictures of the real figure for far units: every clip the battle plays ("run", "throw", "idle"), in every
/// colour scheme, from <see cref="Facings"/> sides, drawn once by the crowd shader into one mipmapped texture.
/// The pictures carry the scene's light, so a changed light asks for them again.
/// </summary>
public sealed class ImpostorAtlas : IDisposable
{
    public const int Facings = 8;
    public const int CellHeightPixels = 48;
    private const int MaxAtlasWidth = 2048;
    private const int BandRows = 4;

    /// <summary>Draws figures packed as crowd instances with a view-projection matrix, at animation time 0.</summary>
    public delegate void FigureDrawer(Matrix4x4 viewProjection, ReadOnlySpan<float> packed, int count);

    private Texture2D texture;

    public ImpostorAtlas(BakedAnimation animation)
    {
        // A first layout only to find which frames are kept; the framing then gives the cell size.
        ImpostorAtlasLayout frames = CreateLayout(animation, 1, 1);
        Framing = ImpostorFraming.Measure(animation, frames, CellHeightPixels);
        Layout = CreateLayout(animation, Framing.CellWidthPixels, CellHeightPixels);
    }

    public ImpostorAtlasLayout Layout { get; }
    public ImpostorFraming Framing { get; }

    /// <summary>Whether the pictures are there and match the current light.</summary>
    public bool IsReady { get; private set; }

    public uint TextureId => texture.Id;

    /// <summary>Milliseconds the last bake took, mipmaps included.</summary>
    public double LastBakeMilliseconds { get; private set; }

    /// <summary>Bytes the atlas holds on the GPU, mipmaps included.</summary>
    public long Bytes => (long)Layout.PixelWidth * Layout.PixelHeight * 4 * 4 / 3;

    /// <summary>The light changed: the pictures are taken again before they are next drawn.</summary>
    public void Invalidate() => IsReady = false;

    /// <summary>
    /// Takes the pictures; call outside any texture mode. They are drawn a band of rows at a time into a small
    /// target and copied into the atlas, so that no full-size frame and depth buffer is ever held.
    /// </summary>
    public unsafe void Bake(FigureDrawer draw)
    {
        var clock = Stopwatch.StartNew();
        ImpostorAtlasLayout layout = Layout;
        int width = layout.PixelWidth;
        int height = layout.PixelHeight;
        float[] packed = PackCells(layout);
        byte[] chain = new byte[MipChain.ByteCount(width, height)];

        const int stride = CrowdInstancePacking.FloatsPerInstance;
        int bandRows = Math.Min(BandRows, layout.Rows);
        RenderTexture2D band = Raylib.LoadRenderTexture(width, bandRows * layout.CellHeight);
        for (int row = 0; row < layout.Rows; row += bandRows)
        {
            int first = row * layout.Columns;
            int cells = Math.Min(bandRows * layout.Columns, layout.CellCount - first);
            int y = row * layout.CellHeight;
            Raylib.BeginTextureMode(band);
            Raylib.ClearBackground(new Color(0, 0, 0, 0));
            Rlgl.EnableDepthTest();
            draw(Framing.ViewProjection(0, y, width, band.Texture.Height), packed.AsSpan(first * stride, cells * stride), cells);
            Rlgl.DisableDepthTest();
            Raylib.EndTextureMode();
            Raylib_cs.Image pixels = Raylib.LoadImageFromTexture(band.Texture);
            int rows = Math.Min(band.Texture.Height, height - y);
            new ReadOnlySpan<byte>(pixels.Data, width * rows * 4).CopyTo(chain.AsSpan(y * width * 4));
            Raylib.UnloadImage(pixels);
        }
        Raylib.UnloadRenderTexture(band);
        MipChain.FillLevels(chain, width, height);

        if (texture.Id != 0) Raylib.UnloadTexture(texture);
        int levels = MipChain.LevelCount(width, height);
        fixed (byte* p = chain)
        {
            uint id = Rlgl.LoadTexture(p, width, height, PixelFormat.UncompressedR8G8B8A8, levels);
            texture = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        IsReady = true;
        LastBakeMilliseconds = clock.Elapsed.TotalMilliseconds;
    }

    public void Dispose()
    {
        if (texture.Id != 0) Raylib.UnloadTexture(texture);
        texture = default;
        IsReady = false;
    }

    /// <summary>One crowd instance per cell: the figure in that scheme, frame and facing, standing in its cell.</summary>
    private float[] PackCells(ImpostorAtlasLayout layout)
    {
        const int stride = CrowdInstancePacking.FloatsPerInstance;
        var packed = new float[layout.CellCount * stride];
        for (int scheme = 0; scheme < layout.Schemes; scheme++)
        {
            for (int clip = 0; clip < layout.ClipCount; clip++)
            {
                for (int kept = 0; kept < layout.FramesOf(clip); kept++)
                {
                    int frame = layout.BakedFrame(clip, kept);
                    for (int facing = 0; facing < layout.Facings; facing++)
                    {
                        int cell = layout.CellIndex(scheme, clip, kept, facing);
                        (int x, int y) = layout.CellOrigin(cell);
                        Vector3 p = Framing.StandingPoint(x, y);
                        var unit = new CrowdInstance
                        {
                            Position = new Vec3(p.X, p.Y, p.Z),
                            YawDegrees = facing * 360f / layout.Facings,
                            Scale = 1f,
                            StartFrame = frame,
                            EndFrame = frame,
                            FrameCount = 1,
                            ColorScheme = scheme,
                            Tint = Rgba.White,
                        };
                        CrowdInstancePacking.Pack(unit, packed.AsSpan(cell * stride, stride));
                    }
                }
            }
        }
        return packed;
    }

    private static ImpostorAtlasLayout CreateLayout(BakedAnimation animation, int cellWidth, int cellHeight)
    {
        // Idle hardly moves; running and throwing need enough pictures to read as motion.
        var clips = new (BakedClip, int)[]
        {
            (animation.FindClip(HumanoidAnimations.Run.Name), 8),
            (animation.FindClip(HumanoidAnimations.Throw.Name), 8),
            (animation.FindClip(HumanoidAnimations.Idle.Name), 4),
        };
        return new ImpostorAtlasLayout(clips, Facings, FigureColorSchemes.Count, cellWidth, cellHeight, Math.Max(1, MaxAtlasWidth / cellWidth));
    }
}
