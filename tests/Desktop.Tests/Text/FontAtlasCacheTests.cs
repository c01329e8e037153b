using CannonSquad.Engine;
using Raylib_cs;

namespace CannonSquad.Desktop.Tests;

/// <summary>
/// The game font's atlas kept in a cache folder: read back on the next load exactly as rasterised, and made again
/// (never trusted, never a crash) when the file is stale or damaged. Opens a hidden window.
/// </summary>
[Collection(GlyphSetCollection.Name)]
public sealed class FontAtlasCacheTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("cs-font-cache-").FullName;

    private string Folder => Path.Combine(root, "data", "cache");

    private string CacheFilePath => new FontAtlasCache(Folder).FilePath;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [WindowFact]
    public void TheAtlasIsKeptAndReadBack_AndAStaleOrDamagedFileIsMadeAgain()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "font cache test");
        try
        {
            // A missing folder is made; the first load rasterises and keeps the atlas.
            (bool fromCache, byte[] rasterised, int glyphs) = Load();
            Assert.False(fromCache);
            Assert.True(File.Exists(CacheFilePath));

            (fromCache, byte[] kept, int keptGlyphs) = Load();
            Assert.True(fromCache);
            Assert.Equal(glyphs, keptGlyphs);
            Assert.Equal(rasterised, kept);

            byte[] good = File.ReadAllBytes(CacheFilePath);
            var damages = new (string Case, Action Damage)[]
            {
                ("made from another font", () => CacheFile.Write(CacheFilePath, CacheFile.Key("another font"), FontAtlasImage.Decode(Payload(good))!.Encode())),
                ("cut short", () => File.WriteAllBytes(CacheFilePath, good[..(good.Length / 3)])),
                ("a byte flipped", () => File.WriteAllBytes(CacheFilePath, Flip(good, good.Length - 100))),
                ("empty", () => File.WriteAllBytes(CacheFilePath, [])),
                ("glyphs of other characters", () => WriteUnderTheRightKey(good, glyphCodepoint: 0x4E00)),
            };
            foreach ((string name, Action damage) in damages)
            {
                damage();
                using LogCapture logs = Log.Capture();
                (fromCache, byte[] again, _) = Load();
                Assert.False(fromCache, name);
                Assert.Equal(rasterised, again);
                if (name != "made from another font") Assert.True(logs.Count(LogLevel.Warning) >= 1, $"{name}: no warning");
                Assert.Equal(good, File.ReadAllBytes(CacheFilePath));
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>Loads the game font with the cache; returns whether its atlas came from the cache, the atlas's pixels and its glyph count.</summary>
    private unsafe (bool FromCache, byte[] Pixels, int Glyphs) Load()
    {
        using var font = GameFont.Load(cacheFolder: Folder);
        Assert.False(font.IsFallback);
        Raylib_cs.Image image = Raylib.LoadImageFromTexture(font.AtlasTexture);
        try
        {
            int size = Raylib.GetPixelDataSize(image.Width, image.Height, image.Format);
            return (font.AtlasFromCache, new ReadOnlySpan<byte>(image.Data, size).ToArray(), font.GlyphCount);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    // The file's header: an 8-byte magic, the 32-byte key, the lengths of the payload's head and bulk (8 each) and
    // its hash (8); the payload, head then pixels, is the atlas as it encodes whole.
    private static byte[] Payload(byte[] file) => file[64..];

    private static byte[] Key(byte[] file) => file[8..40];

    /// <summary>A whole file under the right key whose first glyph is another character: only the check of the characters catches it.</summary>
    private void WriteUnderTheRightKey(byte[] good, int glyphCodepoint)
    {
        FontAtlasImage atlas = FontAtlasImage.Decode(Payload(good))!;
        FontAtlasGlyph[] glyphs = (FontAtlasGlyph[])atlas.Glyphs.Clone();
        glyphs[0] = glyphs[0] with { Codepoint = glyphCodepoint };
        Assert.True(CacheFile.Write(CacheFilePath, Key(good), (atlas with { Glyphs = glyphs }).Encode()));
    }

    private static byte[] Flip(byte[] bytes, int at)
    {
        byte[] copy = (byte[])bytes.Clone();
        copy[at] ^= 0x21;
        return copy;
    }
}
