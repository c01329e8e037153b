/*
 * Supplies the game's title in Chinese and English as compile-time constants.
 */
namespace CannonSquad;

/// <summary>The game's names.</summary>
public static class GameInfo
{
    public const string Title = "炮击小队";
    public const string EnglishTitle = "Cannon Squad";
}
