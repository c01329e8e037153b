using CannonSquad.Engine;

namespace CannonSquad.Desktop.Tests;

/// <summary>
/// Whether a text fits the box it is shown in, laid out with the game font's real metrics: no line wider than the
/// box, no line cut off at its foot, and no word broken across two lines (the layout breaks inside a word only
/// when the word alone is wider than the box). A line's height counts as its em box: the font's line gap above
/// and below the letters may reach past a box, as it does in every single-line label.
/// </summary>
public static class TextFit
{
    // Slack for float error in the layout's own sums.
    private const float Tolerance = 0.5f;

    /// <summary>What overflows, or null when the text fits.</summary>
    public static string? Problem(Text text)
    {
        TextLayout layout = text.GetLayout();
        Rect box = text.rectTransform.rect;
        string where = $"'{Flat(layout.PlainText)}' in {PathOf(text.Transform)} ({box.width:0} x {box.height:0}, size {layout.FontSize})";
        if (layout.PlainText.Trim().Length == 0) return null;

        float widest = layout.Lines.Count == 0 ? 0f : layout.Lines.Max(l => l.width);
        if (widest > box.width + Tolerance) return $"{where}: a line is {widest:0} wide";
        if (layout.VisibleLineCount < layout.Lines.Count)
            return $"{where}: {layout.Lines.Count - layout.VisibleLineCount} of {layout.Lines.Count} lines do not fit";
        if (text.verticalOverflow == VerticalWrapMode.Truncate)
        {
            float inked = layout.BlockHeight(layout.VisibleLineCount) - (layout.LineHeight - layout.FontSize);
            if (inked > box.height + Tolerance) return $"{where}: its lines are {inked:0} high";
        }
        string plain = layout.PlainText;
        for (int i = 1; i < layout.Lines.Count; i++)
        {
            int start = layout.Lines[i].start;
            if (start == 0 || start >= plain.Length || plain[start - 1] == '\n') continue;
            if (!LineBreakRules.CanBreakBetween(plain[start - 1], plain[start]) && !LineBreakRules.IsSpace(plain[start - 1]))
                return $"{where}: a word is broken before '{plain[start..Math.Min(plain.Length, start + 12)]}'";
        }
        return null;
    }

    /// <summary>Every text under <paramref name="root"/> shown now (active in the hierarchy and enabled).</summary>
    public static IEnumerable<Text> Shown(Transform root)
    {
        foreach (Text text in root.SceneObject.GetComponentsInChildren<Text>(true))
            if (text.IsActiveAndEnabled && text.SceneObject.ActiveInHierarchy) yield return text;
    }

    public static string PathOf(Transform t) => t.Parent == null ? t.SceneObject.Name : PathOf(t.Parent) + "/" + t.SceneObject.Name;

    private static string Flat(string s) => s.Length > 40 ? s[..40].Replace('\n', '|') + "…" : s.Replace('\n', '|');
}
