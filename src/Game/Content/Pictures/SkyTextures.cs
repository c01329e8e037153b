namespace CannonSquad.Content;

/// <summary>Resource paths of the sky gradient textures, one per scenery style (load them as <c>Texture</c>).</summary>
public static class SkyTextures
{
    public const string Folder = "SkyBox/";

    public const string Grass = Folder + "Grass";
    public const string Sand = Folder + "Sand";
    public const string Water = Folder + "Water";

    /// <summary>The sky for a level's scenery style (1 grass, 2 sand, 3 water), or null for any other style.</summary>
    public static string? ForStyle(int gameStyle) => gameStyle switch
    {
        1 => Grass,
        2 => Sand,
        3 => Water,
        _ => null,
    };
}
