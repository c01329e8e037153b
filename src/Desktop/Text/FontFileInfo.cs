/*
 * Turns the raw bytes of a font file into an immutable set of metrics that answer in fractions of
 * an em, so callers multiply by their own font size. Parse runs ParseTables, which locates the
 * tables, reads the vertical metrics and advances, and has ReadCmap fill the character map before
 * the private constructor stores it all. Bounds are not tested read by read: a read past the end
 * throws from the span, and Parse turns that into InvalidDataException. TryLoad turns that in turn
 * into a warning and null, while GameFont calls Parse itself because it also needs the file's
 * bytes.
 */
using System.Buffers.Binary;
using CannonSquad.Engine;

namespace CannonSquad.Desktop;

/// <summary>
/// What a TrueType or OpenType font file covers and how wide its glyphs are, read from its cmap, head, hhea and
/// hmtx tables. Reading these ourselves gives exact advances (raylib rounds them to whole pixels) and lets text
/// be measured without a window.
/// </summary>
public sealed class FontFileInfo : IFontMetrics
{
    /// <summary>
    /// Holds no entry for glyph 0, the font's missing-glyph shape, as both cmap readers skip it.
    /// HasGlyph can therefore test for the key alone.
    /// </summary>
    private readonly Dictionary<int, int> glyphByCodepoint;
    /// <summary>
    /// Font units indexed by glyph, not by code point; empty when the font has no hmtx table.
    /// </summary>
    private readonly ushort[] advances;

    private FontFileInfo(int unitsPerEm, int ascender, int descender, int lineGap, Dictionary<int, int> glyphByCodepoint, ushort[] advances)
    {
        UnitsPerEm = unitsPerEm;
        Ascender = ascender;
        Descender = descender;
        LineGap = lineGap;
        this.glyphByCodepoint = glyphByCodepoint;
        this.advances = advances;
        // A dictionary promises no key order, so the keys are sorted to keep Codepoints ascending.
        int[] all = glyphByCodepoint.Keys.ToArray();
        Array.Sort(all);
        Codepoints = all;
    }

    public int UnitsPerEm { get; }

    /// <summary>Above the baseline, in font units (positive).</summary>
    public int Ascender { get; }

    /// <summary>Below the baseline, in font units (negative).</summary>
    public int Descender { get; }

    public int LineGap { get; }

    /// <summary>Every code point the font maps to a glyph, ascending.</summary>
    public IReadOnlyList<int> Codepoints { get; }

    public float AscentEm => (float)Ascender / UnitsPerEm;

    /// <summary>
    /// Descender is negative, so subtracting it adds its depth: 900, -200 and a gap of 100 at 1000
    /// units per em give 1.2.
    /// </summary>
    public float LineHeightEm => (float)(Ascender - Descender + LineGap) / UnitsPerEm;

    /// <summary>The em size in pixels when raylib rasterises at <paramref name="pixelHeight"/> (it scales ascent minus descent to that height).</summary>
    public float EmPixelsAtRasterHeight(int pixelHeight) => pixelHeight * (float)UnitsPerEm / (Ascender - Descender);

    public bool HasGlyph(int codepoint) => glyphByCodepoint.ContainsKey(codepoint);

    public float AdvanceEm(int codepoint)
    {
        // An unmapped character is measured as glyph 0.
        int glyph = glyphByCodepoint.GetValueOrDefault(codepoint, 0);
        // Glyphs past the end of the table share its last advance, as hmtx prescribes: with 3
        // entries, glyph 7 uses entry 2. With no entries, every character is one em wide.
        int advance = advances.Length == 0 ? UnitsPerEm : advances[Math.Min(glyph, advances.Length - 1)];
        return (float)advance / UnitsPerEm;
    }

    /// <summary>Reads a font file; logs a warning and returns null when it is missing or unreadable.</summary>
    public static FontFileInfo? TryLoad(string path)
    {
        try
        {
            return Parse(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Warning($"Cannot read the font {path}: {e.Message}");
            return null;
        }
    }

    /// <summary>Parses a font file's bytes; throws <see cref="InvalidDataException"/> when they are not a usable font.</summary>
    public static FontFileInfo Parse(byte[] data)
    {
        try
        {
            return ParseTables(data);
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            throw new InvalidDataException("the font file is cut short");
        }
    }

    private static FontFileInfo ParseTables(byte[] data)
    {
        ReadOnlySpan<byte> file = data;
        uint version = U32(file, 0);
        // Every font starts with one of these tags: version 1.0, "OTTO" or "true".
        if (version != 0x00010000 && version != 0x4F54544F && version != 0x74727565)
            throw new InvalidDataException("not a TrueType or OpenType font (a .ttc collection needs one face extracted)");
        int head = FindTable(file, "head");
        int hhea = FindTable(file, "hhea");
        int hmtx = FindTable(file, "hmtx");
        int cmap = FindTable(file, "cmap");
        if (head < 0 || hhea < 0 || cmap < 0) throw new InvalidDataException("the font lacks its head, hhea or cmap table");

        int unitsPerEm = U16(file, head + 18);
        // Every em metric divides by this value, so zero is refused here.
        if (unitsPerEm == 0) throw new InvalidDataException("the font's units per em is 0");
        int ascender = I16(file, hhea + 4);
        int descender = I16(file, hhea + 6);
        int lineGap = I16(file, hhea + 8);
        int metricCount = U16(file, hhea + 34);
        // hmtx is optional here, unlike the other three tables. Each entry is 4 bytes, the advance
        // followed by a side bearing that is skipped.
        var advances = new ushort[hmtx < 0 ? 0 : metricCount];
        for (int i = 0; i < advances.Length; i++) advances[i] = (ushort)U16(file, hmtx + i * 4);
        return new FontFileInfo(unitsPerEm, ascender, descender, lineGap, ReadCmap(file, cmap), advances);
    }

    /// <summary>
    /// Searches the table directory, 16-byte records after a 12-byte header, and returns the
    /// table's offset from the start of the file, or -1 if absent.
    /// </summary>
    private static int FindTable(ReadOnlySpan<byte> file, string tag)
    {
        int count = U16(file, 4);
        for (int i = 0; i < count; i++)
        {
            int record = 12 + i * 16;
            if (file[record] == tag[0] && file[record + 1] == tag[1] && file[record + 2] == tag[2] && file[record + 3] == tag[3])
                return (int)U32(file, record + 8);
        }
        return -1;
    }

    /// <summary>Reads the best Unicode subtable: a full-range one (format 12) if present, else the BMP one (format 4).</summary>
    private static Dictionary<int, int> ReadCmap(ReadOnlySpan<byte> file, int cmap)
    {
        int count = U16(file, cmap + 2);
        int format4 = -1;
        int format12 = -1;
        for (int i = 0; i < count; i++)
        {
            int record = cmap + 4 + i * 8;
            int platform = U16(file, record);
            int encoding = U16(file, record + 2);
            // Subtable offsets count from the start of the cmap table, not of the file.
            int table = cmap + (int)U32(file, record + 4);
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode) continue;
            int format = U16(file, table);
            if (format == 12) format12 = table;
            else if (format == 4) format4 = table;
        }
        var map = new Dictionary<int, int>();
        if (format12 >= 0) ReadFormat12(file, format12, map);
        else if (format4 >= 0) ReadFormat4(file, format4, map);
        else throw new InvalidDataException("the font has no Unicode character map");
        return map;
    }

    private static void ReadFormat4(ReadOnlySpan<byte> file, int table, Dictionary<int, int> map)
    {
        int segments = U16(file, table + 6) / 2;
        int ends = table + 14;
        // The extra 2 bytes step over a padding field between the end codes and the start codes.
        int starts = ends + segments * 2 + 2;
        int deltas = starts + segments * 2;
        int rangeOffsets = deltas + segments * 2;
        for (int s = 0; s < segments; s++)
        {
            int end = U16(file, ends + s * 2);
            int start = U16(file, starts + s * 2);
            int delta = I16(file, deltas + s * 2);
            int rangeOffsetAt = rangeOffsets + s * 2;
            int rangeOffset = U16(file, rangeOffsetAt);
            // 0xFFFF is not a character; the closing segment of a format 4 table uses it as an end
            // marker.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    // Glyph numbers wrap at 65536, hence the mask: character 65 with delta -29
                    // gives glyph 36.
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // The range offset counts from its own position in the file, so that address
                    // is the base. A stored 0 means no glyph and must not have the delta added.
                    glyph = U16(file, rangeOffsetAt + rangeOffset + (c - start) * 2);
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) map[c] = glyph;
            }
        }
    }

    private static void ReadFormat12(ReadOnlySpan<byte> file, int table, Dictionary<int, int> map)
    {
        uint groups = U32(file, table + 12);
        for (uint g = 0; g < groups; g++)
        {
            int group = table + 16 + (int)g * 12;
            uint start = U32(file, group);
            // Capped at the last Unicode code point, which bounds the loop for a damaged group and
            // keeps c within int.
            uint end = Math.Min(U32(file, group + 4), 0x10FFFF);
            uint glyph = U32(file, group + 8);
            for (uint c = start; c <= end; c++, glyph++)
                if (glyph != 0) map[(int)c] = (int)glyph;
        }
    }

    /// <summary>
    /// Font files are big-endian on every platform. Slice throws when the range leaves the file,
    /// which Parse relies on to detect truncation.
    /// </summary>
    private static int U16(ReadOnlySpan<byte> file, int at) => BinaryPrimitives.ReadUInt16BigEndian(file.Slice(at, 2));

    private static int I16(ReadOnlySpan<byte> file, int at) => BinaryPrimitives.ReadInt16BigEndian(file.Slice(at, 2));

    private static uint U32(ReadOnlySpan<byte> file, int at) => BinaryPrimitives.ReadUInt32BigEndian(file.Slice(at, 4));
}
