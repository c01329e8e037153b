/*
 * Parses the shipped font's character table and compares it with the characters of source and
 * asset files, with the string tables as the game loads them, and with the list kept beside the
 * font. The first two collect what is missing before asserting, so one run names it all. No window
 * is needed, but the repository's files must be reachable from the output folder.
 */
using System.Text;
using CannonSquad.Content;

namespace CannonSquad.Desktop.Tests;

/// <summary>
/// Guards against texts drawn as boxes: every character in the game's sources and text assets must be in the
/// shipped font. When this fails, run tools/font-subset/make-font-subset.py and commit the font it writes.
/// </summary>
public sealed class ShippedFontCoverageTests
{
    /// <summary>
    /// Lower case and with the dot, because GameTextFiles compares them with a lowered GetExtension
    /// result.
    /// </summary>
    private static readonly string[] AssetTextSuffixes = [".csv", ".tsv", ".json", ".txt", ".xml", ".yaml", ".yml", ".ini", ".md"];

    [Fact]
    public void EveryCharacterOfTheGamesSourcesAndTextAssetsIsInTheShippedFont()
    {
        FontFileInfo font = FontFileInfo.Parse(File.ReadAllBytes(RepositoryFiles.ShippedFont));
        var missing = new SortedSet<string>();

        foreach (string file in GameTextFiles())
        {
            // Runes join surrogate pairs, so a character above U+FFFF is looked up as one code
            // point.
            foreach (Rune rune in File.ReadAllText(file).EnumerateRunes())
            {
                // Decoding puts U+FFFD where bytes or surrogates are invalid, so it does not stand
                // for a character the game draws.
                bool drawn = GlyphSet.IsDrawn(rune.Value) && rune.Value != 0xFFFD;
                if (drawn && !font.HasGlyph(rune.Value))
                    missing.Add($"U+{rune.Value:X4} '{rune}' in {Path.GetRelativePath(RepositoryFiles.Root, file)}");
            }
        }

        Assert.True(missing.Count == 0, "Run tools/font-subset/make-font-subset.py; the font lacks:\n" + string.Join("\n", missing));
    }

    [Theory]
    [InlineData(GameText.Chinese)]
    [InlineData(GameText.English)]
    public void EveryCharacterOfEachLanguagesTexts_AsTheGameReadsThem_IsInTheShippedFont(string language)
    {
        FontFileInfo font = FontFileInfo.Parse(File.ReadAllBytes(RepositoryFiles.ShippedFont));
        StringTable table = GameText.Table(language);
        var missing = new SortedSet<string>();

        foreach (string key in table.Keys)
        {
            table.TryGet(key, out string text);
            foreach (Rune rune in text.EnumerateRunes())
                if (GlyphSet.IsDrawn(rune.Value) && !font.HasGlyph(rune.Value)) missing.Add($"U+{rune.Value:X4} '{rune}' in {key}");
        }

        // An empty or barely loaded table would have nothing missing and pass unnoticed.
        Assert.True(table.Count > 100, $"the {language} table holds only {table.Count} texts");
        Assert.True(missing.Count == 0, "Run tools/font-subset/make-font-subset.py; the font lacks:\n" + string.Join("\n", missing));
    }

    [Fact]
    public void TheCharacterListBesideTheFontMatchesIt()
    {
        FontFileInfo font = FontFileInfo.Parse(File.ReadAllBytes(RepositoryFiles.ShippedFont));
        string list = Path.ChangeExtension(RepositoryFiles.ShippedFont, ".txt");

        // Takes a line's first word, drops its two-character prefix and reads the rest as
        // hexadecimal: U+0041 gives 65.
        int[] listed = File.ReadAllLines(list).Select(line => Convert.ToInt32(line.Split(' ')[0][2..], 16)).ToArray();

        // Compares order as well as content, so the list must follow the order of the font's code
        // points.
        Assert.Equal(font.Codepoints, listed);
    }

    private static IEnumerable<string> GameTextFiles()
    {
        string root = RepositoryFiles.Root;
        foreach (string file in Directory.EnumerateFiles(Path.Combine(root, "src"), "*.cs", SearchOption.AllDirectories))
        {
            // Splits the path relative to the root, so a checkout that itself lies under a folder
            // named bin is still searched.
            string[] parts = Path.GetRelativePath(root, file).Split(Path.DirectorySeparatorChar);
            if (!parts.Contains("bin") && !parts.Contains("obj")) yield return file;
        }
        string assets = Path.Combine(root, "assets");
        foreach (string file in Directory.EnumerateFiles(assets, "*", SearchOption.AllDirectories))
        {
            // The fonts folder holds the font's own character list, which is no game text. The
            // separator keeps folders that merely begin with "fonts" in the search.
            bool isFontFolder = Path.GetRelativePath(assets, file).StartsWith("fonts" + Path.DirectorySeparatorChar, StringComparison.Ordinal);
            if (!isFontFolder && AssetTextSuffixes.Contains(Path.GetExtension(file).ToLowerInvariant())) yield return file;
        }
        yield return Path.Combine(root, "tools", "font-subset", "extra-texts.txt");
    }
}
