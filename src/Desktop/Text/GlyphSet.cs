using System.Text;

namespace CannonSquad.Desktop;

/// <summary>
/// The characters the game's font atlas must hold: printable ASCII, common CJK punctuation, the characters the
/// font file was cut to, and every text laid out since. Adding a new character bumps <see cref="Version"/>,
/// and the font rebuilds its atlas at the start of the next frame. Thread-safe.
/// </summary>
public static class GlyphSet
{
    /// <summary>CJK punctuation that any Chinese text may use, kept in the atlas from the start.</summary>
    public const string CjkPunctuation = "，。！？、：；“”‘’（）《》【】…—·￥％＋－×　";

    private static readonly object Gate = new();
    private static readonly HashSet<int> Codepoints = CreateBasicSet();
    private static int version;

    /// <summary>Grows by one whenever a character is added.</summary>
    public static int Version
    {
        get
        {
            lock (Gate) return version;
        }
    }

    public static int Count
    {
        get
        {
            lock (Gate) return Codepoints.Count;
        }
    }

    /// <summary>Adds the characters of a text; returns whether any was new.</summary>
    public static bool Add(string? text)
    {
        if (string.IsNullOrEmpty(text)) return false;
        bool added = false;
        lock (Gate)
        {
            foreach (Rune rune in text.EnumerateRunes())
                if (IsDrawn(rune.Value) && Codepoints.Add(rune.Value)) added = true;
            if (added) version++;
        }
        return added;
    }

    /// <summary>Adds one code point; returns whether it was new.</summary>
    public static bool Add(int codepoint)
    {
        if (!IsDrawn(codepoint)) return false;
        lock (Gate)
        {
            if (!Codepoints.Add(codepoint)) return false;
            version++;
            return true;
        }
    }

    /// <summary>Adds code points; returns whether any was new.</summary>
    public static bool Add(IEnumerable<int> codepoints)
    {
        bool added = false;
        lock (Gate)
        {
            foreach (int c in codepoints)
                if (IsDrawn(c) && Codepoints.Add(c)) added = true;
            if (added) version++;
        }
        return added;
    }

    public static bool Contains(int codepoint)
    {
        lock (Gate) return Codepoints.Contains(codepoint);
    }

    /// <summary>All code points, ascending.</summary>
    public static int[] ToSortedArray()
    {
        int[] all;
        lock (Gate) all = Codepoints.ToArray();
        Array.Sort(all);
        return all;
    }

    /// <summary>Whether a code point is drawn as a glyph: not a control character, byte-order mark or lone surrogate.</summary>
    public static bool IsDrawn(int codepoint) =>
        codepoint >= 0x20 && !(codepoint >= 0x7F && codepoint <= 0x9F) && codepoint != 0xFEFF
        && !(codepoint >= 0xD800 && codepoint <= 0xDFFF) && codepoint <= 0x10FFFF;

    private static HashSet<int> CreateBasicSet()
    {
        var set = new HashSet<int>();
        for (int c = 0x20; c <= 0x7E; c++) set.Add(c);
        foreach (char c in CjkPunctuation) set.Add(c);
        return set;
    }
}
