using CannonSquad.Engine;

namespace CannonSquad.Config;

/// <summary>The list of the game's tables: each text asset's name is its table's name.</summary>
public sealed class CSVRoot
{
    public List<TextAsset> textAssets = new();
}
