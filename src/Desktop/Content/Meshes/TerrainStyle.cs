namespace CannonSquad.Desktop;

/// <summary>The three scenery styles of the levels.</summary>
public enum TerrainStyle
{
    Grass,
    Sand,
    Water,
}
