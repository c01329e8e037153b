namespace CannonSquad.Engine;

/// <summary>Everything a text's layout depends on; a text lays itself out again only when this changes.</summary>
internal readonly record struct TextLayoutKey(
    string? Text, int FontSize, bool Rich, HorizontalWrapMode Horizontal, VerticalWrapMode Vertical,
    TextAnchor Alignment, float LineSpacing, Rect Area, ITextMeasurer Measurer);
