using System.Numerics;
using CannonSquad.Engine;
using Raylib_cs;

namespace CannonSquad.Desktop;

/// <summary>
/// The game's font on the GPU: the glyphs of <see cref="GlyphSet"/> that the font file has, rasterised once at
/// <see cref="RasterHeight"/> pixels into one atlas texture and scaled when drawn. When texts bring new
/// characters, <see cref="RefreshIfNeeded"/> (called once per frame) rebuilds the atlas. The first atlas can be kept
/// in a <see cref="FontAtlasCache"/>, so a later start only uploads it. Without a readable font file it falls back to
/// raylib's built-in font with a warning, so texts still show. Needs an open window.
/// </summary>
public sealed unsafe class GameFont : IDisposable
{
    /// <summary>The font file, relative to the assets folder.</summary>
    public const string DefaultFile = "fonts/NotoSansCJKsc-Bold-subset.otf";

    /// <summary>
    /// The line height (ascent plus descent) glyphs are rasterised at: large enough that the game's biggest
    /// texts stay sharp with bilinear filtering, while mipmaps keep small ones smooth.
    /// </summary>
    public const int RasterHeight = 64;

    /// <summary>Free pixels around each glyph in the atlas, so filtering and mipmaps do not bleed neighbours in.</summary>
    private const int AtlasPadding = 4;

    /// <summary>A font with more characters than this is a full font, not the game's subset: only texts' characters are loaded.</summary>
    private const int PreloadLimit = 4096;

    private readonly byte[]? fileData;
    private readonly FontFileInfo? info;
    private readonly FontAtlasCache? cache;
    private readonly Dictionary<int, int> glyphIndex = new();
    private readonly HashSet<int> reportedMissing = new();
    private Font font;
    private bool ownsFont;
    private float atlasEmPixels;
    private int seenGlyphSetVersion = -1;

    private GameFont(FontPreparation prepared)
    {
        FilePath = prepared.Path;
        fileData = prepared.FileData;
        info = prepared.Info;
        cache = prepared.Cache;
        if (info == null)
        {
            UseBuiltInFont();
            return;
        }
        atlasEmPixels = info.EmPixelsAtRasterHeight(RasterHeight);
        if (prepared.GlyphSetVersion == GlyphSet.Version)
        {
            seenGlyphSetVersion = prepared.GlyphSetVersion;
            if (prepared.Atlas != null) Install(prepared.Atlas, prepared.FromCache);
        }
        // Characters added since it was prepared: the first atlas is made here after all. Only the first atlas is
        // kept: later ones follow the texts of one run, and would only push it out.
        else Refresh(useCache: true);
        if (!ownsFont) UseBuiltInFont();
    }

    /// <summary>The font file in use, or null on the built-in fallback.</summary>
    public string? FilePath { get; }

    public bool IsFallback => info == null || !ownsFont;

    public IFontMetrics Metrics => (IFontMetrics?)info ?? FixedFontMetrics.Instance;

    /// <summary>Grows by one with every atlas build.</summary>
    public int AtlasVersion { get; private set; }

    /// <summary>Whether the atlas in use was read from the cache rather than rasterised.</summary>
    public bool AtlasFromCache { get; private set; }

    public int GlyphCount => font.GlyphCount;

    public Texture2D AtlasTexture => font.Texture;

    /// <summary>Loads the font file (by default the game's, from the assets folder); never throws.</summary>
    /// <param name="preloadFontCharacters">
    /// Put all the font's characters into the atlas at once (the game's subset is cut to its texts); otherwise
    /// only those of <see cref="GlyphSet"/>, with more added as texts bring them.
    /// </param>
    /// <param name="cacheFolder">Where the first atlas is kept between runs (the data folder's cache); null rasterises it every time.</param>
    public static GameFont Load(string? path = null, bool preloadFontCharacters = true, string? cacheFolder = null) =>
        Load(Prepare(path, preloadFontCharacters, cacheFolder));

    /// <summary>Uploads a font <see cref="Prepare"/> made; needs an open window.</summary>
    public static GameFont Load(FontPreparation prepared) => new(prepared);

    /// <summary>
    /// The part of <see cref="Load(string?, bool, string?)"/> that needs no window, so it can run on another thread
    /// while the window opens: reads the font file and makes its first atlas (from the cache or rasterised). Never throws.
    /// </summary>
    public static FontPreparation Prepare(string? path = null, bool preloadFontCharacters = true, string? cacheFolder = null)
    {
        path ??= AssetFolder.Find(DefaultFile);
        if (path == null || !File.Exists(path))
        {
            Log.Warning($"Font file {path ?? "assets/" + DefaultFile} not found; texts use raylib's built-in font, without Chinese characters");
            return FontPreparation.None;
        }
        try
        {
            byte[] data = File.ReadAllBytes(path);
            FontAtlasCache? cache = cacheFolder == null ? null : new FontAtlasCache(cacheFolder);
            FontFileInfo info = FontFileInfo.Parse(data);
            if (preloadFontCharacters && info.Codepoints.Count <= PreloadLimit) GlyphSet.Add(info.Codepoints);
            int version = GlyphSet.Version;
            int[] wanted = GlyphSet.ToSortedArray().Where(info.HasGlyph).ToArray();
            (FontAtlasImage? atlas, bool fromCache) = wanted.Length == 0 ? (null, false) : MakeAtlas(path, data, wanted, cache);
            return new FontPreparation(path, data, info, cache, version, atlas, fromCache);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Warning($"Cannot read the font {path} ({e.Message}); texts use raylib's built-in font, without Chinese characters");
            return FontPreparation.None;
        }
    }

    /// <summary>Rebuilds the atlas when <see cref="GlyphSet"/> gained characters this font has but the atlas lacks; returns whether it did.</summary>
    public bool RefreshIfNeeded() => Refresh(useCache: false);

    private bool Refresh(bool useCache)
    {
        if (info == null || fileData == null) return false;
        int version = GlyphSet.Version;
        if (version == seenGlyphSetVersion) return false;
        seenGlyphSetVersion = version;
        int[] wanted = GlyphSet.ToSortedArray().Where(info.HasGlyph).ToArray();
        if (wanted.All(glyphIndex.ContainsKey)) return false;
        return Build(wanted, useCache ? cache : null);
    }

    public bool HasGlyph(int codepoint) => glyphIndex.ContainsKey(codepoint);

    /// <summary>
    /// Draws one character with its pen at <paramref name="lineTopLeft"/> (the top of its line, y down) at an em size
    /// of <paramref name="fontSize"/> pixels. A character the font lacks is drawn as a box, and logged once.
    /// </summary>
    public void DrawGlyph(int codepoint, Vector2 lineTopLeft, float fontSize, Color tint)
    {
        if (glyphIndex.TryGetValue(codepoint, out int i))
        {
            float scale = fontSize / atlasEmPixels;
            float pad = font.GlyphPadding;
            Rectangle rec = font.Recs[i];
            GlyphInfo glyph = font.Glyphs[i];
            var source = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2f * pad, rec.Height + 2f * pad);
            var dest = new Rectangle(
                lineTopLeft.X + (glyph.OffsetX - pad) * scale,
                lineTopLeft.Y + (glyph.OffsetY - pad) * scale,
                source.Width * scale,
                source.Height * scale);
            Raylib.DrawTexturePro(font.Texture, source, dest, Vector2.Zero, 0f, tint);
            return;
        }
        if (LineBreakRules.IsSpace(codepoint)) return;
        if (info != null && info.HasGlyph(codepoint))
        {
            // Arrives with the next frame's atlas.
            GlyphSet.Add(codepoint);
            return;
        }
        DrawMissingBox(codepoint, lineTopLeft, fontSize, tint);
    }

    public void Dispose()
    {
        if (ownsFont) Raylib.UnloadFont(font);
        ownsFont = false;
        font = default;
        glyphIndex.Clear();
    }

    private bool Build(int[] codepoints, FontAtlasCache? atlasCache)
    {
        (FontAtlasImage? atlas, bool fromCache) = MakeAtlas(FilePath, fileData!, codepoints, atlasCache);
        if (atlas == null) return false;
        Install(atlas, fromCache);
        return true;
    }

    // The atlas of the code points, read from the cache or rasterised (and then kept); no window needed.
    private static (FontAtlasImage? Atlas, bool FromCache) MakeAtlas(string? path, byte[] fileData, int[] codepoints, FontAtlasCache? atlasCache)
    {
        byte[]? key = atlasCache == null ? null : FontAtlasCache.KeyFor(fileData, codepoints, RasterHeight, AtlasPadding);
        FontAtlasImage? atlas = key == null ? null : atlasCache!.Read(key, codepoints);
        if (atlas != null) return (atlas, true);
        atlas = Rasterise(fileData, codepoints);
        if (atlas == null)
        {
            Log.Warning($"raylib could not rasterise the font {path}; keeping the previous atlas");
            return (null, false);
        }
        if (key != null) atlasCache!.Write(key, atlas);
        return (atlas, false);
    }

    /// <summary>Rasterises the glyphs with raylib and packs them into an atlas with its mipmaps; null when raylib cannot.</summary>
    private static FontAtlasImage? Rasterise(byte[] fileData, int[] codepoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = fileData)
        fixed (int* wanted = codepoints)
            glyphs = Raylib.LoadFontData(data, fileData.Length, RasterHeight, wanted, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;

        Rectangle* recs = null;
        Raylib_cs.Image atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, RasterHeight, AtlasPadding, 1);
        try
        {
            if (atlas.Data == null || recs == null || atlas.Format != PixelFormat.UncompressedGrayAlpha) return null;
            var placed = new FontAtlasGlyph[codepoints.Length];
            float bottom = 0f;
            for (int i = 0; i < placed.Length; i++)
            {
                GlyphInfo g = glyphs[i];
                Rectangle r = recs[i];
                placed[i] = new FontAtlasGlyph(g.Value, g.OffsetX, g.OffsetY, g.AdvanceX, r.X, r.Y, r.Width, r.Height);
                bottom = MathF.Max(bottom, r.Y + r.Height);
            }
            // raylib sizes the atlas for the worst case, and the game's glyphs fill about its top third: the empty rows
            // below are left out, so a start uploads (and the cache keeps) half the bytes or less. The height stays a
            // power of two, so texture coordinates and mipmaps land on the very texels of the full atlas.
            int height = Math.Min(atlas.Height, (int)BitOperations.RoundUpToPowerOf2((uint)MathF.Ceiling(bottom) + AtlasPadding));
            var level0 = new ReadOnlySpan<byte>(atlas.Data, atlas.Width * height * 2);
            return new FontAtlasImage(atlas.Width, height, FontAtlasMipmaps.Build(level0, atlas.Width, height), placed);
        }
        finally
        {
            Raylib.UnloadImage(atlas);
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            if (recs != null) Raylib.MemFree(recs);
        }
    }

    /// <summary>Uploads an atlas with its mipmaps and makes it the font in use; the glyph tables live in raylib's memory, as <c>UnloadFont</c> frees them.</summary>
    private void Install(FontAtlasImage atlas, bool fromCache)
    {
        AtlasFromCache = fromCache;
        Log.Info(fromCache
            ? $"Font atlas read from {cache!.FilePath}: {atlas.Glyphs.Length} glyphs in {atlas.Width}x{atlas.Height}"
            : $"Font atlas built: {atlas.Glyphs.Length} glyphs in {atlas.Width}x{atlas.Height}");
        Texture2D texture;
        fixed (byte* pixels = atlas.Pixels)
        {
            var image = new Raylib_cs.Image
            {
                Data = pixels,
                Width = atlas.Width,
                Height = atlas.Height,
                Mipmaps = atlas.Mipmaps,
                Format = PixelFormat.UncompressedGrayAlpha,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);

        int count = atlas.Glyphs.Length;
        var glyphs = (GlyphInfo*)Raylib.MemAlloc((uint)(Math.Max(count, 1) * sizeof(GlyphInfo)));
        var recs = (Rectangle*)Raylib.MemAlloc((uint)(Math.Max(count, 1) * sizeof(Rectangle)));
        for (int i = 0; i < count; i++)
        {
            FontAtlasGlyph g = atlas.Glyphs[i];
            glyphs[i] = new GlyphInfo { Value = g.Codepoint, OffsetX = g.OffsetX, OffsetY = g.OffsetY, AdvanceX = g.AdvanceX };
            recs[i] = new Rectangle(g.X, g.Y, g.Width, g.Height);
        }

        if (ownsFont) Raylib.UnloadFont(font);
        font = new Font
        {
            BaseSize = RasterHeight,
            GlyphCount = count,
            GlyphPadding = AtlasPadding,
            Texture = texture,
            Recs = recs,
            Glyphs = glyphs,
        };
        ownsFont = true;
        IndexGlyphs();
        AtlasVersion++;
    }

    private void UseBuiltInFont()
    {
        font = Raylib.GetFontDefault();
        ownsFont = false;
        atlasEmPixels = font.BaseSize > 0 ? font.BaseSize : 10f;
        IndexGlyphs();
    }

    private void IndexGlyphs()
    {
        glyphIndex.Clear();
        for (int i = 0; i < font.GlyphCount; i++) glyphIndex[font.Glyphs[i].Value] = i;
    }

    private void DrawMissingBox(int codepoint, Vector2 lineTopLeft, float fontSize, Color tint)
    {
        // On the built-in font the one warning at load has said already that the Chinese characters are missing.
        if (!IsFallback && reportedMissing.Add(codepoint))
            Log.Warning($"The font has no glyph for U+{codepoint:X4} '{char.ConvertFromUtf32(codepoint)}'; run tools/font-subset/make-font-subset.py");
        float advance = Metrics.AdvanceEm(codepoint) * fontSize;
        float width = MathF.Max(advance * 0.7f, fontSize * 0.3f);
        float height = fontSize * 0.8f;
        float top = lineTopLeft.Y + (Metrics.AscentEm - 0.85f) * fontSize;
        var box = new Rectangle(lineTopLeft.X + (advance - width) * 0.5f, top, width, height);
        Raylib.DrawRectangleLinesEx(box, MathF.Max(1f, fontSize / 16f), tint);
    }
}
