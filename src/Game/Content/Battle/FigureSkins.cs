namespace CannonSquad.Content;

/// <summary>
/// The figure models the battle can show, by model name, with their colour schemes: the two teams, then one per
/// skin of "TableSkinProperty" (a test holds this list to the table's model names).
/// </summary>
public static class FigureSkins
{
    public readonly record struct Skin(string ModelName, int ColorScheme);

    public const string FriendModel = "FriendModel";
    public const string EnemyModel = "EnemyModel";

    public static readonly IReadOnlyList<Skin> All = new Skin[]
    {
        new(FriendModel, 0),
        new(EnemyModel, 1),
        new("SkinKnight", 2),
        new("SkinNinja", 4),
        new("SkinPirate", 5),
        new("SkinRobot", 7),
        new("SkinKing", 3),
    };
}
