namespace CannonSquad.Desktop;

/// <summary>
/// What <see cref="GameFont.Prepare"/> made without a window: the font file, its parsed tables and its first atlas
/// for the characters <see cref="GlyphSet"/> held at <see cref="GlyphSetVersion"/>. No file (or one that cannot be
/// read) prepares the built-in font.
/// </summary>
public sealed record FontPreparation(string? Path, byte[]? FileData, FontFileInfo? Info, FontAtlasCache? Cache, int GlyphSetVersion, FontAtlasImage? Atlas, bool FromCache)
{
    public static readonly FontPreparation None = new(null, null, null, null, -1, null, false);
}
