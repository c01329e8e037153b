namespace CannonSquad.Desktop.Tests;

/// <summary>Tests that read or grow the shared glyph set, or open a window, run one after another.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GlyphSetCollection
{
    public const string Name = "Glyph set";
}
