using System.Numerics;
using CannonSquad.Content.Meshes;
using Raylib_cs;

namespace CannonSquad.Desktop;

/// <summary>
/// How the figure sits in an impostor picture: it is photographed from <see cref="ElevationDegrees"/> above the
/// ground by an orthographic camera looking along +z, as the battle camera looks up the track, so the scene's
/// light falls on the pictures as it falls on the figures. A cell holds the figure in every pose and facing.
/// </summary>
public sealed class ImpostorFraming
{
    /// <summary>About how high the battle camera sees the far part of the track.</summary>
    public const float ElevationDegrees = 35f;

    private const float Margin = 1.06f;

    public ImpostorFraming(float radius, float bottom, float top, int cellHeightPixels)
    {
        float e = ElevationDegrees * (MathF.PI / 180f);
        float height = ((top - bottom) * MathF.Cos(e) + 2f * radius * MathF.Sin(e)) * Margin;
        UnitsPerPixel = height / cellHeightPixels;
        CellHeightPixels = cellHeightPixels;
        // Whole, even pixel widths, so that pixels stay square and cells stay aligned.
        CellWidthPixels = Math.Max(2, 2 * (int)MathF.Ceiling(radius * Margin / UnitsPerPixel));
        CentreHeight = 0.5f * (bottom + top);
        Right = new Vector3(-1f, 0f, 0f);
        Up = new Vector3(0f, MathF.Cos(e), MathF.Sin(e));
        Forward = new Vector3(0f, -MathF.Sin(e), MathF.Cos(e));
    }

    public int CellWidthPixels { get; }
    public int CellHeightPixels { get; }
    public float UnitsPerPixel { get; }

    /// <summary>A cell's size in model units (a unit of scale 1).</summary>
    public float Width => CellWidthPixels * UnitsPerPixel;
    public float Height => CellHeightPixels * UnitsPerPixel;

    /// <summary>The model height at the middle of a cell, on the figure's vertical axis.</summary>
    public float CentreHeight { get; }

    /// <summary>The picture camera's axes in the world.</summary>
    public Vector3 Right { get; }
    public Vector3 Up { get; }
    public Vector3 Forward { get; }

    /// <summary>Frames the figure in all the frames <paramref name="layout"/> keeps, however it is turned.</summary>
    public static ImpostorFraming Measure(BakedAnimation animation, ImpostorAtlasLayout layout, int cellHeightPixels)
    {
        float radius = 0f;
        float bottom = float.MaxValue;
        float top = float.MinValue;
        for (int c = 0; c < layout.ClipCount; c++)
        {
            for (int k = 0; k < layout.FramesOf(c); k++)
            {
                int frame = layout.BakedFrame(c, k);
                for (int v = 0; v < animation.Width; v++)
                {
                    int t = animation.TexelIndex(v, frame);
                    float x = animation.Texels[t], y = animation.Texels[t + 1], z = animation.Texels[t + 2];
                    radius = MathF.Max(radius, MathF.Sqrt(x * x + z * z));
                    bottom = MathF.Min(bottom, y);
                    top = MathF.Max(top, y);
                }
            }
        }
        return new ImpostorFraming(radius, bottom, top, cellHeightPixels);
    }

    /// <summary>
    /// Where a figure of scale 1 stands so that its axis at <see cref="CentreHeight"/> lands on the middle of the
    /// cell whose lower-left pixel is (<paramref name="x"/>, <paramref name="y"/>) under <see cref="ViewProjection"/>.
    /// </summary>
    public Vector3 StandingPoint(int x, int y)
    {
        float across = (x + 0.5f * CellWidthPixels) * UnitsPerPixel;
        float up = (y + 0.5f * CellHeightPixels) * UnitsPerPixel;
        return Right * across + Up * up - new Vector3(0f, CentreHeight, 0f);
    }

    /// <summary>
    /// The picture camera over the atlas pixels from (<paramref name="x"/>, <paramref name="y"/>), in raylib's
    /// matrix convention.
    /// </summary>
    public Matrix4x4 ViewProjection(int x, int y, int width, int height)
    {
        Vector3 eye = -Forward * 50f;
        Matrix4x4 view = Raymath.MatrixLookAt(eye, Vector3.Zero, Vector3.UnitY);
        float u = UnitsPerPixel;
        Matrix4x4 projection = Raymath.MatrixOrtho(x * u, (x + width) * u, y * u, (y + height) * u, 1, 100);
        return Raymath.MatrixMultiply(view, projection);
    }
}
