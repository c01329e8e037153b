using System.Collections.Immutable;
using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>
/// Every 2D picture the game draws, generated in code. <see cref="RegisterAll"/> puts them into the engine's
/// resources; each sheet is drawn on its first load, so start-up does no pixel work.
/// </summary>
public static class Pictures
{
    /// <summary>
    /// Registers the sprite atlases (<see cref="AtlasPaths"/>), the interface sprites (<see cref="UiSprites"/>, all in one
    /// packed sheet), the sky textures (<see cref="SkyTextures"/>) and the other interface textures (<see cref="UiTextures"/>).
    /// With a <paramref name="cache"/>, each is read from it when kept there by the same code, and kept once drawn.
    /// </summary>
    public static void RegisterAll(PictureCache? cache = null)
    {
        Resources.RegisterFactory(AtlasPaths.NumAtlas, () => CachedSheet(cache, NumAtlasId, BuildNumAtlas).Atlas);
        Resources.RegisterFactory(AtlasPaths.TxtIconAtlas, () => CachedSheet(cache, TxtIconAtlasId, BuildTxtIconAtlas).Atlas);
        Resources.RegisterFactory(AtlasPaths.CastleAtlas, () => CachedSheet(cache, CastleAtlasId, BuildCastleAtlas).Atlas);

        // Every screen shows the interface's sheet, the largest of them: with a cache it is read at once on another
        // thread, while the game goes on registering and building its first scene, and its first load waits for it.
        Task<PackedSheet>? reading = cache == null ? null : Task.Run(() => CachedSheet(cache, UiSheetId, BuildUiSheet));
        var uiSheet = new Lazy<PackedSheet>(() => reading?.GetAwaiter().GetResult() ?? CachedSheet(cache, UiSheetId, BuildUiSheet));
        for (int i = 0; i < UiPictures.Catalogue.Count; i++)
        {
            int index = i;
            Resources.RegisterFactory(UiPictures.Catalogue[i].Path, () => uiSheet.Value.Sprites[index]);
        }

        foreach ((string path, string id, Func<Texture> draw) in Textures)
            Resources.RegisterFactory(path, () => CachedTexture(cache, id, draw));
    }

    /// <summary>
    /// Draws every entry that <see cref="RegisterAll"/> would keep in a cache into <paramref name="folder"/> (the build
    /// does, beside the program), all at once on every core; returns the files.
    /// </summary>
    public static IReadOnlyList<string> Bake(string folder)
    {
        var cache = new PictureCache(folder);
        var sheets = new (string Id, Func<PackedSheet> Draw)[]
        {
            (NumAtlasId, BuildNumAtlas), (TxtIconAtlasId, BuildTxtIconAtlas), (CastleAtlasId, BuildCastleAtlas), (UiSheetId, BuildUiSheet),
        };
        var jobs = sheets.Select(s => (s.Id, Action: (Action)(() => cache.LoadSheet(s.Id, s.Draw))))
            .Concat(Textures.Select(t => (Id: t.Id, Action: (Action)(() => cache.LoadTexture(t.Id, t.Draw)))))
            .ToArray();
        Parallel.ForEach(jobs, job => job.Action());
        return jobs.Select(job => cache.PathOf(job.Id)).ToArray();
    }

    private const string NumAtlasId = "num-atlas";
    private const string TxtIconAtlasId = "txt-icon-atlas";
    private const string CastleAtlasId = "castle-atlas";
    private const string UiSheetId = "ui-sheet";

    private static readonly ImmutableArray<(string Path, string Id, Func<Texture> Draw)> Textures = [
        (SkyTextures.Grass, "sky-grass", SkyPictures.Grass),
        (SkyTextures.Sand, "sky-sand", SkyPictures.Sand),
        (SkyTextures.Water, "sky-water", SkyPictures.Water),
        (UiTextures.BarStripes, "bar-stripes", BarPictures.Stripes),
    ];

    public static PackedSheet BuildNumAtlas() => PackedSheet.Pack(AtlasPaths.NumAtlasName, NumberPictures.NumAtlas());

    public static PackedSheet BuildTxtIconAtlas() => PackedSheet.Pack(AtlasPaths.TxtIconAtlasName, NumberPictures.TxtIconAtlas());

    public static PackedSheet BuildCastleAtlas() => PackedSheet.Pack(AtlasPaths.CastleAtlasName, CastlePictures.CastleAtlas());

    /// <summary>All interface sprites packed into one texture, in the order of <see cref="UiPictures.Catalogue"/>.</summary>
    public static PackedSheet BuildUiSheet() => PackedSheet.Pack(UiPictures.SheetName, UiPictures.DrawAll());

    /// <summary>The three sky textures: grass, sand, water.</summary>
    public static IReadOnlyList<Texture> BuildSkies() => [SkyPictures.Grass(), SkyPictures.Sand(), SkyPictures.Water()];

    private static PackedSheet CachedSheet(PictureCache? cache, string id, Func<PackedSheet> draw) => cache == null ? draw() : cache.LoadSheet(id, draw);

    private static Texture CachedTexture(PictureCache? cache, string id, Func<Texture> draw) => cache == null ? draw() : cache.LoadTexture(id, draw);
}
