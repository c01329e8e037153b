/*
 * Builds the sheets, skies and stripes through Pictures and BarPictures, then saves them as PNG
 * files under one folder. A sheet gives one file for its whole texture and a subfolder with a file
 * per sprite, which Cut copies back out of the packed pixels. Preview scenes composed from the
 * same sheets and skies come last. Each path is added to the returned list after its file is
 * saved, so the list follows the order of writing.
 */
using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>Writes every generated picture as PNG files, to look at them outside the game.</summary>
public static class PictureExport
{
    /// <summary>Writes each sheet's texture and each sprite cut out of it into <paramref name="folder"/>; returns the files written.</summary>
    public static IReadOnlyList<string> WriteAll(string folder)
    {
        Directory.CreateDirectory(folder);
        var written = new List<string>();
        PackedSheet numbers = Pictures.BuildNumAtlas(), multipliers = Pictures.BuildTxtIconAtlas();
        PackedSheet castles = Pictures.BuildCastleAtlas(), ui = Pictures.BuildUiSheet();
        // The previews below index skies[0] and skies[1], so BuildSkies must return at least two.
        IReadOnlyList<Texture> skies = Pictures.BuildSkies();
        foreach (PackedSheet sheet in new[] { numbers, multipliers, castles, ui }) WriteSheet(folder, sheet, written);
        foreach (Texture sky in skies) written.Add(WriteTexture(folder, sky.Name, sky));
        Texture stripes = BarPictures.Stripes();
        written.Add(WriteTexture(folder, stripes.Name, stripes));

        written.Add(WriteCanvas(folder, "preview_window", PicturePreview.Window(ui, skies[0])));
        written.Add(WriteCanvas(folder, "preview_map", PicturePreview.Map(ui, castles, skies[0])));
        written.Add(WriteCanvas(folder, "preview_battle", PicturePreview.Battle(numbers, multipliers, skies[1])));
        return written;
    }

    private static void WriteSheet(string folder, PackedSheet sheet, List<string> written)
    {
        written.Add(WriteTexture(folder, sheet.Texture.Name, sheet.Texture));
        // The sprite folder sits beside the sheet's own PNG and shares its name; it must exist
        // before the first sprite is saved.
        string spriteFolder = Path.Combine(folder, sheet.Texture.Name);
        Directory.CreateDirectory(spriteFolder);
        foreach (Sprite sprite in sheet.Sprites)
        {
            (int w, int h, byte[] rgba) = Cut(sprite);
            string path = Path.Combine(spriteFolder, SafeName(sprite.Name) + ".png");
            PngWriter.Save(path, w, h, rgba);
            written.Add(path);
        }
    }

    private static string WriteCanvas(string folder, string name, PictureCanvas canvas)
    {
        string path = Path.Combine(folder, name + ".png");
        PngWriter.Save(path, canvas.Width, canvas.Height, canvas.ToRgba());
        return path;
    }

    private static string WriteTexture(string folder, string name, Texture texture)
    {
        string path = Path.Combine(folder, SafeName(name) + ".png");
        // The check for missing pixels runs while the arguments are evaluated, so it throws before
        // Save is called.
        PngWriter.Save(path, texture.Width, texture.Height, texture.Pixels ?? throw new InvalidOperationException($"{name} has no pixels."));
        return path;
    }

    // The sprite's pixels copied out of its texture (sprite rectangles count from the lower-left corner).
    private static (int Width, int Height, byte[] Rgba) Cut(Sprite sprite)
    {
        Texture texture = sprite.Texture ?? throw new InvalidOperationException($"{sprite.Name} has no texture.");
        byte[] source = texture.Pixels ?? throw new InvalidOperationException($"{texture.Name} has no pixels.");
        int w = (int)sprite.Rect.width, h = (int)sprite.Rect.height, left = (int)sprite.Rect.x;
        // Turns the lower-left origin back into a row from the top, undoing the flip in
        // PackedSheet.Pack. In a texture 256 high, a sprite 64 high with y = 156 starts at row 256
        // - 156 - 64 = 36.
        int top = texture.Height - (int)sprite.Rect.y - h;
        var rgba = new byte[w * h * 4];
        // Rows are copied one by one because the sprite's rows lie a full texture width apart in
        // the source but touch in the result.
        for (int y = 0; y < h; y++) Array.Copy(source, ((top + y) * texture.Width + left) * 4, rgba, y * w * 4, w * 4);
        return (w, h, rgba);
    }

    /// <summary>
    /// A '/' in a name would act as a folder separator and point into a folder nobody created, so
    /// "a/b" is saved as "a_b".
    /// </summary>
    private static string SafeName(string name) => name.Replace('/', '_');
}
