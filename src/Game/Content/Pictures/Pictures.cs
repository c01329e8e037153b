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
    /// </summary>
    public static void RegisterAll()
    {
        Resources.RegisterFactory(AtlasPaths.NumAtlas, () => BuildNumAtlas().Atlas);
        Resources.RegisterFactory(AtlasPaths.TxtIconAtlas, () => BuildTxtIconAtlas().Atlas);
        Resources.RegisterFactory(AtlasPaths.CastleAtlas, () => BuildCastleAtlas().Atlas);

        var uiSheet = new Lazy<PackedSheet>(BuildUiSheet);
        for (int i = 0; i < UiPictures.Catalogue.Count; i++)
        {
            int index = i;
            Resources.RegisterFactory(UiPictures.Catalogue[i].Path, () => uiSheet.Value.Sprites[index]);
        }

        Resources.RegisterFactory(SkyTextures.Grass, SkyPictures.Grass);
        Resources.RegisterFactory(SkyTextures.Sand, SkyPictures.Sand);
        Resources.RegisterFactory(SkyTextures.Water, SkyPictures.Water);
        Resources.RegisterFactory(UiTextures.BarStripes, BarPictures.Stripes);
    }

    public static PackedSheet BuildNumAtlas() => PackedSheet.Pack(AtlasPaths.NumAtlasName, NumberPictures.NumAtlas());

    public static PackedSheet BuildTxtIconAtlas() => PackedSheet.Pack(AtlasPaths.TxtIconAtlasName, NumberPictures.TxtIconAtlas());

    public static PackedSheet BuildCastleAtlas() => PackedSheet.Pack(AtlasPaths.CastleAtlasName, CastlePictures.CastleAtlas());

    /// <summary>All interface sprites packed into one texture, in the order of <see cref="UiPictures.Catalogue"/>.</summary>
    public static PackedSheet BuildUiSheet() => PackedSheet.Pack(UiPictures.SheetName, UiPictures.DrawAll());

    /// <summary>The three sky textures: grass, sand, water.</summary>
    public static IReadOnlyList<Texture> BuildSkies() => [SkyPictures.Grass(), SkyPictures.Sand(), SkyPictures.Water()];
}
