using System.Collections.Immutable;
using System.Globalization;
using System.Text;

namespace CannonSquad.Engine;

/// <summary>
/// Turns markup into plain characters and colour runs. Understood, in any letter case and with the value
/// optionally quoted: <c>&lt;color=#RRGGBB&gt;</c>, <c>&lt;color=#RRGGBBAA&gt;</c>, a few colour names, and
/// <c>&lt;/color&gt;</c> (nested colours return to the outer one). <c>&lt;b&gt;</c>, <c>&lt;i&gt;</c> and
/// <c>&lt;size=n&gt;</c> and their closings are dropped, since a text has one face and one size. Anything else
/// that looks like a tag stays as text.
/// </summary>
public static class RichTextParser
{
    private static readonly IReadOnlyDictionary<string, Rgba> Named = new Dictionary<string, Rgba>(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = Rgba.FromBytes(255, 0, 0),
        ["green"] = Rgba.FromBytes(0, 128, 0),
        ["lime"] = Rgba.FromBytes(0, 255, 0),
        ["blue"] = Rgba.FromBytes(0, 0, 255),
        ["white"] = Rgba.FromBytes(255, 255, 255),
        ["black"] = Rgba.FromBytes(0, 0, 0),
        ["yellow"] = Rgba.FromBytes(255, 255, 0),
        ["cyan"] = Rgba.FromBytes(0, 255, 255),
        ["magenta"] = Rgba.FromBytes(255, 0, 255),
        ["orange"] = Rgba.FromBytes(255, 165, 0),
        ["purple"] = Rgba.FromBytes(128, 0, 128),
        ["grey"] = Rgba.FromBytes(128, 128, 128),
        ["gray"] = Rgba.FromBytes(128, 128, 128),
        ["brown"] = Rgba.FromBytes(165, 42, 42),
    };

    private static readonly ImmutableArray<string> DroppedTags = ["b", "/b", "i", "/i", "/size"];

    /// <summary>
    /// Writes the plain characters of <paramref name="text"/> to <paramref name="plain"/> and the colour runs
    /// covering them to <paramref name="runs"/> (both cleared first). Without <paramref name="rich"/> the text is taken as is.
    /// </summary>
    public static void Parse(string? text, bool rich, StringBuilder plain, List<TextRun> runs)
    {
        plain.Clear();
        runs.Clear();
        if (string.IsNullOrEmpty(text)) return;
        if (!rich)
        {
            plain.Append(text);
            runs.Add(new TextRun { start = 0, length = text.Length });
            return;
        }

        Span<Rgba> stack = stackalloc Rgba[16];
        int depth = 0;
        int runStart = 0;
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryReadTag(text, i, out int end, out ReadOnlySpan<char> tag))
            {
                if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase) && TryParseColor(tag[6..], out Rgba c))
                {
                    CloseRun(plain, runs, ref runStart, depth > 0, depth > 0 ? stack[depth - 1] : default);
                    if (depth < stack.Length) stack[depth++] = c;
                    i = end;
                    continue;
                }
                if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
                {
                    CloseRun(plain, runs, ref runStart, depth > 0, depth > 0 ? stack[depth - 1] : default);
                    if (depth > 0) depth--;
                    i = end;
                    continue;
                }
                if (IsDroppedTag(tag))
                {
                    i = end;
                    continue;
                }
            }
            plain.Append(text[i]);
            i++;
        }
        CloseRun(plain, runs, ref runStart, depth > 0, depth > 0 ? stack[depth - 1] : default);
    }

    /// <summary>The text with its markup taken out.</summary>
    public static string Strip(string? text)
    {
        var plain = new StringBuilder();
        Parse(text, true, plain, new List<TextRun>());
        return plain.ToString();
    }

    private static void CloseRun(StringBuilder plain, List<TextRun> runs, ref int runStart, bool hasColor, Rgba color)
    {
        int length = plain.Length - runStart;
        if (length <= 0) return;
        runs.Add(new TextRun { start = runStart, length = length, hasColor = hasColor, color = color });
        runStart = plain.Length;
    }

    private static bool TryReadTag(string text, int open, out int end, out ReadOnlySpan<char> tag)
    {
        int close = text.IndexOf('>', open + 1);
        if (close < 0)
        {
            end = 0;
            tag = default;
            return false;
        }
        end = close + 1;
        tag = text.AsSpan(open + 1, close - open - 1).Trim();
        return tag.Length > 0;
    }

    private static bool IsDroppedTag(ReadOnlySpan<char> tag)
    {
        foreach (string dropped in DroppedTags)
            if (tag.Equals(dropped, StringComparison.OrdinalIgnoreCase)) return true;
        return tag.StartsWith("size=", StringComparison.OrdinalIgnoreCase)
            && float.TryParse(Unquote(tag[5..]), NumberStyles.Float, CultureInfo.InvariantCulture, out _);
    }

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value) => value.Trim().Trim('"').Trim('\'');

    private static bool TryParseColor(ReadOnlySpan<char> value, out Rgba color)
    {
        value = Unquote(value);
        if (value.Length > 0 && value[0] == '#') return Rgba.TryParseHex(value.ToString(), out color);
        return Named.TryGetValue(value.ToString(), out color);
    }
}
