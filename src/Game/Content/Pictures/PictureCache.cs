using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>
/// Keeps the pictures drawn in code in files under a folder (the data folder's cache), so a start reads them
/// instead of drawing them again. An entry is keyed by the version of the code that draws it (the game and engine
/// assemblies' build ids): any change of that code makes it stale. A stale, damaged or unreadable entry is drawn
/// again and rewritten (see <see cref="CacheFile"/>). The build bakes the same entries into a folder beside the
/// program (<see cref="Pictures.Bake"/>), read when the data folder has none: a new player's first start then draws
/// nothing either.
/// </summary>
public sealed class PictureCache
{
    // Bumped when the layout of an entry changes.
    private const string FormatVersion = "pictures 2";

    private static readonly string CodeVersion =
        $"{typeof(PictureCache).Assembly.ManifestModule.ModuleVersionId} {typeof(Texture).Assembly.ManifestModule.ModuleVersionId}";

    /// <param name="folder">Where entries are kept and written.</param>
    /// <param name="bakedFolder">Entries made at build time, only read, before drawing; null for none.</param>
    public PictureCache(string folder, string? bakedFolder = null)
    {
        Folder = folder;
        BakedFolder = bakedFolder;
    }

    public string Folder { get; }

    public string? BakedFolder { get; }

    /// <summary>The file that keeps the entry <paramref name="id"/> (a file-name-safe id).</summary>
    public string PathOf(string id) => Path.Combine(Folder, $"pictures-{id}.bin");

    /// <summary>The packed sheet kept as <paramref name="id"/>, or <paramref name="draw"/>'s, which is then kept.</summary>
    public PackedSheet LoadSheet(string id, Func<PackedSheet> draw)
    {
        byte[] key = CacheFile.Key(FormatVersion, CodeVersion, id);
        if (Find(id, key) is { } kept) return PackedSheet.FromSprites(kept.Texture, kept.Sprites);
        PackedSheet sheet = draw();
        CacheFile.Write(PathOf(id), key, PictureCacheEntry.EncodeHead(sheet.Texture, sheet.Sprites), sheet.Texture.Pixels);
        return sheet;
    }

    /// <summary>The texture kept as <paramref name="id"/>, or <paramref name="draw"/>'s, which is then kept.</summary>
    public Texture LoadTexture(string id, Func<Texture> draw)
    {
        byte[] key = CacheFile.Key(FormatVersion, CodeVersion, id);
        if (Find(id, key) is { Sprites.Length: 0 } kept) return kept.Texture;
        Texture texture = draw();
        CacheFile.Write(PathOf(id), key, PictureCacheEntry.EncodeHead(texture, []), texture.Pixels);
        return texture;
    }

    private PictureCacheEntry? Find(string id, byte[] key) =>
        Read(PathOf(id), key) ?? (BakedFolder == null ? null : Read(Path.Combine(BakedFolder, Path.GetFileName(PathOf(id))), key));

    private static PictureCacheEntry? Read(string path, byte[] key)
    {
        // A missing entry is the common miss; asking first spares an exception.
        if (!Path.Exists(path)) return null;
        if (CacheFile.Read(path, key) is not var (head, pixels)) return null;
        // A payload written whole is all head.
        PictureCacheEntry? entry = PictureCacheEntry.Decode(head, pixels.Length == 0 ? null : pixels);
        if (entry == null) Log.Warning($"Cache {path} does not hold pictures; drawing them again");
        return entry;
    }
}
