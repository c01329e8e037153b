using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>
/// Letter spacing for the text beside it: each time the text is laid out, character k of a line of n moves
/// sideways by k × <see cref="Spacing"/> in left-aligned texts, (k − (n − 1) / 2) × <see cref="Spacing"/> in
/// centred ones (so the line spreads about its middle) and −(n − 1 − k) × <see cref="Spacing"/> in right-aligned
/// ones. Lines are the laid-out lines, so a wrapped paragraph spreads line by line.
/// </summary>
public sealed class UITextSpacing : Behaviour, ITextLayoutModifier
{
    [SerializeField] private float spacing = 1f;

    /// <summary>Extra canvas units between neighbouring characters; negative draws them closer.</summary>
    public float Spacing
    {
        get => spacing;
        set
        {
            if (spacing == value) return;
            spacing = value;
            Refresh();
        }
    }

    protected override void OnEnable()
    {
        if (GetComponent<Text>() == null) Log.Warning("Missing Text component");
        Refresh();
    }

    protected override void OnDisable() => Refresh();

    public void ModifyLayout(Text text, TextLayout layout)
    {
        if (layout.Glyphs.Count == 0) return;
        int column = (int)text.alignment % 3;
        for (int l = 0; l < layout.Lines.Count; l++)
        {
            TextLine line = layout.Lines[l];
            int n = line.length;
            for (int g = line.firstGlyph; g < line.firstGlyph + line.glyphCount; g++)
            {
                TextGlyph glyph = layout.Glyphs[g];
                int k = glyph.index - line.start;
                float steps = column switch
                {
                    0 => k,
                    1 => k - (n - 1) * 0.5f,
                    _ => -(n - 1 - k),
                };
                glyph.x += steps * spacing;
                layout.Glyphs[g] = glyph;
            }
        }
    }

    private void Refresh() => GetComponent<Text>()?.SetLayoutDirty();
}
