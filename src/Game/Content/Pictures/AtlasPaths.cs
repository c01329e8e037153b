/*
 * Joins one folder prefix, which already ends in a slash, to each atlas name, so a path and its
 * bare name stay in step when either constant changes.
 */
namespace CannonSquad.Content;

/// <summary>Names and resource paths of the sprite atlases.</summary>
public static class AtlasPaths
{
    public const string Folder = "SpriteAtlas/";

    public const string NumAtlasName = "NumAtlas";
    public const string TxtIconAtlasName = "TxtIconAtlas";
    public const string CastleAtlasName = "CastleAtlas";

    public const string NumAtlas = Folder + NumAtlasName;
    public const string TxtIconAtlas = Folder + TxtIconAtlasName;
    public const string CastleAtlas = Folder + CastleAtlasName;
}
