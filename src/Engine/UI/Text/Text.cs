namespace CannonSquad.Engine;

/// <summary>
/// A text over its rectangle, optionally with colour markup (<see cref="RichTextParser"/>). The host draws
/// <see cref="GetLayout"/>'s glyphs where the layout put them, so what shows and the preferred sizes agree;
/// the layout measures with <see cref="Measurer"/>.
/// </summary>
public class Text : Graphic
{
    private static ITextMeasurer measurer
    {
        get => EngineWorld.Current.TextMeasurer;
        set => EngineWorld.Current.TextMeasurer = value;
    }

    public string text = "";

    public int fontSize = 14;

    public FontStyle fontStyle = FontStyle.Normal;

    public TextAnchor alignment = TextAnchor.UpperLeft;

    /// <summary>Read colour tags; off shows the markup as typed.</summary>
    public bool supportRichText = true;

    public HorizontalWrapMode horizontalOverflow = HorizontalWrapMode.Wrap;

    public VerticalWrapMode verticalOverflow = VerticalWrapMode.Truncate;

    /// <summary>Multiplies the distance between lines.</summary>
    public float lineSpacing = 1f;

    [NonSerialized] private TextLayout? layout;
    [NonSerialized] private TextLayoutKey builtFor;
    [NonSerialized] private bool layoutDirty;

    /// <summary>Measures texts for layout; the host sets one that matches its font. Never null.</summary>
    public static ITextMeasurer Measurer
    {
        get => measurer;
        set => measurer = value ?? ApproximateTextMeasurer.Instance;
    }

    /// <summary>The width the text needs on one line per paragraph.</summary>
    public float preferredWidth => GetLayout().PreferredWidth;

    /// <summary>The height the text needs when wrapped to the rectangle's width.</summary>
    public float preferredHeight => GetLayout().PreferredHeight;

    /// <summary>
    /// The text broken into lines for the current rectangle, as the <see cref="ITextLayoutModifier"/>s beside it
    /// reshaped it; rebuilt only when something changed.
    /// </summary>
    public TextLayout GetLayout()
    {
        Rect area = rectTransform.rect;
        var key = new TextLayoutKey(text, fontSize, supportRichText, horizontalOverflow, verticalOverflow, alignment, lineSpacing, area, measurer);
        if (layout != null && !layoutDirty && key.Equals(builtFor)) return layout;
        layout ??= new TextLayout();
        layout.Build(this, area, measurer);
        builtFor = key;
        layoutDirty = false;
        ApplyModifiers(layout);
        return layout;
    }

    /// <summary>Makes the next <see cref="GetLayout"/> build the layout again.</summary>
    public void SetLayoutDirty() => layoutDirty = true;

    private void ApplyModifiers(TextLayout built)
    {
        List<Component> components = SceneObject.components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not ITextLayoutModifier modifier) continue;
            if (components[i] is Behaviour b && !b.IsActiveAndEnabled) continue;
            try { modifier.ModifyLayout(this, built); }
            catch (Exception e) { Log.Exception(e, $"the layout modifier {components[i].GetType().Name} on {SceneObject.Name}"); }
        }
    }

    /// <summary>The colour to draw a run with: a tag's colour (its alpha times the text's) or the text's own.</summary>
    public Rgba GetRunColor(TextRun run)
    {
        Rgba own = GetDrawColor();
        if (!run.hasColor) return own;
        Rgba c = run.color;
        c.a *= own.a;
        return c;
    }

    /// <summary>Sizes the rectangle to the preferred width and height (anchors brought together).</summary>
    public override void SetNativeSize()
    {
        RectTransform rt = rectTransform;
        rt.anchorMax = rt.anchorMin;
        float width = preferredWidth;
        rt.sizeDelta = new Vec2(width, rt.sizeDelta.y);
        rt.sizeDelta = new Vec2(width, preferredHeight);
    }
}
