namespace CannonSquad.Content.Meshes;

/// <summary>The three scenery styles of the levels.</summary>
public enum TerrainStyle
{
    Grass,
    Sand,
    Water,
}
