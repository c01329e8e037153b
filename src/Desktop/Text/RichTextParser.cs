/*
 * Parse scans the text once, collecting plain characters in a buffer and keeping the open colours
 * on a stack whose top colours what is being read. A recognised tag is skipped, and a colour tag
 * first flushes the buffer into a run. StripTags joins the runs of the same parse, so both agree
 * on what counts as markup.
 */
using System.Text;
using CannonSquad.Engine;

namespace CannonSquad.Desktop;

/// <summary>
/// Splits text with <c>&lt;color=#RRGGBB&gt;</c> or <c>&lt;color=#RRGGBBAA&gt;</c> … <c>&lt;/color&gt;</c> markup into
/// coloured runs (colours nest). <c>&lt;b&gt;</c>, <c>&lt;i&gt;</c> and <c>&lt;size=…&gt;</c> tags and their closing tags
/// are dropped, since the game has one face and one size per text. Anything else in angle brackets stays text.
/// </summary>
public static class RichTextParser
{
    public static List<TextRun> Parse(string text)
    {
        var runs = new List<TextRun>();
        var colors = new Stack<Rgba>();
        var current = new StringBuilder();
        int i = 0;
        while (i < text.Length)
        {
            // A refused tag changes no state, so only its '<' is appended and scanning resumes at
            // the next character.
            if (text[i] == '<' && TryReadTag(text, i, out int tagEnd, out string tag) && TryApplyTag(tag, colors, runs, current))
            {
                i = tagEnd;
                continue;
            }
            current.Append(text[i]);
            i++;
        }
        // Text after the last colour tag is still buffered here; an unclosed colour reaches to the
        // end.
        Flush(runs, current, colors);
        return runs;
    }

    /// <summary>The text without its markup.</summary>
    public static string StripTags(string text)
    {
        if (text.IndexOf('<') < 0) return text;
        var plain = new StringBuilder(text.Length);
        foreach (TextRun run in Parse(text)) plain.Append(run.Text);
        return plain.ToString();
    }

    private static bool TryReadTag(string text, int start, out int end, out string tag)
    {
        int close = text.IndexOf('>', start + 1);
        int nextOpen = text.IndexOf('<', start + 1);
        end = close + 1;
        tag = "";
        // A '<' before the next '>' means this one opens no tag: "1 < 2 <b>x" gives "1 < 2 x".
        if (close < 0 || (nextOpen >= 0 && nextOpen < close)) return false;
        tag = text.Substring(start + 1, close - start - 1).Trim();
        return true;
    }

    private static bool TryApplyTag(string tag, Stack<Rgba> colors, List<TextRun> runs, StringBuilder current)
    {
        string lower = tag.ToLowerInvariant();
        if (lower is "b" or "/b" or "i" or "/i" or "/size" || IsValueTag(lower, "size")) return true;
        if (lower == "/color")
        {
            // Flushing must come before the pop, or the buffered text would take the outer colour.
            // A surplus closing tag is dropped too.
            Flush(runs, current, colors);
            if (colors.Count > 0) colors.Pop();
            return true;
        }
        if (IsValueTag(lower, "color") && Rgba.TryParseHex(ColorValue(tag), out Rgba color))
        {
            Flush(runs, current, colors);
            colors.Push(color);
            return true;
        }
        return false;
    }

    private static bool IsValueTag(string lowerTag, string name) =>
        lowerTag.StartsWith(name, StringComparison.Ordinal) && lowerTag.Length > name.Length && lowerTag[name.Length] == '=';

    private static string? ColorValue(string tag)
    {
        string value = tag[(tag.IndexOf('=') + 1)..].Trim().Trim('"', '\'');
        return value.StartsWith('#') ? value : null;
    }

    private static void Flush(List<TextRun> runs, StringBuilder current, Stack<Rgba> colors)
    {
        if (current.Length == 0) return;
        Rgba? color = colors.Count > 0 ? colors.Peek() : null;
        string text = current.ToString();
        current.Clear();
        // Equal neighbours merge, so "a<color=#FF0000></color>b" yields one run "ab", not two.
        if (runs.Count > 0 && runs[^1].Color == color) runs[^1] = new TextRun(runs[^1].Text + text, color);
        else runs.Add(new TextRun(text, color));
    }
}
