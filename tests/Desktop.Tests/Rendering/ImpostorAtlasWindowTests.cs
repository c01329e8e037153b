using Raylib_cs;

namespace CannonSquad.Desktop.Tests;

/// <summary>
/// Bakes the impostor atlas in a real (hidden) window and reads its pixels back: every cell holds a figure, and
/// no figure reaches its cell's border, where it would be cut off or bleed into its neighbour.
/// </summary>
public sealed class ImpostorAtlasWindowTests
{
    [WindowFact]
    public unsafe void EveryCell_HoldsAWholeFigure()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "impostor atlas test");
        try
        {
            using var crowd = new CrowdRenderer(new SceneLighting(), capacity: 16);
            crowd.PrepareImpostors();
            ImpostorAtlas atlas = crowd.Atlas;
            Assert.True(atlas.IsReady);
            ImpostorAtlasLayout layout = atlas.Layout;
            var texture = new Texture2D { Id = atlas.TextureId, Width = layout.PixelWidth, Height = layout.PixelHeight, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib_cs.Image image = Raylib.LoadImageFromTexture(texture);
            try
            {
                var pixels = new ReadOnlySpan<byte>(image.Data, layout.PixelWidth * layout.PixelHeight * 4);
                for (int cell = 0; cell < layout.CellCount; cell++)
                {
                    (int x0, int y0) = layout.CellOrigin(cell);
                    int covered = 0;
                    for (int y = 0; y < layout.CellHeight; y++)
                    {
                        for (int x = 0; x < layout.CellWidth; x++)
                        {
                            byte alpha = pixels[((y0 + y) * layout.PixelWidth + x0 + x) * 4 + 3];
                            if (alpha == 0) continue;
                            covered++;
                            bool border = x == 0 || y == 0 || x == layout.CellWidth - 1 || y == layout.CellHeight - 1;
                            Assert.False(border, $"cell {cell} is drawn on its border at {x},{y}");
                        }
                    }
                    // A figure covers a good part of its cell, whichever way it faces.
                    Assert.True(covered > layout.CellWidth * layout.CellHeight / 10, $"cell {cell} covers only {covered} pixels");
                }
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
