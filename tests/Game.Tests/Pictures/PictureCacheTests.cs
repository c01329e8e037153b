/*
 * Exercises the on-disk picture cache: what it reads back, when it draws again, and when it warns.
 * The draw callbacks count their calls in a shared field, so a test tells a read from a redraw by
 * that count. Most steps open a new PictureCache over the same folder, as a new start of the
 * program would, so the answer has to come from disk. Stale entries must be redrawn quietly,
 * damaged ones with a warning.
 */
using CannonSquad.Content;
using CannonSquad.Engine;

namespace CannonSquad.Game.Tests.Pictures;

public sealed class PictureCacheTests : IDisposable
{
    private const string Id = "test-sheet";

    /// <summary>
    /// Only names a path; nothing is created here. The unique parent keeps test runs apart and also
    /// holds the "baked" folder some tests use, so removing the parent on Dispose clears both.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "cannon-squad-picture-cache-" + Guid.NewGuid().ToString("N"), "cache");
    private readonly LogCapture logs = Log.Capture();
    /// <summary>
    /// Raised by DrawSheet and DrawStripes. xUnit makes a new instance for each test, so it starts
    /// at zero every time.
    /// </summary>
    private int draws;

    public void Dispose()
    {
        logs.Dispose();
        string root = Path.GetDirectoryName(folder)!;
        // The parent may not exist, since a test that only decodes payloads writes nothing to
        // disk.
        if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
    }

    [Fact]
    public void AKeptSheetIsReadBackAsDrawnWithoutDrawingAgain()
    {
        PackedSheet drawn = new PictureCache(folder).LoadSheet(Id, DrawSheet);

        // A second cache object shares no memory with the first, so an unchanged draw count proves
        // the sheet came from the file.
        PackedSheet kept = new PictureCache(folder).LoadSheet(Id, DrawSheet);

        Assert.Equal(1, draws);
        AssertSameSheet(drawn, kept);
        Assert.Equal(0, logs.Count(LogLevel.Warning));
    }

    [Fact]
    public void AKeptTextureKeepsItsWrapMode()
    {
        Texture drawn = new PictureCache(folder).LoadTexture("stripes", DrawStripes);

        Texture kept = new PictureCache(folder).LoadTexture("stripes", DrawStripes);

        Assert.Equal(1, draws);
        Assert.Equal(TextureWrapMode.Repeat, kept.WrapMode);
        Assert.Equal(drawn.Pixels, kept.Pixels);
    }

    [Fact]
    public void AMissingFolderIsMadeAndFilled()
    {
        // Guards the premise: if the folder were already there, the test would not show that the
        // cache makes it.
        Assert.False(Directory.Exists(folder));

        new PictureCache(folder).LoadSheet(Id, DrawSheet);

        Assert.True(File.Exists(new PictureCache(folder).PathOf(Id)));
        Assert.Equal(0, logs.Count(LogLevel.Warning));
    }

    [Fact]
    public void AnEntryMadeFromOtherInputsIsDrawnAgainAndReplaced()
    {
        var cache = new PictureCache(folder);
        PackedSheet drawn = cache.LoadSheet(Id, DrawSheet);
        // The payload itself is valid, so the key alone can make the cache turn the entry down.
        byte[] payload = PictureCacheEntry.Encode(drawn.Texture, drawn.Sprites);
        // The same pictures kept under another key: as an older build of the drawing code leaves them.
        Assert.True(CacheFile.Write(cache.PathOf(Id), CacheFile.Key("an older build"), payload));

        PackedSheet again = new PictureCache(folder).LoadSheet(Id, DrawSheet);
        new PictureCache(folder).LoadSheet(Id, DrawSheet);

        // One draw for the first load and one for the mismatched key. The third load adds none,
        // which shows that the redraw replaced the entry.
        Assert.Equal(2, draws);
        AssertSameSheet(drawn, again);
    }

    [Fact]
    public void AnEntryBakedByTheBuildIsReadWhenTheDataFolderHasNone_AndNotCopiedIntoIt()
    {
        string baked = Path.Combine(Path.GetDirectoryName(folder)!, "baked");
        // Fills the baked folder by using it as an ordinary cache folder; this is the one draw the
        // test allows.
        PackedSheet drawn = new PictureCache(baked).LoadSheet(Id, DrawSheet);

        var cache = new PictureCache(folder, baked);
        PackedSheet read = cache.LoadSheet(Id, DrawSheet);

        Assert.Equal(1, draws);
        AssertSameSheet(drawn, read);
        Assert.False(File.Exists(cache.PathOf(Id)), "the baked entry serves every start; a copy would only take room");
    }

    [Fact]
    public void AStaleBakedEntryIsDrawnAgainAndKeptInTheDataFolder()
    {
        string baked = Path.Combine(Path.GetDirectoryName(folder)!, "baked");
        // Calls the draw method directly, which already counts as one. The load below adds the
        // second, and the last load reads what that one kept.
        PackedSheet drawn = DrawSheet();
        // As a build of other drawing code left it.
        Assert.True(CacheFile.Write(new PictureCache(baked).PathOf(Id), CacheFile.Key("an older build"), PictureCacheEntry.Encode(drawn.Texture, drawn.Sprites)));

        var cache = new PictureCache(folder, baked);
        PackedSheet again = cache.LoadSheet(Id, DrawSheet);
        new PictureCache(folder, baked).LoadSheet(Id, DrawSheet);

        Assert.Equal(2, draws);
        AssertSameSheet(drawn, again);
        Assert.True(File.Exists(cache.PathOf(Id)));
    }

    [Fact]
    public void BakingDrawsEveryCachedPicture_SoAStartFromTheBakedFolderDrawsNone()
    {
        string baked = Path.Combine(Path.GetDirectoryName(folder)!, "baked");

        IReadOnlyList<string> files = CannonSquad.Content.Pictures.Bake(baked);

        Assert.Equal(8, files.Count);
        Assert.All(files, f => Assert.True(File.Exists(f), f));
        // Read back through the cache as a start does: a draw would throw.
        var cache = new PictureCache(folder, baked);
        PackedSheet ui = cache.LoadSheet("ui-sheet", () => throw new InvalidOperationException("drawn, not read"));
        Assert.Equal(UiPictures.Catalogue.Count, ui.Sprites.Count);
        // Loading from the baked folder must not even create the data folder.
        Assert.False(Directory.Exists(folder));
    }

    [Fact]
    public void AnEntryInTheFormatOfAnOlderBuildIsDrawnAgainWithoutAWarning()
    {
        var cache = new PictureCache(folder);
        PackedSheet drawn = cache.LoadSheet(Id, DrawSheet);
        byte[] older = File.ReadAllBytes(cache.PathOf(Id));
        // An older build's magic, over its 80-byte header: the file is only stale.
        "CSQCACHE"u8.CopyTo(older);
        File.WriteAllBytes(cache.PathOf(Id), [.. older, .. new byte[8]]);

        PackedSheet again = new PictureCache(folder).LoadSheet(Id, DrawSheet);
        new PictureCache(folder).LoadSheet(Id, DrawSheet);

        Assert.Equal(2, draws);
        AssertSameSheet(drawn, again);
        // An outdated magic is treated as stale, not as damage, so it must not warn; compare the
        // damage test, which demands a warning.
        Assert.Equal(0, logs.Count(LogLevel.Warning));
    }

    [Fact]
    public void ASheetWrittenWholeUnderItsKey_ReadsBackAsOneInTwoParts()
    {
        var cache = new PictureCache(folder);
        PackedSheet drawn = DrawSheet();
        byte[] key = CacheFile.Key("whole");
        Assert.True(CacheFile.Write(cache.PathOf(Id), key, PictureCacheEntry.Encode(drawn.Texture, drawn.Sprites)));
        // Head and pixels are handed over separately, and reading returns them as the same two
        // parts. The whole payload written above comes back with an empty second part instead.
        Assert.True(CacheFile.Write(cache.PathOf("parts"), key, PictureCacheEntry.EncodeHead(drawn.Texture, drawn.Sprites), drawn.Texture.Pixels));

        (byte[] wholeHead, byte[] noBulk) = CacheFile.Read(cache.PathOf(Id), key)!.Value;
        (byte[] head, byte[] pixels) = CacheFile.Read(cache.PathOf("parts"), key)!.Value;

        Assert.Empty(noBulk);
        Assert.Equal(drawn.Texture.Pixels, pixels);
        PictureCacheEntry whole = PictureCacheEntry.Decode(wholeHead)!;
        PictureCacheEntry parts = PictureCacheEntry.Decode(head, pixels)!;
        // Decoding adopts the given pixel array without copying it, so whoever passes it in must
        // not change it afterwards.
        Assert.Same(pixels, parts.Texture.Pixels);
        Assert.Equal(whole.Texture.Pixels, parts.Texture.Pixels);
        Assert.Equal(whole.Sprites.Select(s => (s.Name, s.Rect, s.Pivot, s.Border)), parts.Sprites.Select(s => (s.Name, s.Rect, s.Pivot, s.Border)));
        // Four bytes short is one pixel missing; the length no longer fits the size in the head,
        // so decoding gives null.
        Assert.Null(PictureCacheEntry.Decode(head, pixels[..^4]));
    }

    public static TheoryData<string> Damages => new() { "empty", "cut short", "header cut short", "byte flipped", "length changed", "not a cache", "a folder" };

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedEntryIsDrawnAgainWithAWarningAndNeverThrows(string damage)
    {
        var cache = new PictureCache(folder);
        PackedSheet drawn = cache.LoadSheet(Id, DrawSheet);
        Damage(cache.PathOf(Id), damage);

        PackedSheet again = new PictureCache(folder).LoadSheet(Id, DrawSheet);

        // The first load and the one after the damage. If the damage went unnoticed, the count
        // would stay at 1.
        Assert.Equal(2, draws);
        AssertSameSheet(drawn, again);
        Assert.True(logs.Count(LogLevel.Warning) >= 1, "the damage is reported");
        // With a directory standing at the entry's path, the test makes no claim about a rewrite.
        if (damage == "a folder") return;
        // Rewritten whole: the next start reads it.
        new PictureCache(folder).LoadSheet(Id, DrawSheet);
        Assert.Equal(2, draws);
    }

    [Fact]
    public void PayloadsThatAreNotPicturesDecodeAsNothing()
    {
        PackedSheet sheet = DrawSheet();
        byte[] payload = PictureCacheEntry.Encode(sheet.Texture, sheet.Sprites);

        // Every cut, and a size that claims more pixels than there are bytes.
        for (int length = 0; length < payload.Length; length += 97)
            Assert.Null(PictureCacheEntry.Decode(payload[..length]));
        byte[] huge = (byte[])payload.Clone();
        // The name is stored as one length byte and its characters: "TestSheet" takes 1 + 9 bytes,
        // so the size starts at offset 10.
        int sizeAt = 1 + sheet.Texture.Name.Length;
        // Claims 1,048,576 along one side, far more than the payload's bytes can fill. Done on a
        // clone so that the valid payload stays usable.
        BitConverter.GetBytes(1 << 20).CopyTo(huge, sizeAt);
        Assert.Null(PictureCacheEntry.Decode(huge));
        // A single byte too many is refused as well, so the length must match exactly.
        Assert.Null(PictureCacheEntry.Decode([.. payload, 0]));
        // The control case: the untouched payload decodes, so the nulls above come from the
        // changes made to it.
        Assert.NotNull(PictureCacheEntry.Decode(payload));
    }

    /// <summary>
    /// Expects an existing entry at the path, since it reads the bytes before choosing the damage.
    /// </summary>
    private static void Damage(string path, string damage)
    {
        byte[] bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            case "empty":
                File.WriteAllBytes(path, []);
                break;
            case "cut short":
                File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
                break;
            case "header cut short":
                // Ends inside the key, which runs from byte 8 to byte 39.
                File.WriteAllBytes(path, bytes[..20]);
                break;
            case "byte flipped":
                // XOR with a nonzero value is certain to change the byte. Counting from the end
                // lands in the payload and leaves the header intact.
                bytes[bytes.Length - 7] ^= 0x5A;
                File.WriteAllBytes(path, bytes);
                break;
            case "length changed":
                // The payload's length sits after the magic (8 bytes) and the key (32).
                bytes[40] ^= 1;
                File.WriteAllBytes(path, bytes);
                break;
            case "not a cache":
                File.WriteAllText(path, "{\"version\":1}");
                break;
            case "a folder":
                // The file has to go first, because a directory cannot be created where a file of
                // that name exists.
                File.Delete(path);
                Directory.CreateDirectory(path);
                break;
        }
    }

    /// <summary>
    /// The second picture has its own pivot and border and half-transparent paint, so a cache that
    /// dropped any of these and fell back to defaults would not compare equal.
    /// </summary>
    private PackedSheet DrawSheet()
    {
        draws++;
        var disc = new PictureCanvas(24, 16);
        disc.Fill(new CircleShape(12f, 8f, 7f), Palette.Hex("#3C95F5"));
        var bar = new PictureCanvas(10, 30);
        bar.Fill(new RoundedRectShape(1f, 1f, 8f, 28f, 3f), Palette.Hex("#F5A03C").WithAlpha(0.5f));
        return PackedSheet.Pack("TestSheet", [new AtlasPicture("disc", disc), new AtlasPicture("bar", bar, new Vec2(0.25f, 1f), new Vec4(1f, 2f, 3f, 4f))]);
    }

    private Texture DrawStripes()
    {
        draws++;
        Texture texture = BarPictures.Stripes();
        // Confirms the freshly drawn texture repeats; otherwise the later check on the kept one
        // would prove nothing about storage.
        Assert.Equal(TextureWrapMode.Repeat, texture.WrapMode);
        return texture;
    }

    private static void AssertSameSheet(PackedSheet expected, PackedSheet actual)
    {
        Assert.Equal(expected.Texture.Name, actual.Texture.Name);
        Assert.Equal((expected.Texture.Width, expected.Texture.Height), (actual.Texture.Width, actual.Texture.Height));
        Assert.Equal(expected.Texture.Pixels, actual.Texture.Pixels);
        Assert.Equal(
            expected.Sprites.Select(s => (s.Name, s.Rect, s.Pivot, s.Border, s.PixelsPerUnit)),
            actual.Sprites.Select(s => (s.Name, s.Rect, s.Pivot, s.Border, s.PixelsPerUnit)));
        // Sprites read back must point at the texture read with them, not at separate copies.
        Assert.All(actual.Sprites, s => Assert.Same(actual.Texture, s.Texture));
        Assert.Equal(expected.Sprites.Count, actual.Atlas.SpriteCount);
    }
}
