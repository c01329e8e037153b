using System.Globalization;
using CannonSquad.Engine;
using Raylib_cs;

namespace CannonSquad.Desktop;

/// <summary>
/// Keeps the game font's atlas in a file under a folder (the data folder's cache), so a start uploads it instead
/// of rasterising it. The key is made of everything the atlas comes from: the font file's bytes, the characters,
/// the raster size and padding, raylib's version (its rasteriser) and the build of this code (the mipmaps).
/// A stale, damaged or unreadable file is made again (see <see cref="CacheFile"/>).
/// </summary>
public sealed class FontAtlasCache
{
    // Bumped when the layout of the file changes.
    private const string FormatVersion = "font atlas 2";

    private static readonly string CodeVersion =
        $"{typeof(FontAtlasCache).Assembly.ManifestModule.ModuleVersionId} raylib {Raylib.RAYLIB_VERSION} {typeof(Raylib).Assembly.GetName().Version}";

    public FontAtlasCache(string folder)
    {
        FilePath = Path.Combine(folder, "font-atlas.bin");
    }

    public string FilePath { get; }

    /// <summary>The key of the atlas of <paramref name="codepoints"/> (in order) rasterised from <paramref name="fontFile"/>.</summary>
    public static byte[] KeyFor(ReadOnlySpan<byte> fontFile, IReadOnlyList<int> codepoints, int rasterHeight, int padding) =>
        CacheFile.Key(
            FormatVersion,
            CodeVersion,
            CacheFile.HashOf(fontFile),
            string.Join(",", codepoints.Select(c => c.ToString(CultureInfo.InvariantCulture))),
            rasterHeight.ToString(CultureInfo.InvariantCulture),
            padding.ToString(CultureInfo.InvariantCulture));

    /// <summary>The kept atlas, or null when there is none whole under <paramref name="key"/> holding exactly <paramref name="codepoints"/>.</summary>
    public FontAtlasImage? Read(byte[] key, IReadOnlyList<int> codepoints)
    {
        if (CacheFile.Read(FilePath, key) is not var (head, pixels)) return null;
        // A payload written whole is all head.
        FontAtlasImage? atlas = FontAtlasImage.Decode(head, pixels.Length == 0 ? null : pixels);
        if (atlas == null || !atlas.Glyphs.Select(g => g.Codepoint).SequenceEqual(codepoints))
        {
            Log.Warning($"Cache {FilePath} does not hold the font's atlas; rasterising it again");
            return null;
        }
        return atlas;
    }

    public void Write(byte[] key, FontAtlasImage atlas) => CacheFile.Write(FilePath, key, atlas.EncodeHead(), atlas.Pixels);
}
