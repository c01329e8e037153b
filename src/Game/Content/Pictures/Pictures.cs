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
        Resources.RegisterFactory(AtlasPaths.NumAtlas, () => CachedSheet(cache, "num-atlas", BuildNumAtlas).Atlas);
        Resources.RegisterFactory(AtlasPaths.TxtIconAtlas, () => CachedSheet(cache, "txt-icon-atlas", BuildTxtIconAtlas).Atlas);
        Resources.RegisterFactory(AtlasPaths.CastleAtlas, () => CachedSheet(cache, "castle-atlas", BuildCastleAtlas).Atlas);

        var uiSheet = new Lazy<PackedSheet>(() => CachedSheet(cache, "ui-sheet", BuildUiSheet));
        for (int i = 0; i < UiPictures.Catalogue.Count; i++)
        {
            int index = i;
            Resources.RegisterFactory(UiPictures.Catalogue[i].Path, () => uiSheet.Value.Sprites[index]);
        }

        Resources.RegisterFactory(SkyTextures.Grass, () => CachedTexture(cache, "sky-grass", SkyPictures.Grass));
        Resources.RegisterFactory(SkyTextures.Sand, () => CachedTexture(cache, "sky-sand", SkyPictures.Sand));
        Resources.RegisterFactory(SkyTextures.Water, () => CachedTexture(cache, "sky-water", SkyPictures.Water));
        Resources.RegisterFactory(UiTextures.BarStripes, () => CachedTexture(cache, "bar-stripes", BarPictures.Stripes));
    }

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
