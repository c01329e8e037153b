/*
 * Holds sprite atlas names as constants, each its field's name capitalised.
 */
namespace CannonSquad.Config;

public static class SpriteAtlasName
{
    public const string numAtlas = "NumAtlas";
    public const string txtIconAtlas = "TxtIconAtlas";
    public const string castleAtlas = "CastleAtlas";
}
