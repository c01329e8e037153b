namespace CannonSquad.Desktop;

/// <summary>What a cached layout depends on.</summary>
public readonly record struct TextLayoutKey(string Text, float FontSize, float LineSpacing, float MaxWidth, bool RichText);
