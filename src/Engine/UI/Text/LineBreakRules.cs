namespace CannonSquad.Engine;

/// <summary>
/// Where a line may wrap: between any two CJK characters and around them, after spaces, but never inside a run
/// of Latin letters and digits ("x3", "+120" stay whole), never before closing punctuation and never after
/// opening punctuation, so "，" and "！" do not start a line and "《" does not end one.
/// </summary>
public static class LineBreakRules
{
    private const string NoLineStart = "，。！？、：；）》】」』”’…—·％,.!?:;)]}%";
    private const string NoLineEnd = "（《【「『“‘￥([{";

    public static bool IsCjk(int c) =>
        (c >= 0x2E80 && c <= 0x9FFF)        // radicals, CJK symbols and punctuation, kana, extension A, unified ideographs
        || (c >= 0xAC00 && c <= 0xD7AF)     // Hangul syllables
        || (c >= 0xF900 && c <= 0xFAFF)     // compatibility ideographs
        || (c >= 0xFE30 && c <= 0xFE4F)     // compatibility forms
        || (c >= 0xFF00 && c <= 0xFFEF)     // full-width forms
        || (c >= 0x20000 && c <= 0x3FFFF);  // supplementary ideographs

    public static bool IsSpace(int c) => c == ' ' || c == '\t' || c == 0x3000;

    public static bool CannotStartLine(int c) => c <= 0xFFFF && NoLineStart.Contains((char)c);

    public static bool CannotEndLine(int c) => c <= 0xFFFF && NoLineEnd.Contains((char)c);

    /// <summary>Whether a soft line break may fall between two neighbouring characters.</summary>
    public static bool CanBreakBetween(int previous, int next)
    {
        if (IsSpace(next) || CannotStartLine(next) || CannotEndLine(previous)) return false;
        if (IsSpace(previous)) return true;
        return IsCjk(previous) || IsCjk(next);
    }
}
