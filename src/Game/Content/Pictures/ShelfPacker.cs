namespace CannonSquad.Content;

/// <summary>
/// Places rectangles on shelves (rows) of a sheet: tallest first, left to right, a new shelf when a row is full.
/// Every rectangle keeps <see cref="Padding"/> pixels of empty space to its neighbours and to the sheet's edge,
/// so filtered sampling never bleeds one picture into the next.
/// </summary>
public static class ShelfPacker
{
    public const int Padding = 2;

    /// <summary>Top-left corners (x, y down) for each size, in input order, and the sheet size that holds them.</summary>
    public static (int X, int Y)[] Pack(IReadOnlyList<(int Width, int Height)> sizes, out int sheetWidth, out int sheetHeight)
    {
        sheetWidth = ChooseWidth(sizes);
        int[] order = Enumerable.Range(0, sizes.Count)
            .OrderByDescending(i => sizes[i].Height).ThenByDescending(i => sizes[i].Width).ThenBy(i => i).ToArray();
        var corners = new (int X, int Y)[sizes.Count];
        int x = Padding, shelfTop = Padding, shelfHeight = 0;
        foreach (int i in order)
        {
            (int w, int h) = sizes[i];
            if (x + w + Padding > sheetWidth && x > Padding)
            {
                shelfTop += shelfHeight + Padding;
                x = Padding;
                shelfHeight = 0;
            }
            corners[i] = (x, shelfTop);
            x += w + Padding;
            shelfHeight = Math.Max(shelfHeight, h);
        }
        sheetHeight = Math.Max(1, shelfTop + shelfHeight + Padding);
        return corners;
    }

    // A power of two near the square root of the area, so the sheet comes out roughly square.
    private static int ChooseWidth(IReadOnlyList<(int Width, int Height)> sizes)
    {
        long area = 0;
        int widest = 1;
        foreach ((int w, int h) in sizes)
        {
            area += (long)(w + Padding) * (h + Padding);
            widest = Math.Max(widest, w + 2 * Padding);
        }
        int width = 64;
        while ((long)width * width < area || width < widest) width *= 2;
        return width;
    }
}
